/*
 * Gives the base fade its four-component access; Prepare sets the start value, then AddTweens asks
 * TweenTo for the movement.
 */
namespace Tolvaric.Animators.Materials.Settings;

[Serializable]
public class MaterialVectorFadeSettings : MaterialPropertyFadeSettingsBase<Vector4>
{
    /// <summary>
    /// A missing property reads as the zero vector instead of querying the material.
    /// </summary>
    public override Vector4 GetProperty(Material material) => material.HasProperty(ID) ? material.GetVector(ID) : Vector4.Zero;

    public override void SetProperty(Material material, Vector4 value)
    {
        if (material.HasProperty(ID))
        {
            material.SetVector(ID, value);
        }
    }

    protected override Tween? TweenTo(Material material, Vector4 value, float duration) => material.DOVector(value, ID, duration);
}
