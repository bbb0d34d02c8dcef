namespace Brakkel.Engine;

/// <summary>The sprites a control's image swaps to in each state; none keeps the image's own.</summary>
[Serializable]
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
