using System.Globalization;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.Ostrevin.UI.UIElements;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.LevelsDistribution.Data;
using Tolvaric.SDK.Systems;
using TolvaricLab.UIBuilder.AddOns.Button;
using TolvaricLab.UIBuilder.Core;
using TolvaricLab.UIBuilder.Core.UIElements;

namespace Tolvaric.Scripts.UIOstrev;

/// <summary>
/// The screen shown during the race: the level, a restart button, the player's detail counter with its car or
/// helmet icon, "+n"/"-n" badges for details won and lost, and a progress bar that only moves forward. The
/// player's racing controller feeds it every frame, so the counter's texts are written only on a change.
/// </summary>
public class RaceScreen : ScreenView
{
    public DetailReact? detailReactPrefab;

    /// <summary>Where the badges appear.</summary>
    public Transform? detailReactContainer;

    public DetailCounter? detailCounter;

    public ProgressBarView? playerProgress;

    public Text? levelText;

    public ButtonView? restartBtn;

    /// <summary>The latest badge.</summary>
    [NonSerialized]
    public DetailReact? currentDetailReact;

    [NonSerialized]
    public int detailCalculate;

    /// <summary>The count last shown; -1 before the first race.</summary>
    [NonSerialized]
    public int detailCount = -1;

    /// <summary>The maximum last set; -1 before the first race.</summary>
    [NonSerialized]
    public int maxDetails = -1;

    private readonly ButtonClickBinding restartClick = new();

    private GameManager? levelAnnouncer;

    /// <summary>The counter's icon is the car (true) or the helmet of the driver on foot (false).</summary>
    public bool ShowsCar { get; private set; } = true;

    public void SetLevel(int level)
    {
        if (level > 0 && levelText.IsAlive())
        {
            levelText.text = "Level " + level.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetMaxDetailsCount(int value)
    {
        if (detailCounter.IsAlive())
        {
            detailCounter.SetMaxDetailsValue(value);
        }

        maxDetails = value;
    }

    /// <summary>Shows the count with a pulse, up to the maximum.</summary>
    public void SetDetailsCount(int value)
    {
        if (detailCounter.IsAlive())
        {
            detailCounter.SetValue(value);
        }

        detailCount = value;
    }

    public void SetDetailsCountImmediate(int value)
    {
        if (detailCounter.IsAlive())
        {
            detailCounter.SetValueImmediate(value);
        }

        detailCount = value;
    }

    public void ShowCarInCounter()
    {
        ShowsCar = true;
        if (detailCounter.IsAlive())
        {
            detailCounter.ShowCar();
        }
    }

    public void ShowHelmetInCounter()
    {
        ShowsCar = false;
        if (detailCounter.IsAlive())
        {
            detailCounter.ShowHelmet();
        }
    }

    public void SetPlayerProgress(float value)
    {
        if (playerProgress.IsAlive())
        {
            playerProgress.SetValue(value);
        }
    }

    /// <summary>
    /// The badge for a change of the count from <paramref name="before"/> to <paramref name="after"/>, against the
    /// count on show. A car cannot carry fewer than no details, so an overshooting hit counts down to 0.
    /// </summary>
    public void AddDetail(int before, int after)
    {
        if (!detailCounter.IsAlive() || !detailReactPrefab.IsAlive())
        {
            return;
        }

        after = Math.Max(after, 0);
        if (after == detailCount || (after >= before && detailCount == maxDetails))
        {
            return;
        }

        if (currentDetailReact.IsAlive())
        {
            currentDetailReact.Hide();
        }

        currentDetailReact = NewBadge();
        currentDetailReact.Play(after - detailCount);
    }

    /// <summary>The badge for <paramref name="value"/> details picked up; a full car shows none.</summary>
    public void AddDetail(int value)
    {
        if (!detailCounter.IsAlive() || !detailReactPrefab.IsAlive() || value == 0 || detailCount == maxDetails)
        {
            return;
        }

        NewBadge().Play(value);
    }

    public override void TestShow()
    {
        if (UIManager.I.IsAlive())
        {
            UIManager.I.Show<RaceScreen>(true, true, true);
        }
    }

    protected override void OnInit()
    {
        restartClick.Bind(restartBtn, ScreenFlow.Restart);

        ApplyLevel();
        levelAnnouncer = GameManager.I;
        if (levelAnnouncer.IsAlive())
        {
            levelAnnouncer.onLevelLoaded += OnLevelLoaded;
        }

        ResetProgress();
    }

    protected override void OnShowStart() => ResetProgress();

    protected override void OnDestroy()
    {
        // The game manager outlives a screen that is torn down with its root.
        if (levelAnnouncer.IsAlive())
        {
            levelAnnouncer.onLevelLoaded -= OnLevelLoaded;
        }

        restartClick.Drop();
    }

    private void OnLevelLoaded(DependencyManager manager) => ApplyLevel();

    private void ApplyLevel()
    {
        if (playerProgress.IsAlive())
        {
            playerProgress.SetStyle(LevelSettingsType.None);
        }

        if (LevelManager.I.IsAlive() && LevelManager.I.current is { } level)
        {
            SetLevel(level.number);
        }
    }

    private void ResetProgress()
    {
        if (playerProgress.IsAlive())
        {
            playerProgress.Reset();
        }
    }

    private DetailReact NewBadge()
    {
        var badge = Object.Instantiate(detailReactPrefab!, detailReactContainer);
        if (!detailReactContainer.IsAlive())
        {
            badge.transform.SetParent(transform, false);
        }

        return badge;
    }
}
