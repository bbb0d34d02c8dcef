using Tolvaric.Brakkel.Data;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Brakkel.UI;
using Tolvaric.Ostrevin.UI.Buttons;
using Tolvaric.Ostrevin.UI.FinishTable;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.UI.AddOns;
using TolvaricLab.UIBuilder.Core.Animator;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Scripts.UIOstrev;

/// <summary>
/// The screen that closes a finished level, over the race screen: the level's wrench reward counting up, the
/// standings, and a claim that flies the wrenches home, pays them, reports the finish and leads on to the gift
/// offer or the next level. It shows twice per finish (for the flags, then at the end of the camera's orbit), so
/// the claim and the standings are taken once per level, not once per showing.
/// </summary>
public class FinishScreen : ScreenView
{
    /// <summary>The stored wrenches.</summary>
    public Counter? wrenchCounter;

    /// <summary>The table the screen initialises; the scene points it and <see cref="leaderBoard"/> at one table.</summary>
    public TableView? tableView;

    public RectRotator? rays;

    public ResultAnimator? result;

    /// <summary>The table that is reset on each level and animated at the show end.</summary>
    public TableView? leaderBoard;

    public BounceButtonView? claimButton;

    public LevelRewards? results;

    public BaseAnimator? normalAnimation;

    public BaseAnimator? finishedManShowAnimation;

    public BaseAnimator? allFlagsBrokenShowAnimation;

    public BaseAnimator? flagIsNotBrokenShowAnimation;

    /// <summary>The claim of this level has been taken; cleared when the next level loads.</summary>
    [NonSerialized]
    public bool claimed;

    /// <summary>The standings of this level have run; cleared when the next level loads.</summary>
    [NonSerialized]
    public bool standingsShown;

    private readonly LevelLoadSubscription levelLoads = new();
    private readonly ButtonClickBinding claimClick = new();
    private bool listensToWrenches;

    public TableView? TableView => tableView;

    public ResultAnimator? Result => result;

    /// <summary>
    /// Shows the screen itself, not through the manager, so the screens under it stay; the reason picks the in
    /// animation (one that is not set keeps the current). A second call while it shows plays the show again.
    /// </summary>
    public void Show(FinishScreenShowType type)
    {
        if (result.IsAlive())
        {
            result.SetValueImmediately(0);
        }

        var animation = type switch
        {
            FinishScreenShowType.AllFlagsBroken => allFlagsBrokenShowAnimation,
            FinishScreenShowType.FlagIsNotBroken => flagIsNotBrokenShowAnimation,
            FinishScreenShowType.FinishedMan => finishedManShowAnimation,
            _ => null,
        };

        if (animation is not null)
        {
            InAnimation = animation;
        }

        Show(true, true);
    }

    /// <summary>Takes the level's claim, once: the wrenches fly, the finish is reported, and two seconds later the reward is paid.</summary>
    public void Claim()
    {
        if (claimed)
        {
            return;
        }

        claimed = true;
        if (result.IsAlive())
        {
            StartCoroutine(result.GetWrenches(CompleteClaim));
        }
        else
        {
            CompleteClaim();
        }

        LevelAnalytics.ReportLevelFinish();
    }

    public override void TestShow() => Show(FinishScreenShowType.FinishedMan);

    protected override void OnInit()
    {
        claimClick.Bind(claimButton, Claim);
        levelLoads.Listen(OnLevelLoaded);
        if (wrenchCounter.IsAlive())
        {
            wrenchCounter.SetValue(DataSystem.Wrenches.Value);
        }

        DataSystem.Wrenches.OnChangedEvent += OnWrenchesChanged;
        listensToWrenches = true;
        if (tableView.IsAlive())
        {
            tableView.Init();
        }
    }

    protected override void OnShowEnd()
    {
        if (rays.IsAlive())
        {
            rays.Play();
        }

        if (result.IsAlive())
        {
            result.SetValue(Reward());
        }

        // A later show of the same finish replays the count-up but leaves the table as it stands: a second run
        // would draw new names and show the player's coins after they were spent.
        if (!standingsShown)
        {
            standingsShown = true;
            RunStandings();
        }

        if (claimButton.IsAlive())
        {
            claimButton.StartBounceAnimation();
        }

        if (normalAnimation is not null)
        {
            InAnimation = normalAnimation;
        }
    }

    protected override void OnDestroy()
    {
        levelLoads.Drop();
        claimClick.Drop();
        if (listensToWrenches)
        {
            DataSystem.Wrenches.OnChangedEvent -= OnWrenchesChanged;
            listensToWrenches = false;
        }
    }

    private int Reward() => results.IsAlive() ? results.GetReward() : 0;

    private void RunStandings()
    {
        if (!leaderBoard.IsAlive())
        {
            return;
        }

        var game = GameManager.I;
        var session = game.IsAlive() && game.dependencyManager.IsAlive() ? game.dependencyManager.sessionState : null;
        if (!session.IsAlive() || session.players is null)
        {
            Debug.LogError("No session to rank: the standings stay empty", this);
            return;
        }

        leaderBoard.characterData = session.players.ToArray();
        leaderBoard.StartAnimation(null);
    }

    private void CompleteClaim()
    {
        DataSystem.Wrenches.Value += Reward();
        var shop = ShopSystem.I;
        if (shop.IsAlive() && shop.TryAdvertiseItem())
        {
            ScreenFlow.ShowSolo<GiftScreen>();
            shop.GiftShow();
            return;
        }

        ScreenFlow.NextLevel();
    }

    private void OnLevelLoaded(DependencyManager manager)
    {
        claimed = false;
        standingsShown = false;
        if (wrenchCounter.IsAlive())
        {
            wrenchCounter.SetValue(DataSystem.Wrenches.Value);
        }

        if (leaderBoard.IsAlive())
        {
            leaderBoard.Reset();
        }
    }

    private void OnWrenchesChanged(int before, int after)
    {
        if (wrenchCounter.IsAlive())
        {
            wrenchCounter.SetValueImmediate(after);
        }
    }
}
