namespace Tolvaric.ShopTool.Main.ShopButtons;

/// <summary>The background and sign that the two shop buttons switch between.</summary>
internal static class ButtonLook
{
    public static void Set(Image? background, Text? sign, Sprite? sprite, string text)
    {
        if (background.IsAlive())
        {
            background.sprite = sprite;
        }

        if (sign.IsAlive())
        {
            sign.text = text;
        }
    }
}
