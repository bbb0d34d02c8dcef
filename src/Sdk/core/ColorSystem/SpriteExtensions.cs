namespace ProjectSpecific.Utility.ColorSystem.Extensions;

/// <summary>Sprite helpers of the colour system's previews.</summary>
public static class SpriteExtensions
{
    /// <summary>A new object named after the sprite, showing it, under <paramref name="parent"/> at its local origin.</summary>
    public static SpriteRenderer InstantiateAsRenderer(this Sprite sprite, Transform parent)
    {
        var go = new GameObject(sprite.name);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        go.transform.SetParent(parent, false);
        go.transform.ResetInLocal();
        return renderer;
    }
}
