/*
 * Gives the base fade its whole-number access, through the ID that Init resolves from Name.
 */
using Extensions;

namespace Tolvaric.Animators.Materials.Settings;

[Serializable]
public class MaterialIntFadeSettings : MaterialPropertyFadeSettingsBase<int>
{
    /// <summary>
    /// A missing property reads as 0, which becomes FinalValue in Init or the return target of a
    /// reversed fade.
    /// </summary>
    public override int GetProperty(Material material) => material.HasProperty(ID) ? material.GetInt(ID) : 0;

    public override void SetProperty(Material material, int value)
    {
        if (material.HasProperty(ID))
        {
            material.SetInt(ID, value);
        }
    }

    protected override Tween? TweenTo(Material material, int value, float duration) => material.DOInt(value, ID, duration);
}
