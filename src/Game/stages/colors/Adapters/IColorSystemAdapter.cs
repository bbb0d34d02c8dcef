namespace ProjectSpecific.Utility.ColorSystem.Adapters;

/// <summary>Recolours a model by colour id or by colour name.</summary>
public interface IColorSystemAdapter
{
    void SetColor(int colorID);

    void SetColor(string colorName);
}
