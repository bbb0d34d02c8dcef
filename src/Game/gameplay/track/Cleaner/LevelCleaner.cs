using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.GameCore.Manager;

namespace ProjectSpecific.LevelSystem.Cleaner.Core;

/// <summary>
/// Keeps only the stretch of track around the player's car live: each provider's processor switches its
/// containers on ahead of the car and off behind it. Bots never bring anything to life.
/// </summary>
public class LevelCleaner : SingleManager<LevelCleaner>
{
    /// <summary>Applied in list order: a physics provider must come before a view provider of the same containers.</summary>
    public List<IProvider> providers = new();

    [NonSerialized]
    public List<IProcessor> processors = new();

    public SplineComputer? splineComputer;

    // Filled anew each frame, never reallocated.
    private readonly List<BrakkelController> racers = new();

    public override void Init()
    {
    }

    /// <summary>Switches back on what was culled behind the player at or beyond <paramref name="percent"/> of the track.</summary>
    public void EnableAfter(double percent)
    {
        foreach (var processor in processors)
        {
            processor.EnableAfter(percent);
        }
    }

    protected override void Start()
    {
        var container = RacingGameContainer.I;
        splineComputer = container.IsAlive() ? container.splineComputer : null;
        if (!splineComputer.IsAlive())
        {
            Debug.LogError("LevelCleaner: no racing track to place the containers on", this);
            return;
        }

        foreach (var provider in providers)
        {
            if (provider.IsAlive())
            {
                processors.Add(provider.CreateProcessor(splineComputer));
            }
        }
    }

    protected override void Update()
    {
        var manager = GameManager.I;
        var players = manager.IsAlive() && manager.dependencyManager.IsAlive() && manager.dependencyManager.sessionState.IsAlive()
            ? manager.dependencyManager.sessionState.players
            : null;
        racers.Clear();
        if (players is not null)
        {
            foreach (var player in players)
            {
                if (player.IsAlive() && player.CurrentController is BrakkelController racer && racer.IsAlive())
                {
                    racers.Add(racer);
                }
            }
        }

        if (racers.Count == 0 || !splineComputer.IsAlive())
        {
            return;
        }

        double playerPercent = 0;
        foreach (var racer in racers)
        {
            if (racer is RacingPlayerController)
            {
                playerPercent = splineComputer.Project(racer.transform.position).percent;
            }
        }

        foreach (var processor in processors)
        {
            processor.Process(Vector2.Zero, playerPercent);
        }
    }
}
