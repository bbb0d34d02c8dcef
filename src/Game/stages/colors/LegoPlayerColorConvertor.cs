using Tolvaric.SDK.StackFeature;
using ConstructionColor = ConstructionMode.ColorData;
using ParticipantColor = ProjectSpecific.Utility.ColorSystem.Data.ColorData;

/// <summary>Finds a figure's per-colour materials for a participant's colour, by the colour's name.</summary>
public static class LegoPlayerColorConvertor
{
    private const StackColorType Fallback = StackColorType.Red;

    /// <summary>
    /// The record of the colour's type; a name that is not a figure colour reads as red, and a list without the
    /// type gives its first record. None, with a log line, for a missing colour or list.
    /// </summary>
    public static ConstructionColor? ConvertGlobalColorData(ParticipantColor? colorData, IList<ConstructionColor>? arrayToPick)
    {
        if (colorData is null || arrayToPick is null || arrayToPick.Count == 0)
        {
            Debug.Log("ConvertGlobalColorData got invalid arguments");
            return null;
        }

        var type = ToStackColor(colorData.name);
        foreach (var record in arrayToPick)
        {
            if (record.colorType == type)
            {
                return record;
            }
        }

        Debug.Log($"ColorDataPreset array does not contain a preset for {type}, Make preset with this ColorType for the system to work correctly, return by default {arrayToPick[0].colorType} color");
        return arrayToPick[0];
    }

    private static StackColorType ToStackColor(string name)
    {
        switch (name)
        {
            case "Pink":
                return StackColorType.Pink;
            case "Red":
                return StackColorType.Red;
            case "Orange":
                return StackColorType.Orange;
            case "Yellow":
                return StackColorType.Yellow;
            case "Green":
                return StackColorType.Green;
            case "Blue":
                return StackColorType.Blue;
            case "Purple":
                return StackColorType.Purple;
            default:
                Debug.Log($"player ColorType does not contain value for: {name} color, sets by default {Fallback} color");
                return Fallback;
        }
    }
}
