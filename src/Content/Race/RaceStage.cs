using LevelBuilder;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;
using StageList = Tolvaric.SDK.GameplayFramework.LevelData;

namespace Brakkel.Content;

/// <summary>
/// Builds a level's racing stage on its track: the container that owns the spline, its provider with the
/// player's car waiting asleep on the first spawn point and the bots' car template for the others, the player's
/// car holder, the race camera rig, the level cleaner, a hidden racing joystick, the bots' view of the track
/// chunks, the finish trigger and the bots' stop at the end of the road.
/// </summary>
public static class RaceStage
{
    public const string StageName = "Racing";

    /// <summary>Depth of the finish and stop triggers along the road, and their height.</summary>
    private const float TriggerDepth = 2f;
    private const float TriggerHeight = 6f;

    /// <summary>
    /// Builds the stage for a level's track with its <paramref name="pieces"/> on the road, its chunks listed in
    /// <paramref name="levelData"/>.
    /// </summary>
    public static RacingGameContainer Build(SplineComputer spline, StageList levelData, IReadOnlyList<TrackPiece>? pieces = null)
    {
        ArgumentNullException.ThrowIfNull(spline);
        ArgumentNullException.ThrowIfNull(levelData);
        var track = spline.transform;
        var root = new GameObject(StageName);
        var container = root.AddComponent<RacingGameContainer>();
        container.gameState = root.AddComponent<RacingGameState>();
        container.splineComputer = spline;
        container.joystick = HiddenJoystick();

        var provider = root.AddComponent<RacingControllerProvider>();
        provider.spawnOrderType = SpawnOrderType.ByIndex;
        var start = track.Find(RaceTrack.StartName);
        for (int i = 0; start.IsAlive() && i < start.childCount; i++)
        {
            provider.spawnPointsProvider.spawnTransforms.Add(start.GetChild(i));
        }

        if (provider.spawnPointsProvider.spawnTransforms.Count == 0)
        {
            Debug.LogError("The track has no spawn points: the race has nowhere to start", root);
            return container;
        }

        var player = RaceCars.Player(provider.spawnPointsProvider.spawnTransforms[0]);
        player.gameObject.tag = Screens.DebugMenuLayout.PlayerCarTag;
        provider.playerConfig = new ControllerConfig { useType = ControllerUseType.UseExisting, controllerSource = player };
        var bot = RaceCars.Bot();
        provider.botConfig = new ControllerConfig { useType = ControllerUseType.SpawnNew, controllerSource = bot };
        container.controllerProvider = provider;
        new GameObject("Player Container").AddComponent<PlayerContainer>().carController = player;

        // The rig wakes as the player enters the race, so its swing from the arena camera is seen.
        container.playerObjects.gameObjects.Add(RaceCameraRig.Build(spline, player).gameObject);

        track.gameObject.AddComponent<RoadObstaclesHolder>();
        var path = track.gameObject.AddComponent<AIPath>();
        path.spline = spline;
        path.levelData = levelData;
        path.botPrefab = bot;
        for (int i = 0; i < track.childCount; i++)
        {
            var child = track.GetChild(i);
            if (child.name.StartsWith(RaceTrack.ChunkName, StringComparison.Ordinal))
            {
                levelData.chunks.Add(child.gameObject.AddComponent<LevelChunk>());
            }
        }

        RacePieces.Build(spline, pieces ?? [], path);
        RaceCleaner.Build(root, spline);

        var finish = track.Find(RaceTrack.FinishName);
        var stop = track.Find(RaceTrack.StopName);
        if (!finish.IsAlive() || !stop.IsAlive())
        {
            Debug.LogError("The track has no finish or no stop marker", root);
            return container;
        }

        Trigger(finish.gameObject);
        finish.gameObject.AddComponent<Finish>();
        FinishPieces.Build(finish.gameObject);
        Trigger(stop.gameObject);
        stop.gameObject.layer = PhysicsLayers.TrackTriggers;
        stop.gameObject.AddComponent<RaceStop>();
        return container;
    }

    /// <summary>A trigger across the whole road, standing on it.</summary>
    private static void Trigger(GameObject at)
    {
        var box = at.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3((2f * TrackSurface.RoadHalfWidth) + 4f, TriggerHeight, TriggerDepth);
        box.center = new Vector3(0f, TriggerHeight * 0.5f, 0f);
    }

    /// <summary>The race steers by dragging anywhere, so its joystick lives on the level's canvas unseen.</summary>
    private static Joystick HiddenJoystick()
    {
        var canvas = GameObject.Find(LevelCanvas.Name);
        var area = canvas.IsAlive() ? UiRect.Fill(canvas.transform, "Race Joystick").gameObject : new GameObject("Race Joystick");
        var stick = area.AddComponent<FloatingJoystick>();
        area.SetActive(false);
        return stick;
    }
}
