using Brakkel.Content;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Brakkel.Tests.Support;

/// <summary>
/// Plays level after level in one host from boot: the open level's construction stage with a scripted finger
/// until every participant has left it, then the next level, loaded the way the game ends a level. Holds no
/// reference to a level between calls, so what outlives a level is what the game and the engine keep.
/// </summary>
public sealed class LevelWalker
{
    /// <summary>Two minutes of play: a stage takes about ten seconds.</summary>
    public const int StageFrameLimit = 60 * 120;

    private readonly HeadlessHost host;

    public LevelWalker(HeadlessHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        this.host = host;
    }

    /// <summary>Frames the race may take at most: it takes well under a minute.</summary>
    public const int RaceFrameLimit = 60 * 90;

    /// <summary>Frames the last <see cref="PlayStage"/> took.</summary>
    public int LastStageFrames { get; private set; }

    /// <summary>Blocks the player carried to its car in the last <see cref="PlayStage"/>.</summary>
    public int LastDelivered { get; private set; }

    /// <summary>Trips the player made from the block field to its car in the last <see cref="PlayStage"/>.</summary>
    public int LastTrips { get; private set; }

    /// <summary>Every participant that entered the construction stage has left it for the next stage.</summary>
    public static bool StageOver(ConstructionGameContainer? stage)
        => stage.IsAlive() && stage.playersEnteredCount > 0 && stage.gameState is { players.Count: 0 };

