namespace Tolvaric.Animators.Materials.Settings;

/// <summary>Textures are only put in place when a fade starts; they do not tween.</summary>
[Serializable]
public class MaterialTextureFadeSettings : MaterialPropertyFadeSettingsBase<Texture?>
{
    public override Texture? GetProperty(Material material) => material.HasProperty(ID) ? material.GetTexture(ID) : new Texture2D(1, 1);

    public override void SetProperty(Material material, Texture? value)
    {
        if (material.HasProperty(ID))
        {
            material.SetTexture(ID, value);
        }
    }

    protected override Tween? TweenTo(Material material, Texture? value, float duration) => null;
}
