namespace Brakkel.Engine;

/// <summary>
/// Something that tells layout how big its object would like to be. Negative values mean "no opinion";
/// of several elements on one object the highest priority with an opinion wins.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }

    float preferredWidth { get; }

    float flexibleWidth { get; }

    float minHeight { get; }

    float preferredHeight { get; }

    float flexibleHeight { get; }

    int layoutPriority { get; }

    /// <summary>Called children first, before widths are set.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called children first, after widths are set and before heights are.</summary>
    void CalculateLayoutInputVertical();
}
