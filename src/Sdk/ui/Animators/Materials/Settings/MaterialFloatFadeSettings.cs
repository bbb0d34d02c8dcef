/*
 * Gives the base fade its float access; Init must set ID before these overrides can find the
 * property.
 */
namespace Tolvaric.Animators.Materials.Settings;

[Serializable]
public class MaterialFloatFadeSettings : MaterialPropertyFadeSettingsBase<float>
{
    public override float GetProperty(Material material) => material.HasProperty(ID) ? material.GetFloat(ID) : 0f;

    /// <summary>
    /// Writing to a material without the property does nothing, so Prepare leaves it unchanged.
    /// </summary>
    public override void SetProperty(Material material, float value)
    {
        if (material.HasProperty(ID))
        {
            material.SetFloat(ID, value);
        }
    }

    protected override Tween? TweenTo(Material material, float value, float duration) => material.DOFloat(value, ID, duration);
}
