namespace Brakkel.Engine;

/// <summary>Something that sets rectangles: its children's (a group) or its own (a fitter).</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
