using System.Globalization;
using Tolvaric.Animators.Materials.Settings;

namespace Tolvaric.Animators.Materials.Data;

/// <summary>One fade rule: which slots fade toward which material, the properties that move, and what stays afterwards.</summary>
[Serializable]
public class MaterialFadeSettings
{
    public Material? FinalMaterial;

    public bool FadeAllMaterials;

    public bool OverrideMaterialIndex;

    public int MaterialIndex;

    public FinalMaterialType FinalMaterialType;

    public Material? NewFinalMaterial;

    public List<MaterialColorFadeSettings> Colors = new();

    public List<MaterialTextureFadeSettings> Textures = new();

    public List<MaterialIntFadeSettings> Ints = new();

    public List<MaterialFloatFadeSettings> Floats = new();

    public List<MaterialVectorFadeSettings> Vectors = new();

    public MaterialFadeAnimationData BaseAnimationData = new();

    /// <summary>The idle working copies, so repeated fades make no new material.</summary>
    public Stack<Material> FadeMaterials { get; } = new();

    public string Label => string.Format(
        CultureInfo.InvariantCulture,
        "{0} - {1}",
        FinalMaterial.IsAlive() ? FinalMaterial.name : "empty",
        FadeAllMaterials ? "all" : OverrideMaterialIndex ? MaterialIndex.ToString(CultureInfo.InvariantCulture) : "0");

    public bool IsOverrideFinalMaterial => FinalMaterialType == FinalMaterialType.Override;

    /// <summary>Every property setting in the order they are initialised on a working copy.</summary>
    internal IEnumerable<IMaterialPropertyFade> InitOrder() => Chain(Colors, Vectors, Textures, Floats, Ints);

    /// <summary>Every property setting in the order their identifiers and final values are read.</summary>
    internal IEnumerable<IMaterialPropertyFade> ReadOrder() => Chain(Colors, Textures, Ints, Floats, Vectors);

    /// <summary>Every property setting in the order their tweens go into a slot's fade; textures do not tween.</summary>
    internal IEnumerable<IMaterialPropertyFade> TweenOrder() => Chain(Colors, Floats, Ints, Vectors);

    private static IEnumerable<IMaterialPropertyFade> Chain(params IEnumerable<IMaterialPropertyFade>[] kinds)
    {
        foreach (var kind in kinds)
        {
            foreach (var setting in kind)
            {
                yield return setting;
            }
        }
    }
}
