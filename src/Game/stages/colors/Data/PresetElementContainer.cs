/*
 * Ties a part id to the colour a preset gives that part. The preset finds a container by partId,
 * then passes its GetColorId to the part's SetColor; Setup copies only the colour, so id and name
 * stay.
 */
using ProjectSpecific.Utility.ColorSystem.Base;
using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace ProjectSpecific.Utility.ColorSystem.Data.Variant;

/// <summary>The colour one part takes in a preset.</summary>
[Serializable]
public class PresetElementContainer : IIdContainer, INameContainer
{
    public int partId;
    public string name = string.Empty;
    public ColorDropdown colorDropdown = new();

    public PresetElementContainer()
    {
    }

    public PresetElementContainer(int partId, string name, int colorId = 0)
    {
        this.partId = partId;
        this.name = name;
        // Replaces the dropdown made by the field initializer; without a colorId the part starts
        // in colour 0.
        colorDropdown = new ColorDropdown(colorId);
    }

    public int GetId() => partId;

    public string GetName() => name;

    public int GetColorId() => colorDropdown.Value;

    public void SetColorId(int id) => colorDropdown.Value = id;

    /// <summary>Takes the other container's colour.</summary>
    public void Setup(PresetElementContainer other) => SetColorId(other.GetColorId());
}
