using ProjectSpecific.Utility.ColorSystem.Data;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using LevelRecord = Tolvaric.SDK.LevelsDistribution.Data.LevelData;
using StageList = Tolvaric.SDK.GameplayFramework.LevelData;

namespace Brakkel.Content;

/// <summary>
/// A level scene, named as its record and built from its blueprint: the scenery and race track, the level's singletons
/// (session, helmets, the participant spawner with the player and three bots), the construction stage with its
/// arena, the racing stage on the track, and last the dependency manager, whose creation starts the level.
/// </summary>
public sealed class LevelScene(LevelRecord record, int variation) : IScene
{
    public const string FirstStageName = ConstructionArena.StageName;

    private readonly LevelBlueprint blueprint = LevelBlueprint.For(record, variation);

    public string Name => record.name;

    public void Build(Scene scene)
    {
        var sun = LevelScenery.Build(record.setting, variation, ConstructionArena.Ground(blueprint), RaceTrack.StartOf(blueprint).Z);
        var track = RaceTrack.Build(blueprint, record.setting);
        sun.gameObject.AddComponent<LightSetter>().light = sun;

        var session = new GameObject("Session").AddComponent<SessionState>();

        var helmets = new GameObject("Helmets").AddComponent<HelmetManager>();
        var holder = DataAsset.CreateInstance<HelmetsHolder>();
        holder.helmets.AddRange(ParticipantTemplates.Helmets());
        helmets.helmetsHolder = holder;

        var spawner = new GameObject("Participants").AddComponent<BrakkelPlayerEntitySpawner>();
        spawner.sessionState = session;
        spawner.playersConfig = PlayersConfig();

        // The participants build their cars in the arena, then each complete car goes to its start line and races.
        var camera = GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
        var first = ConstructionArena.Build(blueprint, camera);
        var levelData = new GameObject("Level Data").AddComponent<StageList>();
        float length = track.CalculateLength();
        var pieces = TrackPiecePlan.Plan(length - RaceTrack.FinishBeforeEnd, RaceTrack.RunnerPatches(length), blueprint.Pieces, blueprint.TrackSeed);
        var second = RaceStage.Build(track, levelData, pieces);
        RaceFinale.Build(track);
        if (blueprint.Pieces.ParkedBot)
        {
            ParkedBot.Build(track, pieces, blueprint.Participants);
        }

        levelData.gameContainers!.Add(first);
        levelData.gameContainers.Add(second);
        UpgradeAbilities.Build();

        var dependencies = new GameObject("Dependencies").AddComponent<DependencyManager>();
        dependencies.levelData = levelData;
        dependencies.sessionState = session;
        dependencies.playerEntitySpawner = spawner;
        BreakablePieces.Build(track, pieces, dependencies, blueprint.Pieces);
    }

    private PlayersConfig PlayersConfig()
    {
        var config = DataAsset.CreateInstance<PlayersConfig>();
        config.botsCount = blueprint.PlayerCount - 1;
        foreach (var (id, name, color, car) in blueprint.Participants)
        {
            config.playersData!.Add(new PlayerConfig { color = new ColorData(id, name) { legoColor = color }, carSkinType = car });
        }

        return config;
    }
}
