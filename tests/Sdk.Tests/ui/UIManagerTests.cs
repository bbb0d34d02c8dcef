/*
 * Runs a screen manager over small recording screens and checks which are shown, hidden or left
 * alone, and in what order their hooks fire. Each screen writes its hooks into one journal shared
 * by the test, which is usually cleared after Init so that only the step under test remains. Fades
 * move at a set opacity per second, so the tests step the host just short of or past a fade's end
 * to look at the state on either side.
 */
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.Animator.InOut;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Sdk.Tests.ui;

public sealed class UIManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the canvas is made.
    /// </summary>
    private readonly Canvas canvas = UiFixture.Canvas();
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A type that no manager here holds, for asking to show a screen that is not there.
    /// </summary>
    public sealed class ThirdScreen : ScreenView
    {
    }

    /// <summary>
    /// A screen that fades in to 1 and out to 0. At the fixture's speed of 4 a full fade takes 1 /
    /// 4 = 0.25 s, so stepping 0.3 s sees it through.
    /// </summary>
    private T Screen<T>(string name, float inDelay = 0f, bool active = true)
        where T : RecordingScreen
    {
        var screen = UiFixture.View<T>(canvas, name, UiFixture.Fade(1f, delay: inDelay), UiFixture.Fade(0f), active);
        // Set before Init, or the init and first hide entries would go to the screen's own list.
        screen.Journal = journal;
        return screen;
    }

    [Fact]
    public void Two_screens_switch_solo_through_their_animators_with_their_events_in_order()
    {
        // The UI plays in real time: a stopped game still switches screens.
        Time.timeScale = 0f;
        var first = Screen<FirstScreen>("first");
        var second = Screen<SecondScreen>("second", inDelay: 0.1f);
        var manager = UiFixture.Manager(first, second);
        Assert.Same(manager, UIManager.I);

        manager.Init();
        // Init takes the screens one by one and hides each at once, with its hide hooks, before it
        // goes on to the next.
        Assert.Equal(["first init", "first hide start", "first hide end", "second init", "second hide start", "second hide end"], journal);
        Assert.False(first.gameObject.activeSelf);
        Assert.False(second.gameObject.activeSelf);
        Assert.Equal(0f, first.CG!.alpha);
        journal.Clear();

        Assert.Same(first, manager.Show<FirstScreen>(true, true, true));
        // Show only sets the fade up; the hooks wait for the tween's first step.
        Assert.Empty(journal);
        host.Step();

        // Solo also hides the screen that is hidden already: its fade (to where it is) ends in its first step.
        Assert.Equal(["first show start", "second hide start", "second hide end"], journal);
        Assert.True(first.gameObject.activeSelf);
        host.StepSeconds(0.25f);
        Assert.Equal("first show end", journal[^1]);
        Assert.Equal(1f, first.CG.alpha);
        journal.Clear();

        Assert.Same(second, manager.Show<SecondScreen>(true, true, true));
        // Three frames are shorter than the 0.1 s delay, so only the first screen's hide has
        // begun.
        host.Step(3);

        // The second screen's show starts when its fade does, after the delay, not when it is asked for.
        Assert.Equal(["first hide start"], journal);
        Assert.False(second.gameObject.activeSelf);
        host.StepSeconds(0.5f);
        // The fades overlap: the second starts at 0.1 s, while the first still runs until 0.25 s.
        Assert.Equal(["first hide start", "second show start", "first hide end", "second show end"], journal);
        Assert.False(first.gameObject.activeSelf);
        Assert.True(second.gameObject.activeSelf);
        Assert.Equal(0f, first.CG.alpha);
        Assert.Equal(1f, second.CG!.alpha);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void Init_shows_a_show_on_init_screen_at_once_after_hiding_it()
    {
        var first = Screen<FirstScreen>("first");
        first.ShowOnInit = true;
        var shownHandlers = 0;
        first.OnShowEndEvent += () => shownHandlers++;
        UiFixture.Manager(first).Init();

        // No frame is stepped here, so the hide and the show both finish inside Init.
        Assert.Equal(["first init", "first hide start", "first hide end", "first show start", "first show end"], journal);
        Assert.True(first.gameObject.activeSelf);
        Assert.Equal(1f, first.CG!.alpha);
        Assert.Equal(1, shownHandlers);
    }

    [Fact]
    public void A_screen_inactive_in_the_scene_is_put_in_its_out_state_twice_and_stays_inactive()
    {
        var outAnimation = DataAsset.CreateInstance<CountingAnimator>();
        var screen = UiFixture.View<FirstScreen>(canvas, "first", UiFixture.Fade(1f), outAnimation, active: false);
        screen.Journal = journal;
        UiFixture.Manager(screen).Init();

        // Two immediate calls but a single pair of hide hooks: putting a screen in its out state
        // does not fire them each time.
        Assert.Equal(2, outAnimation.Immediates);
        Assert.Equal(["first init", "first hide start", "first hide end"], journal);
        Assert.False(screen.gameObject.activeSelf);
    }

    [Fact]
    public void Show_takes_the_first_screen_of_its_type_skips_ignored_ones_and_solo_hides_the_rest()
    {
        var ignored = Screen<FirstScreen>("ignored");
        ignored.Ignore = true;
        var first = Screen<FirstScreen>("first");
        var twin = Screen<FirstScreen>("twin");
        var second = Screen<SecondScreen>("second");
        var manager = UiFixture.Manager(ignored, first, twin, second);
        manager.Init();
        journal.Clear();

        // GetWindow returns an ignored screen, while Show passes over it.
        Assert.Same(ignored, manager.GetWindow<FirstScreen>());
        Assert.Same(first, manager.Show<FirstScreen>(true, true, true));
        host.StepSeconds(0.3f);
        Assert.True(first.gameObject.activeSelf);
        // The twin is hidden although it has the type asked for: solo spares the one screen shown,
        // not its type. The hides end first, since those screens are at opacity 0 already.
        Assert.Equal(["first show start", "twin hide start", "twin hide end", "second hide start", "second hide end", "first show end"], journal);

        // No screen of the type: nothing is shown, yet solo still hides every other screen.
        journal.Clear();
        Assert.Null(manager.Show<UIManagerTests.ThirdScreen>(true, true, true));
        host.StepSeconds(0.3f);
        Assert.Contains("first hide end", journal);
        Assert.DoesNotContain(journal, e => e.StartsWith("ignored", StringComparison.Ordinal));
        Assert.False(first.gameObject.activeSelf);
    }

    [Fact]
    public void A_show_during_a_hide_replaces_it_and_the_hide_never_ends()
    {
        var first = Screen<FirstScreen>("first");
        var manager = UiFixture.Manager(first);
        manager.Init();
        manager.Show<FirstScreen>(false, true, true);
        host.StepSeconds(0.3f);
        journal.Clear();

        Assert.Same(first, manager.Hide<FirstScreen>(true, true));
        // Five frames leave the hide part way, so the show takes over from a half faded screen.
        host.Step(5);
        manager.Show<FirstScreen>(false, true, true);
        host.StepSeconds(0.5f);

        // No hide end appears. If the replaced hide still ended, it would deactivate a screen that
        // is being shown.
        Assert.Equal(["first hide start", "first show start", "first show end"], journal);
        Assert.True(first.gameObject.activeSelf);
        Assert.Equal(1f, first.CG!.alpha);
    }

    [Fact]
    public void A_queued_action_runs_once_at_the_next_matching_event_after_the_hooks_and_the_activation()
    {
        var first = Screen<FirstScreen>("first");
        var manager = UiFixture.Manager(first);
        manager.Init();
        var active = new List<bool>();
        // Records whether the screen is active when the action runs; true means the activation
        // came first.
        first.ShowStartEventsQueue.Enqueue(() => active.Add(first.gameObject.activeSelf));
        first.ShowEndEventsQueue.Enqueue(() => journal.Add("queued"));

        manager.Show<FirstScreen>(true, true, true);
        host.StepSeconds(0.3f);
        manager.Hide<FirstScreen>(true, true);
        host.StepSeconds(0.3f);
        // The second show finds the queues empty, which is what the single entries below prove.
        manager.Show<FirstScreen>(true, true, true);
        host.StepSeconds(0.3f);

        Assert.Equal([true], active);
        Assert.Single(journal, e => e == "queued");
        // Directly after the hook's own entry, so the hook runs before the queue.
        Assert.Equal("queued", journal[journal.IndexOf("first show end") + 1]);
    }

    [Fact]
    public void Showing_without_an_in_animation_or_with_one_that_plays_nothing_changes_nothing()
    {
        var none = UiFixture.View<FirstScreen>(canvas, "none", null, UiFixture.Fade(0f));
        // A fresh FadeScaleAnimator with nothing set on it gives no tween.
        var silent = UiFixture.View<SecondScreen>(canvas, "silent", DataAsset.CreateInstance<FadeScaleAnimator>(), UiFixture.Fade(0f));
        none.Journal = silent.Journal = journal;
        var manager = UiFixture.Manager(none, silent);
        manager.Init();
        journal.Clear();

        Assert.Null(none.Show(true, true));
        Assert.Null(silent.Show(true, true));
        // Leaves time for a late hook or activation to show up before the checks.
        host.Step(30);

        Assert.Empty(journal);
        Assert.False(none.gameObject.activeSelf);
        Assert.False(silent.gameObject.activeSelf);
    }

    [Fact]
    public void A_screen_without_an_out_animation_cannot_be_hidden_and_says_so()
    {
        var broken = UiFixture.View<FirstScreen>(canvas, "broken", UiFixture.Fade(1f), null);
        var fine = Screen<SecondScreen>("fine");
        broken.Journal = journal;
        UiFixture.Manager(broken, fine).Init();

        // Init logs the missing animation and carries on, so the screen after the broken one is
        // still hidden.
        Assert.True(host.Log.Contains(LogType.Error, "broken has no out animation"));
        Assert.Null(broken.Hide(true, true));
        Assert.False(fine.gameObject.activeSelf);
        // It could not be hidden, so it stays as active as it was built.
        Assert.True(broken.gameObject.activeSelf);
    }

    [Fact]
    public async Task Show_async_waits_for_every_tween_it_started_and_an_animator_that_plays_nothing_counts_as_done()
    {
        // A SwoopAnimator with nothing set plays nothing, so hiding this screen gives the wait no
        // tween.
        var silentOut = UiFixture.View<FirstScreen>(canvas, "silent out", UiFixture.Fade(1f), DataAsset.CreateInstance<SwoopAnimator>());
        var second = Screen<SecondScreen>("second");
        var slowOut = Screen<FirstScreen>("slow out");
        ((FadeAnimator)slowOut.OutAnimation!).speed = 1f;
        var manager = UiFixture.Manager(silentOut, second, slowOut);
        manager.Init();
        // Both start fully shown, so that solo has something to hide: the slow one then needs 1 /
        // 1 = 1 s to fade out.
        silentOut.ShowImmediately(false, true, true);
        slowOut.ShowImmediately(false, true, true);

        // The second screen is in after a quarter second; the slow screen is out after a whole one.
        var task = manager.ShowAsync<SecondScreen>(true, true, true);
        host.StepSeconds(0.9f);
        Assert.Equal(1f, second.CG!.alpha);
        // The screen asked for is in, but the task still waits for the slow screen's hide.
        Assert.False(task.IsCompleted);
        host.StepSeconds(0.2f);
        Assert.True(task.IsCompletedSuccessfully);
        Assert.Same(second, await task);
    }

    [Fact]
    public void Show_async_of_a_screen_without_an_in_animation_ends_with_an_error()
    {
        var none = UiFixture.View<FirstScreen>(canvas, "none", null, UiFixture.Fade(0f));
        var manager = UiFixture.Manager(none);
        manager.Init();

        var task = manager.ShowAsync<FirstScreen>(true, true, true);
        host.Step();

        // The failure ends up in the task and in the log; the call itself does not throw.
        Assert.True(task.IsFaulted);
        Assert.NotEmpty(host.Log.Errors);
    }

    [Fact]
    public void Visibility_and_interaction_flags_show_hide_and_switch_the_group()
    {
        var first = Screen<FirstScreen>("first");
        UiFixture.Manager(first).Init();

        // Setting the flag starts an animated show, so the result is read only after the fade.
        first.IsVisible = true;
        host.StepSeconds(0.3f);
        Assert.True(first.IsVisible);
        first.Interactable = false;
        // The flag reaches the canvas group, so a screen that is switched off no longer catches
        // pointer rays.
        Assert.False(first.CG!.blocksRaycasts);
        Assert.False(first.Interactable);
        first.Interactable = true;
        Assert.True(first.CG.blocksRaycasts && first.CG.interactable);

        first.IsVisible = false;
        host.StepSeconds(0.3f);
        Assert.False(first.IsVisible);
        Assert.Equal("first hide end", journal[^1]);
    }
}
