/*
 * Gives the base fade its color reads, writes and tweens, all addressed by the ID that Init looks
 * up first.
 */
namespace Tolvaric.Animators.Materials.Settings;

[Serializable]
public class MaterialColorFadeSettings : MaterialPropertyFadeSettingsBase<Color>
{
    /// <summary>
    /// A final material lacking the property makes Init store white as FinalValue.
    /// </summary>
    public override Color GetProperty(Material material) => material.HasProperty(ID) ? material.GetColor(ID) : Color.white;

    public override void SetProperty(Material material, Color value)
    {
        if (material.HasProperty(ID))
        {
            material.SetColor(ID, value);
        }
    }

    protected override Tween? TweenTo(Material material, Color value, float duration) => material.DOColor(value, ID, duration);
}
