using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Tween shortcuts on canvas elements: groups, rectangles and graphics (images and texts). Each tween has its
/// component as the target, so <c>group.DOKill()</c> stops it and a destroyed element ends it.
/// </summary>
public static class UiTweenExtensions
{
    /// <summary>Tweens the group's alpha, which multiplies down everything below it.</summary>
    public static Tweener<float> DOFade(this CanvasGroup group, float endValue, float duration)
        => Tweens.On(group, static o => ((CanvasGroup)o).alpha, static (o, a) => ((CanvasGroup)o).alpha = a, endValue, duration).SetTarget(group);

    /// <summary>Tweens the anchored position: the pivot's place relative to the anchors, in canvas units.</summary>
    public static Tweener<Vector2> DOAnchorPos(this RectTransform rect, Vector2 endValue, float duration)
        => Tweens.On(rect, static o => ((RectTransform)o).anchoredPosition, static (o, v) => ((RectTransform)o).anchoredPosition = v, endValue, duration).SetTarget(rect);

    public static Tweener<float> DOAnchorPosX(this RectTransform rect, float endValue, float duration)
        => Tweens.On(rect, static o => ((RectTransform)o).anchoredPosition.X, static (o, x) => ((RectTransform)o).anchoredPosition = ((RectTransform)o).anchoredPosition with { X = x }, endValue, duration).SetTarget(rect);

    public static Tweener<float> DOAnchorPosY(this RectTransform rect, float endValue, float duration)
        => Tweens.On(rect, static o => ((RectTransform)o).anchoredPosition.Y, static (o, y) => ((RectTransform)o).anchoredPosition = ((RectTransform)o).anchoredPosition with { Y = y }, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> DOSizeDelta(this RectTransform rect, Vector2 endValue, float duration)
        => Tweens.On(rect, static o => ((RectTransform)o).sizeDelta, static (o, v) => ((RectTransform)o).sizeDelta = v, endValue, duration).SetTarget(rect);

    /// <summary>Tweens the upper anchor (0..1 of the parent each way).</summary>
    public static Tweener<Vector2> DOAnchorMax(this RectTransform rect, Vector2 endValue, float duration)
        => Tweens.On(rect, static o => ((RectTransform)o).anchorMax, static (o, v) => ((RectTransform)o).anchorMax = v, endValue, duration).SetTarget(rect);

    /// <summary>Tweens the lower anchor (0..1 of the parent each way).</summary>
    public static Tweener<Vector2> DOAnchorMin(this RectTransform rect, Vector2 endValue, float duration)
        => Tweens.On(rect, static o => ((RectTransform)o).anchorMin, static (o, v) => ((RectTransform)o).anchorMin = v, endValue, duration).SetTarget(rect);

    public static Tweener<Vector2> DOPivot(this RectTransform rect, Vector2 endValue, float duration)
        => Tweens.On(rect, static o => ((RectTransform)o).pivot, static (o, v) => ((RectTransform)o).pivot = v, endValue, duration).SetTarget(rect);

    /// <summary>Tweens the tint of an image, a text or any other graphic.</summary>
    public static Tweener<Color> DOColor(this Graphic graphic, Color endValue, float duration)
        => Tweens.On(graphic, static o => ((Graphic)o).color, static (o, c) => ((Graphic)o).color = c, endValue, duration).SetTarget(graphic);

    /// <summary>Tweens only the alpha of a graphic's tint; its colour channels may change meanwhile.</summary>
    public static Tweener<float> DOFade(this Graphic graphic, float endValue, float duration)
        => Tweens.On(graphic, static o => ((Graphic)o).color.a, static (o, a) => ((Graphic)o).color = ((Graphic)o).color.WithAlpha(a), endValue, duration).SetTarget(graphic);

    /// <summary>Tweens how much of a filled image shows, 0 to 1.</summary>
    public static Tweener<float> DOFillAmount(this Image image, float endValue, float duration)
        => Tweens.On(image, static o => ((Image)o).fillAmount, static (o, f) => ((Image)o).fillAmount = f, endValue, duration).SetTarget(image);

    /// <summary>Types a string out into the text, from nothing to all of <paramref name="endValue"/>.</summary>
    public static Tweener<int> DOText(this Text text, string endValue, float duration)
        => Tweens.ToText(s => text.text = s, endValue, duration).SetTarget(text);
}