    /// <summary>
    /// Managed memory still reachable after a full collection, with finalisers run and collected too: what the
    /// run keeps, not what it has allocated lately.
    /// </summary>
    public static long SettledManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }

    /// <summary>Loads the start scene, which opens the stored level.</summary>
    public void Boot()
    {
        ContentCatalogue.RegisterAll();
        host.LoadScene(ContentCatalogue.StartSceneName);
        host.Step();
    }

    /// <summary>Plays the open level's construction stage to its end; false when it was not over in time.</summary>
    public bool PlayStage()
    {
        var finger = new ScriptedFinger(host.Input);
        var stage = Object.FindObjectOfType<ConstructionGameContainer>();
        int frames = 0;
        while (frames < StageFrameLimit && !StageOver(stage))
        {
            finger.Update();
            host.Step();
            frames++;
        }

        finger.Lift();
        LastStageFrames = frames;
        LastDelivered = finger.Delivered;
        LastTrips = finger.Trips;
        return StageOver(stage);
    }

    /// <summary>Frames the last <see cref="PlayRace"/> took.</summary>
    public int LastRaceFrames { get; private set; }

    /// <summary>Participants that crossed the finish in the last <see cref="PlayRace"/>.</summary>
    public int LastFinished { get; private set; }

    /// <summary>
    /// Plays the open level's race, from the end of its construction stage, until every participant has crossed
    /// the finish; false when some had not in time. <paramref name="afterFrame"/> runs after every frame;
    /// <paramref name="aim"/> steers the player's car across the road (see <see cref="RaceFinger.Aim"/>);
    /// <paramref name="beforeFrame"/> runs just before each frame, once the finger has moved (for a benchmark's clock).
    /// </summary>
    public bool PlayRace(Action? afterFrame = null, Func<Vector3, float>? aim = null, Action? beforeFrame = null)
    {
        var finger = new RaceFinger(host.Input) { Aim = aim };
        var finished = new HashSet<PlayerEntity>();
        var manager = GameManager.I;
        Action<PlayerEntity> onFinished = p => finished.Add(p);
        int racers = manager.IsAlive() && manager.dependencyManager is { sessionState.players: { } players } ? players.Count : 0;
        if (manager.IsAlive())
        {
            manager.onPlayerFinished += onFinished;
        }

        int frames = 0;
        while (frames < RaceFrameLimit && (racers == 0 || finished.Count < racers))
        {
            finger.Update();
            beforeFrame?.Invoke();
            host.Step();
            afterFrame?.Invoke();
            frames++;
        }

        finger.Lift();
        if (manager.IsAlive())
        {
            manager.onPlayerFinished -= onFinished;
        }

        LastRaceFrames = frames;
        LastFinished = finished.Count;
        return racers > 0 && finished.Count == racers;
    }

    /// <summary>Frames to wait at most for the finish screen to settle, and again for the next level after the claim.</summary>
    public const int FinishFrameLimit = 60 * 40;

    /// <summary>Frames the last <see cref="PlayFinish"/> waited for the finish screen to settle after the race.</summary>
    public int LastSettleFrames { get; private set; }

    /// <summary>Frames from the last <see cref="PlayFinish"/>'s claim to the next level's main screen.</summary>
    public int LastClaimFrames { get; private set; }

    /// <summary>The slowest frame from the last <see cref="PlayFinish"/>'s claim on: the one that loads the next level.</summary>
    public TimeSpan LastSlowestClaimFrame { get; private set; }

    /// <summary>
    /// After the race: waits for the finish screen to settle as a player would, claims, and waits for the next
    /// level's main screen. False when the screen never settled or the claim led nowhere in time.
    /// </summary>
    public bool PlayFinish()
    {
        string level = SceneManager.ActiveSceneName;
        var finish = UIManager.I.IsAlive() ? UIManager.I.GetWindow<FinishScreen>() : null;
        LastSettleFrames = StepUntil(() => FinishSettled(finish), out _);
        LastClaimFrames = 0;
        LastSlowestClaimFrame = TimeSpan.Zero;
        if (!FinishSettled(finish))
        {
            return false;
        }

        finish!.claimButton!.OnPointerClick(new PointerEventData());

        // A claim that brings a car's price offers the car: its claim opens the next level in the shop, which the
        // player leaves for the main screen.
        var ui = UIManager.I!;
        var gift = ui.GetWindow<GiftScreen>();
        var shop = ui.GetWindow<ShopScreen>();
        bool giftClaimed = false;
        bool shopLeft = false;
        LastClaimFrames = StepUntil(
            () =>
            {
                if (!giftClaimed && Settled(gift))
                {
                    giftClaimed = true;
                    gift!.claimBtn!.OnPointerClick(new PointerEventData());
                }
                else if (!shopLeft && Settled(shop) && SceneManager.ActiveSceneName != level)
                {
                    shopLeft = true;
                    shop!.exitButton!.OnPointerClick(new PointerEventData());
                }

                return NextLevelShown(level);
            },
            out var slowest);
        LastSlowestClaimFrame = slowest;
        return NextLevelShown(level);
    }

    private static bool Settled(ScreenView? screen) => screen.IsAlive() && screen.gameObject.activeSelf && screen.CG!.alpha >= 1f;

    /// <summary>The finish screen up after the camera's orbit, time back at its pace: the moment a player claims.</summary>
    public static bool FinishSettled(FinishScreen? finish)
        => Settled(finish) && finish!.claimButton.IsAlive() && Time.timeScale == 1f;

    /// <summary>A level other than <paramref name="level"/> open and its main screen up, the cover gone.</summary>
    public static bool NextLevelShown(string level)
    {
        var ui = UIManager.I;
        return SceneManager.ActiveSceneName != level && ui.IsAlive()
            && ui.GetWindow<MainScreen>() is { } main && main.gameObject.activeSelf
            && ui.GetWindow<LoadingScreen>() is { } cover && !cover.gameObject.activeSelf;
    }

    private int StepUntil(Func<bool> condition, out TimeSpan slowest)
    {
        int frames = 0;
        slowest = TimeSpan.Zero;
        while (frames < FinishFrameLimit && !condition())
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Step();
            var took = System.Diagnostics.Stopwatch.GetElapsedTime(start);
            slowest = took > slowest ? took : slowest;
            frames++;
        }

        return frames;
    }

    /// <summary>Ends the open level as the game does and runs the frame that builds the next.</summary>
    public void LoadNext()
    {
        GameManager.I!.EndScene();
        host.Step();
    }
}
