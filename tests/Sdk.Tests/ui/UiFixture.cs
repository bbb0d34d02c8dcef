using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.Animator;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Sdk.Tests.ui;

/// <summary>Small UI trees for the builder's tests: a canvas, views with a group, fades and recording screens.</summary>
internal static class UiFixture
{
    public static Canvas Canvas() => new GameObject("Canvas").AddComponent<Canvas>();

    public static FadeAnimator Fade(float opacity, float speed = 4f, float delay = 0f, bool blocksRaycasts = true)
    {
        var fade = DataAsset.CreateInstance<FadeAnimator>();
        fade.opacity = opacity;
        fade.speed = speed;
        fade.delay = delay;
        fade.blocksRaycasts = blocksRaycasts;
        fade.ease = Ease.Linear;
        return fade;
    }

    /// <summary>A view on its own object under the canvas, with a canvas group and the given animators.</summary>
    public static T View<T>(Component parent, string name, BaseAnimator? inAnimation = null, BaseAnimator? outAnimation = null, bool active = true)
        where T : View
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        var group = go.AddComponent<CanvasGroup>();
        go.SetActive(active);
        var view = go.AddComponent<T>();
        view.CG = group;
        view.Rect = rect;
        view.InAnimation = inAnimation;
        view.OutAnimation = outAnimation;
        return view;
    }

    /// <summary>A manager over the given screens, in that order.</summary>
    public static UIManager Manager(params ScreenView[] screens)
    {
        var manager = new GameObject("[UI]").AddComponent<UIManager>();
        manager.screens = screens;
        return manager;
    }
}

/// <summary>A screen that writes its hooks into a journal shared by the test.</summary>
public class RecordingScreen : ScreenView
{
    public List<string> Journal = new();

    protected override void OnInit() => Journal.Add($"{name} init");

    protected override void OnShowStart() => Journal.Add($"{name} show start");

    protected override void OnShowEnd() => Journal.Add($"{name} show end");

    protected override void OnHideStart() => Journal.Add($"{name} hide start");

    protected override void OnHideEnd() => Journal.Add($"{name} hide end");
}

public sealed class FirstScreen : RecordingScreen
{
}

public sealed class SecondScreen : RecordingScreen
{
}

/// <summary>An animator that counts its calls and plays a plain unscaled tween of a set length.</summary>
public sealed class CountingAnimator : BaseAnimator
{
    public float Seconds = 0.5f;

    public bool PlaysNothing;

    public int Animations;

    public int Immediates;

    /// <summary>Every tween it made, in order.</summary>
    public List<Tween> Made = new();

    public override Tween? Animate(View view)
    {
        Animations++;
        if (PlaysNothing)
        {
            return null;
        }

        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, Seconds).SetUpdate(true);
        Made.Add(tween);
        return tween;
    }

    public override void AnimateImmediately(View view) => Immediates++;
}
