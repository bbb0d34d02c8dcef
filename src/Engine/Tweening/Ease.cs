namespace Brakkel.Engine;

/// <summary>
/// How a tween's progress is shaped over its duration. Value tweens start with <see cref="OutQuad"/>
/// (see <see cref="Tweens.defaultEase"/>); sequences start with <see cref="Linear"/> so that their children keep
/// their own timing.
/// </summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,

    /// <summary>Springs past the start value first; the overshoot sets how far (1.70158 by default).</summary>
    InElastic,
    OutElastic,
    InOutElastic,

    /// <summary>Pulls back before it goes; the overshoot sets how far.</summary>
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>
    /// Swings between start and end as many times as the overshoot says (rounded, at least once): an odd count
    /// ends on the end value, an even one back on the start.
    /// </summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,

    /// <summary>
    /// No ease of its own: setting it gives the tween the ease its kind starts with (<see cref="Linear"/> for
    /// sequences, <see cref="Tweens.defaultEase"/> for the rest), so settings kept in data can leave it open.
    /// </summary>
    Unset,
}
