using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Makes tweens and controls them by target or id. A value tween reads its start through a getter and writes
/// through a setter, so any type's property can be tweened: <c>Tweens.To(() =&gt; group.alpha, a =&gt; group.alpha = a, 0f, 0.3f).SetTarget(group)</c>.
/// New tweens play at once on the scaled clock with <see cref="defaultEase"/> (OutQuad unless changed).
/// </summary>
public static class Tweens
{
    private static TweenRunner Runner => EngineContext.Current.GetSystem<TweenRunner>();

    /// <summary>The ease of new value tweens in this run: <see cref="Ease.OutQuad"/> unless set.</summary>
    public static Ease defaultEase
    {
        get => Runner.DefaultEase;
        set => Runner.DefaultEase = value;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Make<float, FloatMath>(getter, setter, endValue, duration);

    /// <summary>An integer tween; in-between values round to the nearest integer.</summary>
    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => Make<int, IntMath>(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Make<Vector2, Vector2Math>(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Make<Vector3, Vector3Math>(getter, setter, endValue, duration);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration)
        => Make<Vector4, Vector4Math>(getter, setter, endValue, duration);

    /// <summary>A rotation tween along the shortest arc; relative ends turn further from the start (start * end).</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => Make<Quaternion, QuaternionMath>(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Make<Color, ColorMath>(getter, setter, endValue, duration);

    /// <summary>Tweens only the alpha of a colour property, leaving its other channels as they are each step.</summary>
    public static Tweener<float> ToAlpha(Func<Color> getter, Action<Color> setter, float endAlpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return To(() => getter().a, a => setter(getter().WithAlpha(a)), endAlpha, duration);
    }

    /// <summary>A tween of no property: it hands each value from <paramref name="from"/> to <paramref name="to"/> to a callback.</summary>
    public static Tweener<float> Virtual(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        var tween = Make<float, FloatMath>(() => from, onValue, to, duration);
        tween.startValue = from;
        tween.hasStartValue = true;
        return tween;
    }

    /// <summary>
    /// Types a string out: the setter gets the first characters of <paramref name="endValue"/>, more as the tween
    /// goes, and a new string only when one more character shows.
    /// </summary>
    public static Tweener<int> ToText(Action<string> setter, string endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(endValue);
        int shown = -1;
        var tween = Make<int, IntMath>(static () => 0, n =>
        {
            n = Math.Clamp(n, 0, endValue.Length);
            if (n != shown)
            {
                shown = n;
                setter(n == endValue.Length ? endValue : endValue[..n]);
            }
        }, endValue.Length, duration);
        tween.hasStartValue = true;
        return tween;
    }

    /// <summary>A tween of no property from zero to a vector, for shortcuts that apply their own change.</summary>
    internal static Tweener<Vector3> Virtual3(Vector3 to, float duration, Action<Vector3> onValue)
    {
        var tween = Make<Vector3, Vector3Math>(static () => Vector3.Zero, onValue, to, duration);
        tween.hasStartValue = true;
        return tween;
    }

    /// <summary>An empty sequence to build with Append, Join, Insert and the rest.</summary>
    public static Sequence Sequence()
    {
        var sequence = new Sequence();
        Runner.Register(sequence);
        return sequence;
    }

    /// <summary>Calls back after a delay; by default in real seconds, whatever the time scale.</summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Sequence().AppendInterval(delay).AppendCallback(callback).SetUpdate(ignoreTimeScale);
    }

    /// <summary>Tweens the time scale. It runs on the scaled clock like any tween unless SetUpdate says otherwise.</summary>
    public static Tweener<float> DOTimeScale(float endValue, float duration)
        => To(static () => Time.timeScale, static v => Time.timeScale = MathF.Max(0f, v), endValue, duration);

    /// <summary>Something to await (or to wait for in a routine) that finishes once every given tween has completed or been killed.</summary>
    public static Tween WhenAll(params Tween?[] tweens) => new TweenJoin(tweens);

    public static Tween WhenAll(IEnumerable<Tween?> tweens) => new TweenJoin(tweens);

    /// <summary>Kills the tweens whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false) => ForEach(targetOrId, complete ? TweenAction.KillComplete : TweenAction.Kill);

    public static int KillAll(bool complete = false) => ForEach(null, complete ? TweenAction.KillComplete : TweenAction.Kill);

    public static int Complete(object targetOrId) => ForEach(targetOrId, TweenAction.Complete);

    public static int Pause(object targetOrId) => ForEach(targetOrId, TweenAction.Pause);

    public static int Play(object targetOrId) => ForEach(targetOrId, TweenAction.Play);

    public static int Restart(object targetOrId) => ForEach(targetOrId, TweenAction.Restart);

    /// <summary>Whether a live tween has this target or id (and, when asked, is playing).</summary>
    public static bool IsTweening(object targetOrId, bool alsoCheckIfIsPlaying = false)
        => Count(targetOrId, alsoCheckIfIsPlaying) > 0;

    /// <summary>Live tweens the runner drives (sequences count once, not their children).</summary>
    public static int TotalActiveTweens() => Count(null, false);

    public static int TotalPlayingTweens() => Count(null, true);

    internal static Tweener<T> Make<T, TMath>(Func<T> getter, Action<T> setter, T endValue, float duration)
        where T : struct
        where TMath : struct, ITweenMath<T>
        => Make<T, TMath>(new TweenAccess<T>(getter, setter), endValue, duration);

    internal static Tweener<T> Make<T, TMath>(TweenAccess<T> access, T endValue, float duration)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        var runner = Runner;
        var tween = new ValueTweener<T, TMath>(access, endValue, MathF.Max(0f, duration), runner.DefaultEase);
        runner.Register(tween);
        return tween;
    }

