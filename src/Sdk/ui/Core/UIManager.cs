using Tolvaric.Extensions;
using TolvaricLab.GameCore.Manager;
using TolvaricLab.UIBuilder.Config;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace TolvaricLab.UIBuilder.Core;

/// <summary>
/// The scene's screens: initialises them once and shows, hides and finds them by type. Every operation walks
/// <see cref="screens"/> from the first and uses the first screen of the type, so of two screens of one type
/// only the first is ever shown by type. Ignored screens are skipped by showing and hiding.
/// </summary>
public class UIManager : SingleManager<UIManager>
{
    public Camera? UICamera;

    public UIEffects? UIEffects;

    public UIConfig? Config;

    public ScreenView[] screens = [];

    /// <summary>Initialises every screen, hides it at once with its events, and shows the ShowOnInit ones at once.</summary>
    public override void Init()
    {
        for (int i = 0; i < screens.Length; i++)
        {
            var screen = screens[i];
            if (!IsUsable(screen, i))
            {
                continue;
            }

            screen.Init();
            screen.HideImmediately(true, true);
            if (screen.ShowOnInit)
            {
                screen.ShowImmediately(false, true, true);
            }
        }
    }

    /// <summary>The first screen of the type, ignored or not.</summary>
    public T? GetWindow<T>()
        where T : ScreenView
    {
        foreach (var screen in screens)
        {
            if (screen is T match && match.IsAlive())
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>
    /// Shows the first screen of the type; solo hides every other screen, already hidden ones and further
    /// screens of the type included (their out animation and hide events run again).
    /// </summary>
    public T? Show<T>(bool isSolo, bool startCallback, bool endCallback)
        where T : ScreenView
        => ShowScreens<T>(isSolo, false, startCallback, endCallback, null);

    public T? Hide<T>(bool startCallback, bool endCallback)
        where T : ScreenView
    {
        var screen = FirstShown<T>();
        screen?.Hide(startCallback, endCallback);
        return screen;
    }

    /// <summary>Like <see cref="Show{T}"/>, with every screen put into its end state at once.</summary>
    public T? ShowImmediately<T>(bool isSolo, bool startCallback, bool endCallback)
        where T : ScreenView
        => ShowScreens<T>(isSolo, true, startCallback, endCallback, null);

    public T? HideImmediately<T>(bool startCallback, bool endCallback)
        where T : ScreenView
    {
        var screen = FirstShown<T>();
        screen?.HideImmediately(startCallback, endCallback);
        return screen;
    }

    /// <summary>
    /// Does what <see cref="Show{T}"/> does and goes on once every show and hide tween it started has ended
    /// (an animator that plays nothing counts as done). The screen it shows must have an in animation.
    /// </summary>
    public async FrameTask<T?> ShowAsync<T>(bool isSolo, bool startCallback, bool endCallback)
        where T : ScreenView
    {
        var tweens = new List<Tween?>();
        var shown = ShowScreens<T>(isSolo, false, startCallback, endCallback, tweens);
        if (shown is not null && shown.InAnimation is null)
        {
            throw new InvalidOperationException($"Screen {shown.name} has no in animation to wait for");
        }

        foreach (var tween in tweens)
        {
            await tween.AsyncWaitForCompletion(destroyCancellationToken);
        }

        return shown;
    }

    /// <summary>
    /// The one walk behind every show: the first usable screen of the type is shown and, when solo, every other
    /// one hidden, at once or animated (the animated ones' tweens go into <paramref name="tweens"/>).
    /// </summary>
    private T? ShowScreens<T>(bool isSolo, bool immediately, bool startCallback, bool endCallback, List<Tween?>? tweens)
        where T : ScreenView
    {
        T? shown = null;
        for (int i = 0; i < screens.Length; i++)
        {
            var screen = screens[i];
            if (!IsUsable(screen, i) || screen.Ignore)
            {
                continue;
            }

            Tween? tween = null;
            if (shown is null && screen is T match)
            {
                shown = match;
                if (immediately)
                {
                    match.ShowImmediately(false, startCallback, endCallback);
                }
                else
                {
                    tween = match.Show(startCallback, endCallback);
                }
            }
            else if (!isSolo)
            {
                continue;
            }
            else if (immediately)
            {
                screen.HideImmediately(startCallback, endCallback);
            }
            else
            {
                tween = screen.Hide(startCallback, endCallback);
            }

            tweens?.Add(tween);
        }

        return shown;
    }

    private T? FirstShown<T>()
        where T : ScreenView
    {
        for (int i = 0; i < screens.Length; i++)
        {
            var screen = screens[i];
            if (IsUsable(screen, i) && !screen.Ignore && screen is T match)
            {
                return match;
            }
        }

        return null;
    }

    private bool IsUsable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] ScreenView? screen, int index)
    {
        if (screen.IsAlive())
        {
            return true;
        }

        Debug.LogError($"{name}: screen {index} is missing", this);
        return false;
    }
}
