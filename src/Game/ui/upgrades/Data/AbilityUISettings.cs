namespace ProjectSpecific.AbilitySystem.Data;

/// <summary>How an ability's upgrade button looks: its background and picture, each with a tint, and its title.</summary>
[AssetMenu("Tolvaric/Settings/UI/Ability Upgrade", FileName = "ability_ui_settings")]
public class AbilityUISettings : DataAsset
{
    public Sprite? bgSprite;

    public Color bgColor = Color.white;

    public Sprite? fgSprite;

    public Color fgColor = Color.white;

    public string title = string.Empty;

    public Sprite? BgSprite => bgSprite;

    public Color BgColor => bgColor;

    public Sprite? FgSprite => fgSprite;

    public Color FgColor => fgColor;

    public string Title => title;
}
