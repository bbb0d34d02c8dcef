namespace Tolvaric.Extensions;

/// <summary>Tween shortcuts and waits the toolkit adds to the tween library's own.</summary>
public static class TweenExtensions
{
    /// <summary>Tweens an integer property of the material, found by id, from its current value.</summary>
    public static Tweener<int> DOInt(this Material material, int endValue, int propertyId, float duration)
        => Tweens.To(() => material.GetInt(propertyId), v => material.SetInt(propertyId, v), endValue, duration).SetTarget(material);

    /// <summary>Tweens the anchored position to where it is now plus <paramref name="offset"/>.</summary>
    public static Tweener<Vector2> DOAnchorPosBy(this RectTransform rect, Vector2 offset, float duration)
        => rect.DOAnchorPos(rect.anchoredPosition + offset, duration);

    /// <summary>Moves there by <paramref name="offset"/> and back again, each way in half the time, adding to other moves.</summary>
    public static Sequence DOBlendableMovePingPongBy(this Transform tr, Vector3 offset, float duration)
        => Tweens.Sequence()
            .Append(tr.DOBlendableMoveBy(offset, duration * 0.5f))
            .Append(tr.DOBlendableMoveBy(-offset, duration * 0.5f))
            .SetTarget(tr);

    /// <summary>
    /// Waits until the tween has completed or been killed, checked once a frame in the update step; a tween
    /// that is not playing any more (or none at all) ends the wait at once. The token ends it early, cancelled.
    /// </summary>
    public static async FrameTask AsyncWaitForCompletion(this Tween? tween, CancellationToken token = default)
    {
        if (tween is null || !tween.IsActive())
        {
            return;
        }

        await FrameTasks.WaitUntil(() => tween.IsKilledOrCompleted(), token);
    }

    /// <summary>True once the tween is not active any more or has reached its end.</summary>
    public static bool IsKilledOrCompleted(this Tween? tween) => tween is null || !tween.IsActive() || tween.IsComplete();
}
