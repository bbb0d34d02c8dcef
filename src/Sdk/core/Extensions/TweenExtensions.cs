namespace Extensions;

/// <summary>The game's tween shortcuts.</summary>
public static class TweenExtensions
{
    /// <summary>Tweens an integer material property from its present value to <paramref name="endValue"/>.</summary>
    public static Tweener<int> DOInt(this Material material, int endValue, int propertyId, float duration)
        => Tweens.To(() => material.GetInt(propertyId), v => material.SetInt(propertyId, v), endValue, duration)
            .SetTarget(material);
}