    // Shortcuts tween a property of their target through static accessors that take it: no closure per tween.
    internal static Tweener<float> On(object owner, Func<object, float> read, Action<object, float> write, float endValue, float duration)
        => Make<float, FloatMath>(new TweenAccess<float>(owner, read, write), endValue, duration);

    internal static Tweener<Vector2> On(object owner, Func<object, Vector2> read, Action<object, Vector2> write, Vector2 endValue, float duration)
        => Make<Vector2, Vector2Math>(new TweenAccess<Vector2>(owner, read, write), endValue, duration);

    internal static Tweener<Color> On(object owner, Func<object, Color> read, Action<object, Color> write, Color endValue, float duration)
        => Make<Color, ColorMath>(new TweenAccess<Color>(owner, read, write), endValue, duration);

    /// <summary>Puts a tween made elsewhere in the engine (a shortcut's own kind) on the runner.</summary>
    internal static T Register<T>(T tween)
        where T : Tween
    {
        Runner.Register(tween);
        return tween;
    }

    private static bool Matches(Tween tween, object? targetOrId)
        => targetOrId is null || ReferenceEquals(tween.target, targetOrId) || (tween.id is not null && tween.id.Equals(targetOrId));

    /// <summary>Top-level tweens with this target or id (any, for null), playing ones only when asked.</summary>
    private static int Count(object? targetOrId, bool playingOnly)
    {
        var runner = Runner;
        var list = runner.Gathered.Rent();
        try
        {
            runner.CollectTopLevel(list);
            int n = 0;
            foreach (var t in list)
            {
                n += Matches(t, targetOrId) && (!playingOnly || t.IsPlaying()) ? 1 : 0;
            }

            return n;
        }
        finally
        {
            runner.Gathered.Return(list);
        }
    }

    private static int ForEach(object? targetOrId, TweenAction action)
    {
        var runner = Runner;
        var list = runner.Gathered.Rent();
        try
        {
            return ForEach(list, targetOrId, action);
        }
        finally
        {
            runner.Gathered.Return(list);
        }
    }

    private static int ForEach(List<Tween> list, object? targetOrId, TweenAction action)
    {
        Runner.CollectTopLevel(list);
        int n = 0;
        foreach (var t in list)
        {
            if (!t.active || !Matches(t, targetOrId))
            {
                continue;
            }

            n++;
            switch (action)
            {
                case TweenAction.Kill:
                    t.Kill();
                    break;
                case TweenAction.KillComplete:
                    t.Kill(complete: true);
                    break;
                case TweenAction.Complete:
                    t.Complete();
                    break;
                case TweenAction.Pause:
                    t.Pause();
                    break;
                case TweenAction.Play:
                    t.Play();
                    break;
                case TweenAction.Restart:
                    t.Restart();
                    break;
            }
        }

        return n;
    }

    private enum TweenAction
    {
        Kill,
        KillComplete,
        Complete,
        Pause,
        Play,
        Restart,
    }
}
