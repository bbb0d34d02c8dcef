using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;

namespace ProjectSpecific.GameplayFramework.Controllers;

/// <summary>The player's racing controller: besides the car it keeps the race screen's counters and progress current and greys the road piles while the car is complete.</summary>
public class RacingPlayerController : BrakkelController
{
    // The progress bar is full a little before the end of the track, where the finale begins.
    private const double FullProgressPercent = 0.95;

    private RaceScreen? raceScreen;

    /// <summary>Hands the racing joystick to a drag-steering pivot.</summary>
    public void SetJoystick(Joystick? joystick)
    {
        if (targetMover is PlayerTargetMover pivot && pivot.IsAlive())
        {
            pivot.SetJoystick(joystick);
        }
    }

    /// <summary>Greys the road piles the frame the car is complete and gives them their colours back when it is not.</summary>
    public void ChecForBuildComplete()
    {
        var builder = CarBuilder;
        float progress = builder.IsAlive() ? builder.ProgressPercent : 0f;
        if (progress >= 1f && !isBuildComplete)
        {
            if (RoadObstaclesHolder.I.IsAlive())
            {
                RoadObstaclesHolder.I.PaintHeapsToGray();
            }

            isBuildComplete = true;
        }
        else if (progress < 1f && isBuildComplete)
        {
            if (RoadObstaclesHolder.I.IsAlive())
            {
                RoadObstaclesHolder.I.PaintHeapsToDefault();
            }

            isBuildComplete = false;
        }
    }

    /// <summary>One frame of the race screen: the maximum and progress every frame, the count when it changed.</summary>
    internal void ShowOnRaceScreen(int active, int max)
    {
        ChecForBuildComplete();
        var screen = raceScreen;
        if (!screen.IsAlive())
        {
            return;
        }

        screen.SetMaxDetailsCount(max);
        double percent = splineFollower.IsAlive() ? splineFollower.percent : 0.0;
        screen.SetPlayerProgress((float)(percent / FullProgressPercent));
        if (currentDetailCount == -1)
        {
            if (characterType == CharacterType.Car)
            {
                screen.ShowCarInCounter();
            }
            else
            {
                screen.ShowHelmetInCounter();
            }
        }

        if (active == currentDetailCount)
        {
            return;
        }

        var builder = CarBuilder;
        screen.SetMaxDetailsCount(builder.IsAlive() ? builder.GetDetailsCount() : 0);
        if (onStart)
        {
            onStart = false;
            screen.SetDetailsCountImmediate(active);
        }
        else
        {
            if (characterType == CharacterType.LegoMen)
            {
                screen.AddDetail(currentDetailCount, active);
            }

            screen.SetDetailsCount(active);
        }

        currentDetailCount = active;
    }

    protected override void Start()
    {
        base.Start();
        var ui = UIManager.I;
        if (!ui.IsAlive())
        {
            return;
        }

        raceScreen = ui.GetWindow<RaceScreen>();
        var builder = CarBuilder;
        if (!raceScreen.IsAlive())
        {
            Debug.LogError("RaceScreen not found", this);
            return;
        }

        if (builder.IsAlive())
        {
            builder.OnDetailRemove += raceScreen.AddDetail;
            raceScreen.SetDetailsCountImmediate(builder.GetActiveDetailsCount());
        }
    }
}
