namespace ProjectSpecific.Utility.ColorSystem.Data;

/// <summary>Kept for the authored data's shape; it holds nothing.</summary>
[Serializable]
public class ColorSystemSettings
{
}
