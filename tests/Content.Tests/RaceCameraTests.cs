using Brakkel.Tests.Support;
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;

namespace Brakkel.Content.Tests;

/// <summary>The first level's cameras played from boot: the arena camera, the rig's swing, its following and its finish.</summary>
public sealed class RaceCameraTests : IDisposable
{
    private readonly TestHost host = new(new HostOptions { Seed = 5 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_rig_takes_over_from_the_arena_camera_follows_the_car_and_slows_time_for_the_finish_screen_and_back()
    {
        // Every car owned, so the bots race in every body as the finale's flags were laid out for.
        ShopProbe.OwnEveryCar();

        var walker = new LevelWalker(host.Host);
        walker.Boot();
        host.Step();
        var dependencies = GameManager.I!.dependencyManager!;
        var arena = dependencies.camera!;
        Assert.Contains(arena.gameObject, ((BasicGameContainer)dependencies.levelData!.gameContainers![0]).playerObjects.gameObjects);
        var rig = Object.FindObjectOfType<DebugCameraMover>(includeInactive: true)!;
        Assert.False(rig.gameObject.activeSelf);
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");

        // The arena camera is off with the player's car built; the rig has taken over and registered its own.
        Assert.False(arena.gameObject.activeSelf);
        host.Step();
        Assert.True(rig.gameObject.activeInHierarchy);
        Assert.Same(rig.cameraComponent, dependencies.camera);
        Assert.Same(rig.cameraComponent, Camera.main);
        Assert.Same(rig.cameraComponent!.GetComponent<RacingCamera>(), dependencies.racingCamera);

        var car = PlayerContainer.I!.CarController!.transform;
        var screen = UIManager.I!.GetWindow<FinishScreen>()!;
        // The flags show the screen first, in the finale's slow motion; the rig's own show comes in its near stop.
        var scalesAtShows = new List<float>();
        screen.OnShowStartEvent += () => scalesAtShows.Add(Time.timeScale);
        float slowest = 1f;
        float stepAtSlowest = 1f;
        float farthest = 0f;
        int frames = 0;
        Assert.True(walker.PlayRace(() =>
        {
            frames++;
            if (Time.timeScale < slowest)
            {
                slowest = Time.timeScale;
                stepAtSlowest = Time.fixedDeltaTime;
            }

            // Once the swing is over, up to the finish, the camera keeps close behind the car.
            if (frames > 120 && !rig.playerFinished)
            {
                farthest = MathF.Max(farthest, Vector3.Distance(rig.pivotPoint!.position, car.position));
            }
        }), "not every car finished");

        host.StepUntil("time runs at its normal pace again after the finish screen", () => scalesAtShows.Count >= 2 && Time.timeScale == 1f, 60 * 30);
        Assert.InRange(farthest, 8f, 16f);
        Assert.Equal(DebugCameraMover.SlowTimeScale, slowest, 4);
        Assert.Equal(0.0002f, stepAtSlowest, 6);
        Assert.Equal(2, scalesAtShows.Count);
        Assert.Equal(RaceFinale.SlowPower, scalesAtShows[0], 3);
        Assert.InRange(scalesAtShows[1], 0.0099f, 0.02f);
        Assert.True(screen.gameObject.activeSelf, "the finish screen is not up");
        Assert.Equal(DebugCameraMover.NormalFixedDeltaTime, Time.fixedDeltaTime, 6);
        // The rig widened the view for its finish; the finale's second flag, when the car got that far, widened it further.
        bool second = Object.FindObjectOfType<BreakingFlagRegistrarsHandler>()!.registrars[1].onTriggered;
        Assert.Equal(second ? Tolvaric.Brakkel.FovDisabler.FieldOfView : DebugCameraMover.FinishFieldOfView, rig.cameraComponent.fieldOfView, 2);
    }
}
