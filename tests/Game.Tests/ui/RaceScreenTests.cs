/*
 * Checks how a RaceScreen turns detail changes into badges, and how its level text and progress
 * bar follow the level. The constructor steps a host once, builds a fully wired screen through
 * UiKit and sets the time scale to 0, so whatever animates in these tests does so on unscaled
 * time. Most badge tests first put a count and maximum on show, then call AddDetail and read the
 * labels back from the badge container. The last test adds a level manager, a game manager and a
 * UI manager to drive the screen through level loads.
 */
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;
using LevelData = Tolvaric.SDK.LevelsDistribution.Data.LevelData;

namespace Brakkel.Game.Tests.ui;

/// <summary>The race screen's badges, level text and bar, with the game paused: badges play in unscaled time.</summary>
public sealed class RaceScreenTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly RaceScreen screen;

    public RaceScreenTests()
    {
        host.Step();
        screen = UiKit.RaceScreen(new GameObject("Canvas").AddComponent<Canvas>());
        Time.timeScale = 0f;
    }

    public void Dispose()
    {
        // The time scale is static, so it goes back to 1 here; left at 0 it would pause whichever
        // test runs next.
        Time.timeScale = 1f;
        host.Dispose();
    }

    /// <summary>
    /// Reads the badges in hierarchy order, inactive ones included, so a label leaves the list only
    /// when its badge has left the container.
    /// </summary>
    private List<string> BadgeTexts() => UiKit.Badges(screen).Select(b => b.text!.text).ToList();

    private void Shows(int count, int max)
    {
        screen.SetMaxDetailsCount(max);
        screen.SetDetailsCountImmediate(count);
    }

    /// <summary>
    /// Each expected badge equals the new count, held between 0 and the maximum, minus the count on
    /// show; no difference means no badge. With 2 on show and a new count of -3, the new count is
    /// held at 0 and the badge reads -2. With 5 on show, a change from 7 to 5 gives nothing,
    /// because the before value does not enter the result.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 10, 7, "-3")]
    [InlineData(2, 20, 2, -3, "-2")]
    [InlineData(0, 20, 0, 4, "+4")]
    [InlineData(20, 20, 20, 18, "-2")]
    [InlineData(20, 20, 20, 21, null)]
    [InlineData(20, 20, 19, 20, null)]
    [InlineData(5, 20, 7, 5, null)]
    [InlineData(0, 20, 1, -2, null)]
    public void A_change_shows_its_difference_from_the_count_on_show_and_a_full_car_gains_nothing(int shown, int max, int before, int after, string? badge)
    {
        Shows(shown, max);

        screen.AddDetail(before, after);

        Assert.Equal(badge is null ? [] : [badge], BadgeTexts());
        if (badge is not null)
        {
            var played = screen.currentDetailReact!;
            Assert.Same(badge[0] == '-' ? played.lossDetailSprite : played.gettingDetailSprite, played.sprite!.sprite);
            Assert.Equal(badge[0] == '-', played.isNegative);
        }
    }

    [Theory]
    [InlineData(8, 20, 3, "+3")]
    [InlineData(20, 20, 3, null)]
    [InlineData(8, 20, 0, null)]
    public void A_pick_up_shows_its_value_unless_the_car_is_full(int shown, int max, int value, string? badge)
    {
        Shows(shown, max);

        screen.AddDetail(value);

        Assert.Equal(badge is null ? [] : [badge], BadgeTexts());
    }

    /// <summary>
    /// Zero takes the plus sign. The rows step across -64 and 64 and end at the limits of int,
    /// where negating int.MinValue would overflow.
    /// </summary>
    [Theory]
    [InlineData(-65, "-65")]
    [InlineData(-64, "-64")]
    [InlineData(-1, "-1")]
    [InlineData(0, "+0")]
    [InlineData(1, "+1")]
    [InlineData(64, "+64")]
    [InlineData(65, "+65")]
    [InlineData(int.MinValue, "-2147483648")]
    [InlineData(int.MaxValue, "+2147483647")]
    public void A_badge_label_is_the_signed_change_inside_and_outside_the_labels_made_up_front(int change, string label)
        => Assert.Equal(label, DetailReact.Label(change));

    /// <summary>
    /// The template's times add up to 1.1 s: 0.2 in, 0.5 shown, 0.4 out. The checks fall at 0.25 s
    /// (full size), 0.75 s (just into the fade) and 1.2 s (destroyed).
    /// </summary>
    [Fact]
    public void A_badge_pops_in_stays_fades_and_goes_on_the_unscaled_clock()
    {
        Shows(10, 20);
        screen.AddDetail(10, 7);
        var badge = screen.currentDetailReact!;
        int hideStarts = 0;
        badge.onHideStart += () => hideStarts++;
        Assert.Equal(0f, badge.transform.localScale.X);

        host.StepSeconds(0.25f);
        Assert.Equal(Vector3.One, badge.transform.localScale);
        host.StepSeconds(0.5f);
        Assert.Equal(1, hideStarts);
        Assert.InRange(badge.canvas!.alpha, 0.5f, 1f);
        host.StepSeconds(0.45f);

        Assert.False(badge.IsAlive());
        Assert.Empty(BadgeTexts());
    }

    [Fact]
    public void Of_two_quick_losses_the_first_badge_fades_in_half_its_hide_time_while_the_second_plays()
    {
        Shows(10, 20);
        screen.AddDetail(10, 8);
        var first = screen.currentDetailReact!;
        host.StepSeconds(0.1f);
        // Moves the count on show to 8, so the next badge reads 5 - 8 = -3 and not -5.
        screen.SetDetailsCount(8);

        screen.AddDetail(8, 5);
        var second = screen.currentDetailReact!;
        Assert.NotSame(first, second);
        Assert.Equal(["-2", "-3"], BadgeTexts());
        // Half of the 0.4 s hide time is 0.2 s, so the first badge is gone after 0.25 s, while the
        // second has finished its 0.2 s entry and is still opaque.
        host.StepSeconds(0.25f);

        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Assert.Equal(1f, second.canvas!.alpha);
        Assert.Equal(["-3"], BadgeTexts());
    }

    [Fact]
    public void Pick_ups_stack_their_badges_without_hiding_the_last()
    {
        Shows(5, 20);
        screen.AddDetail(5, 4);

        screen.AddDetail(2);
        screen.AddDetail(1);
        // At 0.3 s all three badges are inside their shown phase, which ends at 0.7 s, so an alpha
        // below 1 would mean that a later badge had started hiding an earlier one.
        host.StepSeconds(0.3f);

        Assert.Equal(["-1", "+2", "+1"], BadgeTexts());
        Assert.All(UiKit.Badges(screen), b => Assert.Equal(1f, b.canvas!.alpha));
    }

    [Fact]
    public void Without_a_counter_or_template_no_badge_shows_but_the_counts_are_still_remembered()
    {
        screen.detailCounter = null;
        Shows(10, 20);

        screen.AddDetail(10, 7);
        screen.AddDetail(3);

        Assert.Empty(BadgeTexts());
        Assert.Equal((10, 20), (screen.detailCount, screen.maxDetails));
    }

    [Fact]
    public void The_level_text_and_bar_follow_each_loaded_level_and_the_bar_restarts_at_every_show()
    {
        var levels = new GameObject("Levels").AddComponent<LevelManager>();
        levels.current = new LevelData(3, "L3", LevelSettingsType.Default);
        // The game manager initialises the UI before its first frame.
        var game = new GameObject("Game").AddComponent<GameManager>();
        // The colour and the value 0.7 are set beforehand so that the later checks can see the bar
        // restart at 0 and the Safari level recolour its fill.
        screen.playerProgress!.safariProgressBarColor = Color.yellow;
        screen.playerProgress.bar!.value = 0.7f;
        UiKit.Manager(screen);
        host.Step();
        Assert.Equal(("Level 3", 0f), (screen.levelText!.text, screen.playerProgress.bar.value));

        levels.current = new LevelData(4, "L4", LevelSettingsType.Safari);
        // The screen reads the level manager, not the announced level (a new one would announce itself and fail on its empty fields).
        game.onLevelLoaded?.Invoke(null!);
        Assert.Equal("Level 4", screen.levelText.text);
        Assert.Equal(Color.yellow, screen.playerProgress.fill!.color);

        // Level 0 leaves the text as it was.
        screen.SetLevel(0);
        Assert.Equal("Level 4", screen.levelText.text);

        screen.SetPlayerProgress(0.4f);
        host.StepSeconds(0.6f);
        Assert.Equal(0.4f, screen.playerProgress.bar.value, 4);
        screen.Show(true, true);
        host.Step();
        Assert.Equal(0f, screen.playerProgress.bar.value);

        Object.DestroyImmediate(screen.gameObject);
        levels.current = new LevelData(5, "L5");
        game.onLevelLoaded?.Invoke(null!);
        // A delegate field is null once its last handler is removed, so this shows that the
        // destroyed screen unsubscribed.
        Assert.Null(game.onLevelLoaded);
    }
}
