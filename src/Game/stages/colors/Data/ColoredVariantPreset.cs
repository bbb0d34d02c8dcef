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

    // What the authoring tools show: the colour being painted and the parts it goes on.
    public ColorDropdown selectedColorDropdown = new();
    public int[] selectedElementIds = [];
    public int variantId;
    [NonSerialized]
    public ColoredObject? instance;
    public bool showed;

    public ColoredVariantPreset()
    {
    }

    /// <summary>A preset in colour 0 throughout: a container per group and per loose part.</summary>
    public ColoredVariantPreset(List<PresetGroupData> groupsData, List<PresetElementData> elementsData)
    {
        foreach (var group in groupsData)
        {
            partGroups.Add(new PresetGroupContainer(group));
        }

        foreach (var element in elementsData)
        {
            partElements.Add(new PresetElementContainer(element.id, element.name));
        }
    }

    public int GetId() => connectedColorDropdown.Value;

    /// <summary>
    /// Rebuilds the containers from new part data, keeping the colour every known part had. A group keeps the
    /// colour of a group of its name, or else takes the colour most of its parts have (the first met on a tie).
    /// </summary>
    public void Setup(List<PresetGroupData> groupsData, List<PresetElementData> elementsData)
    {
        var groups = new List<PresetGroupContainer>();
        foreach (var data in groupsData)
        {
            var group = new PresetGroupContainer(data);
            foreach (var element in group.elementContainers)
            {
                if (TryFindContainer(element.partId, out var old))
                {
                    element.Setup(old!);
                }
            }

            var oldGroup = partGroups.Find(g => g.name == data.name);
            group.SetColorId(oldGroup is not null ? oldGroup.GetColorId() : MostUsedColour(group.elementContainers));
            groups.Add(group);
        }

        var elements = new List<PresetElementContainer>();
        foreach (var data in elementsData)
        {
            var element = new PresetElementContainer(data.id, data.name);
            if (TryFindContainer(data.id, out var old))
            {
                element.Setup(old!);
            }

            elements.Add(element);
        }

        partGroups = groups;
        partElements = elements;
    }

    /// <summary>Every part both presets have takes the other preset's colour.</summary>
    public void CopyFrom(ColoredVariantPreset preset) => SetColors(preset.GetColorIds());

    /// <summary>Part id to colour id; the first container of a part wins.</summary>
    public Dictionary<int, int> GetColorIds()
    {
        var map = new Dictionary<int, int>();
        foreach (var container in AllContainers())
        {
            map.TryAdd(container.partId, container.GetColorId());
        }

        return map;
    }

    public void SetColors(Dictionary<int, int> colorIds)
    {
        foreach (var container in AllContainers())
        {
            if (colorIds.TryGetValue(container.partId, out int colour))
            {
                container.SetColorId(colour);
            }
        }
    }

    public string GetSelectedInfo()
    {
        selectedElementIds ??= [];
        var text = new System.Text.StringBuilder("Selected: ");
        foreach (int id in selectedElementIds)
        {
            if (TryFindContainer(id, out var container))
            {
                text.Append(container!.name).Append(", ");
            }
        }

        text.Length -= 2;
        return text.Append(';').ToString();
    }

    public bool CanShowSelectedColor() => showed && selectedElementIds is { Length: > 0 };

    private IEnumerable<PresetElementContainer> AllContainers()
    {
        foreach (var group in partGroups)
        {
            foreach (var element in group.elementContainers)
            {
                yield return element;
            }
        }

        foreach (var element in partElements)
        {
            yield return element;
        }
    }

    private static int MostUsedColour(List<PresetElementContainer> elements)
    {
        // Colours in the order first met, so the first of equal counts wins.
        var order = new List<int>();
        var counts = new Dictionary<int, int>();
        foreach (var element in elements)
        {
            int colour = element.GetColorId();
            if (!counts.TryAdd(colour, 1))
            {
                counts[colour]++;
            }
            else
            {
                order.Add(colour);
            }
        }

        int best = 0;
        int bestCount = 0;
        foreach (int colour in order)
        {
            if (counts[colour] > bestCount)
            {
                best = colour;
                bestCount = counts[colour];
            }
        }

        return best;
    }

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
