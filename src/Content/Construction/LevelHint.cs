using Tolvaric.Halvokin.UI.AddOns;

namespace Brakkel.Content;

/// <summary>The level's start hint: a hand drawing a figure eight until the first touch.</summary>
public static class LevelHint
{
    /// <summary>Sized for the 1080 x 1920 reference canvas: the stock scale of 2 would barely move.</summary>
    public static FingerMove Add(RectTransform hand)
    {
        var finger = hand.gameObject.AddComponent<FingerMove>();
        finger.hand = hand;
        finger.offset = hand.anchoredPosition;
        finger.scaleX = 150f;
        finger.scaleY = 150f;
        finger.speed = 2.4f;
        return finger;
    }
}
