using System.Globalization;
using TolvaricLab.UIBuilder.Core.UIElements;
using TolvaricLab.Utility;

namespace TolvaricLab.UIBuilder.AddOns.Timer;

/// <summary>A countdown shown as whole seconds left and a fill that empties.</summary>
public class TimerView : View
{
    public Image? fill;

    public Text? text;

    /// <summary>The countdown shown now, if any.</summary>
    public TimerUtility.Timer? timer;

    /// <summary>Stops the countdown shown before (it reports its stop, not its expiry) and shows a new one.</summary>
    public void Run(float duration, Action? onExpire)
    {
        timer?.Stop();
        var next = new TimerUtility.Timer(duration).OnUpdate(UpdateView);
        if (onExpire is not null)
        {
            next.OnExpire(onExpire);
        }

        timer = next;
        next.Run();
    }

    /// <summary>Like <see cref="Run"/>, ending when that countdown expires or is stopped.</summary>
    public async FrameTask RunAsync(float duration, Action? onExpire)
    {
        Run(duration, onExpire);
        await timer!.Task;
    }

    public void Stop() => timer?.Stop();

    private void UpdateView(float total, float remaining, float progress)
    {
        if (fill.IsAlive())
        {
            fill.fillAmount = 1f - progress;
        }

        if (text.IsAlive())
        {
            // Whole seconds as an int: the last update's small negative rest would show as "-0" as a float.
            int seconds = (int)MathF.Ceiling(remaining);
            text.text = string.Format(CultureInfo.InvariantCulture, "{0}", seconds);
        }
    }
}
