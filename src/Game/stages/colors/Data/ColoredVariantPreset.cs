using ProjectSpecific.Utility.ColorSystem.Base;
using ProjectSpecific.Utility.ColorSystem.Core;
using ProjectSpecific.Utility.ColorSystem.Helpers;

namespace ProjectSpecific.Utility.ColorSystem.Data.Variant;

/// <summary>The colour of every part of a model for one object colour.</summary>
[Serializable]
public class ColoredVariantPreset : IIdContainer
{
    /// <summary>The object colour this preset is for.</summary>
    public ColorDropdown connectedColorDropdown = new();

    public List<PresetGroupContainer> partGroups = new();
    public List<PresetElementContainer> partElements = new();

    public int GetId() => connectedColorDropdown.Value;

    /// <summary>The part's container: the groups' ones first, in group order, then the loose ones.</summary>
    public bool TryFindContainer(int partId, out PresetElementContainer? container)
    {
        foreach (var group in partGroups)
        {
            foreach (var element in group.elementContainers)
            {
                if (element.partId == partId)
                {
                    container = element;
                    return true;
                }
            }
        }

        foreach (var element in partElements)
        {
            if (element.partId == partId)
            {
                container = element;
                return true;
            }
        }

        container = null;
        return false;
    }

    /// <summary>
    /// Colours every part this preset names. A part that is missing or has no settings cannot be matched to
    /// the preset: that is an error, and then no part changes, so the model is never left half recoloured.
    /// </summary>
    public void UnpackTo(List<ColoredPart> parts)
    {
        foreach (var part in parts)
        {
            if (!part.IsAlive())
            {
                Debug.LogError($"Colour preset {GetId()}: a coloured part is missing; no part was recoloured.");
                return;
            }

            if (part.Settings is null)
            {
                Debug.LogError($"Colour preset {GetId()}: part {part.name} has no settings, so its id is unknown; no part was recoloured.", part);
                return;
            }
        }

        foreach (var part in parts)
        {
            if (TryFindContainer(part.Settings!.id, out var container))
            {
                part.SetColor(container!.GetColorId());
            }
        }
    }
}
