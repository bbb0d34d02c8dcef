using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;

namespace Tolvaric.Scripts.UIOstrev;

/// <summary>
/// A slider that only moves forward, easing to each new value over half a second of unscaled time, dressed in
/// the current level's setting.
/// </summary>
public class ProgressBarView : ScriptBehaviour
{
    private const float MoveSeconds = 0.5f;

    /// <summary>Used from 0 to 1.</summary>
    public Slider? bar;

    public Image? fill;

    public Image? start;

    public Image? end;

    public Sprite? defaultProgressBarSprite;

    public Color defaultProgressBarColor = Color.white;

    public Sprite? safariProgressBarSprite;

    public Color safariProgressBarColor = Color.white;

    [NonSerialized]
    public Tweener<float>? animation;

    private Func<float>? readValue;

    private Action<float>? writeValue;

    /// <summary>
    /// Eases the slider to <paramref name="v"/> when that is ahead of it; a value behind it is ignored. The race
    /// sets a value every frame, so one tween is kept and aimed anew instead of a new one each time.
    /// </summary>
    public void SetValue(float v)
    {
        if (!bar.IsAlive() || !(v > bar.value))
        {
            return;
        }

        if (animation is not null && animation.IsActive())
        {
            animation.ChangeValues(bar.value, v);
            animation.Restart();
            return;
        }

        readValue ??= ReadValue;
        writeValue ??= WriteValue;
        animation = Tweens.To(readValue, writeValue, v, MoveSeconds)
            .SetAutoKill(false)
            .SetTarget(bar)
            .SetUpdate(true);
    }

    /// <summary>Puts the slider back to 0; a move under way stops so that it cannot carry the slider on.</summary>
    public void Reset()
    {
        animation?.Kill();
        animation = null;
        if (bar.IsAlive())
        {
            bar.value = 0f;
        }
    }

    /// <summary>The current level's setting decides the look; the argument is not read.</summary>
    public void SetStyle(LevelSettingsType type)
    {
        bool safari = LevelManager.I.IsAlive() && LevelManager.I.current is { setting: LevelSettingsType.Safari };
        var sprite = safari ? safariProgressBarSprite : defaultProgressBarSprite;
        if (start.IsAlive())
        {
            start.sprite = sprite;
        }

        if (end.IsAlive())
        {
            end.sprite = sprite;
        }

        if (fill.IsAlive())
        {
            fill.color = safari ? safariProgressBarColor : defaultProgressBarColor;
        }
    }

    protected override void OnDestroy() => animation?.Kill();

    private float ReadValue() => bar.IsAlive() ? bar.value : 0f;

    private void WriteValue(float value)
    {
        if (bar.IsAlive())
        {
            bar.value = value;
        }
    }
}
