namespace Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

/// <summary>Kept for the package's data shape; it holds nothing.</summary>
[Serializable]
public class ColorPreset
{
}
