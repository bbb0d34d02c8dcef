/*
 * Drives a rewarded test ad from load to hidden and checks what the player sees, which events fire
 * and what the journal records. The constructor readies one ad unit and subscribes handlers that
 * append to a shared list, so a test compares that list to learn the order of events. Tests then
 * show the ad, step the host and tap screen points. Because xUnit builds a new instance for each
 * test, each one begins with its own host and an empty list.
 */
using System.Numerics;
using Brakkel.Engine.Tests.UI;

namespace Brakkel.Engine.Tests.Services;

/// <summary>The stand-in's own test ad: on screen from the show to the hidden notification, over everything, pressable.</summary>
public sealed class TestAdTests : IDisposable
{
    private const string Unit = "reward-test";

    private readonly HeadlessHost host = new();
    private readonly List<string> heard = new();

    public TestAdTests()
    {
        AdMediation.Initialize("sdk-key");
        host.Step();
        // With no load delay, the single step after the load call is enough to make the ad ready
        // to show.
        AdMediation.DefaultScript.LoadDelay = 0f;
        AdMediation.DefaultScript.ShowDuration = 5f;
        var events = AdMediation.Rewarded;
        events.Displayed += (_, _) => heard.Add("displayed");
        events.Clicked += (_, _) => heard.Add("clicked");
        events.RewardReceived += (_, _, _) => heard.Add("reward");
        events.Hidden += (_, _) => heard.Add("hidden");
        AdMediation.LoadRewardedAd(Unit);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up by name on each use, so it turns null once the ad's object is gone.
    /// </summary>
    private static GameObject? Ad => GameObject.Find("[Test Ad]");

    private static Vector2 Centre(string name) => UiBuild.ScreenRect(GameObject.Find(name)!.transform).center;

    private static string Text(string name) => GameObject.Find(name)!.GetComponent<Text>()!.text;

    private List<string> Presses() =>
        AdMediation.Journal.Where(e => e.Kind == AdJournalKind.Press).Select(e => e.Name).ToList();

    [Fact]
    public void It_covers_the_screen_above_every_canvas_counts_down_in_real_seconds_and_is_gone_at_hidden()
    {
        var game = UiBuild.Canvas("Game", order: 30000);
        Time.timeScale = 0.25f;
        AdMediation.ShowRewardedAd(Unit, "bonus");
        host.Step();

        var canvas = Ad!.GetComponent<Canvas>()!;
        // The game canvas sits at order 30000, so the ad has to sort higher than that to cover it.
        Assert.True(canvas.sortingOrder > game.sortingOrder);
        Assert.Equal("TEST AD", Text("TEST AD"));
        Assert.Equal("Not a real advertisement", Text("Not a real advertisement"));
        Assert.Equal("Unit: reward-test", Text("Unit: reward-test"));
        Assert.Equal("Placement: bonus", Text("Placement: bonus"));
        Assert.Equal("Ends in 5", Text("Countdown"));

        // Slow motion does not slow the ad: the countdown is in real seconds.
        host.StepSeconds(2.1f);
        // About 2.9 of the 5 seconds remain, and the label rounds up to 3. At the quarter time
        // scale only about half a second would have passed and it would still read 5.
        Assert.Equal("Ends in 3", Text("Countdown"));
        // The bar shows the share of time left: about 2.9 / 5 = 0.58.
        Assert.InRange(GameObject.Find("Fill")!.GetComponent<RectTransform>()!.anchorMax.X, 0.55f, 0.6f);

        // A load between keeps the ad up.
        SceneManager.LoadScene(SceneManager.ActiveSceneName);
        host.Step();
        Assert.NotNull(Ad);

        host.StepUntil(() => heard.Contains("hidden"), 300);
        Assert.Equal(["displayed", "reward", "hidden"], heard);
        // The hidden event comes first; the ad's object is looked for only after one more step.
        host.Step();
        Assert.Null(Ad);
        Assert.Empty(Presses());
    }

    [Fact]
    public void The_close_button_hides_the_ad_at_once_without_its_reward()
    {
        AdMediation.ShowRewardedAd(Unit);
        host.StepSeconds(1f);

        UiBuild.Tap(host, Centre("Close"));
        Assert.Equal(["displayed", "hidden"], heard);
        host.Step();
        Assert.Null(Ad);

        // Nothing of the show is left to come, and the unit can load again.
        host.StepSeconds(5f);
        Assert.Equal(["displayed", "hidden"], heard);
        // A tap on the close button is journaled under its own name and raises no clicked event.
        Assert.Equal(["PressClose"], Presses());
        Assert.Equal("closed", AdMediation.Journal.Last(e => e.Name == "Hidden").Detail);
        AdMediation.LoadRewardedAd(Unit);
        host.Step();
        Assert.True(AdMediation.IsRewardedAdReady(Unit));
    }

    [Fact]
    public void Presses_on_the_ad_make_one_click_per_show_and_never_reach_a_game_canvas_below()
    {
        var game = UiBuild.Canvas("Game", order: 100);
        var button = UiBuild.Image(game, "Game Button", 270f, 480f, 540f, 960f).gameObject.AddComponent<Button>();
        int gamePresses = 0;
        button.onClick.AddListener(() => gamePresses++);
        // Asks for an automatic click during the show, which competes with the real taps below.
        AdMediation.ScriptFor(Unit).Click = true;
        AdMediation.ShowRewardedAd(Unit);
        host.Step();

        UiBuild.Tap(host, new Vector2(270f, 300f));
        UiBuild.Tap(host, new Vector2(100f, 700f));
        host.StepUntil(() => heard.Contains("hidden"), 400);

        // The scripted click halfway is dropped: the press was the show's click.
        Assert.Equal(["displayed", "clicked", "reward", "hidden"], heard);
        // Both taps are journaled although only the first raised a clicked event.
        Assert.Equal(["PressAd", "PressAd"], Presses());
        Assert.Equal(0, gamePresses);

        host.Step();
        UiBuild.Tap(host, new Vector2(270f, 300f));
        // The same point now reaches the button, which proves that the earlier count of zero was
        // the ad's doing and not a tap that missed.
        Assert.Equal(1, gamePresses);
    }
}
