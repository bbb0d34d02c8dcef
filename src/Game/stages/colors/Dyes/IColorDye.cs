/// <summary>Scenery that can be greyed out with a value and brought back to its own look.</summary>
public interface IColorDye<T>
{
    void PaintToGray(T value);

    void PaintToDefault();
}
