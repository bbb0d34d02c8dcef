using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.ItemSpawner.PointsGenerator;

namespace Brakkel.Content;

/// <summary>
/// Builds a level's construction stage from its blueprint: the block field with its spawn grid and bounds,
/// one figure start per participant with the car set down behind it, the skin list, the camera that frames
/// it all in portrait, and the joystick on the level's canvas.
/// </summary>
public static class ConstructionArena
{
    public const string StageName = "Construction";

    /// <summary>How far the play area reaches beyond the block field, and behind the start line toward the cars.</summary>
    private const float Margin = 0.5f;
    private const float BehindStart = 2.5f;

    /// <summary>Builds the stage and returns its container; <paramref name="camera"/> is framed on the arena.</summary>
    public static ConstructionGameContainer Build(LevelBlueprint blueprint, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(blueprint);
        var kit = ConstructionKit.Current;
        var preset = kit.PlayerCar.preset;
        preset.blocksCount = blueprint.BlocksCount;
        preset.buildCompleteCount = blueprint.BuildCompleteCount;

        new GameObject("Car Skins").AddComponent<CarSkinManager>().carSkins = kit.Skins;

        var root = new GameObject(StageName);
        var container = root.AddComponent<ConstructionGameContainer>();
        container.gameState = root.AddComponent<ConstructionGameState>();
        var mode = root.AddComponent<ConstructionGameMode>();
        container.gameMode = mode;
        var modePreset = DataAsset.CreateInstance<ConstructionGameModePreset>();
        modePreset.colorDataConfig = kit.Colours;
        modePreset.playerController = kit.PlayerFigure;
        modePreset.aiController = kit.BotFigure;
        modePreset.playerCarController = kit.PlayerCar;
        modePreset.aiCarController = kit.BotCar;
        mode.preset = modePreset;

        var provider = root.AddComponent<ConstructionControllerProvider>();
        provider.spawnOrderType = SpawnOrderType.Ascending;
        provider.playerConfig = new ControllerConfig { useType = ControllerUseType.SpawnNew, controllerSource = kit.PlayerFigure };
        provider.botConfig = new ControllerConfig { useType = ControllerUseType.SpawnNew, controllerSource = kit.BotFigure };
        container.controllerProvider = provider;
        for (int i = 0; i < blueprint.PlayerCount; i++)
        {
            var start = new GameObject("Start " + (i + 1));
            start.transform.SetParent(root.transform, false);
            start.transform.position = blueprint.StartOf(i);
            provider.spawnPointsProvider.spawnTransforms.Add(start.transform);
            mode.controllerSpawnPoints.Add(start.transform);
        }

        var cars = new GameObject("Cars");
        cars.transform.SetParent(root.transform, false);
        mode.containerRoot = cars.transform;
        mode.spawner = Field(root, blueprint);
        Ground(root, blueprint);

        // An overlay canvas stays a root of its own: its world space is the screen's pixels.
        LevelCanvas.Build(out var joystick, out var screens);
        mode.joystick = joystick;
        mode.screenManager = screens;

        // The player's own while it builds: off once its car leaves for the race, where a drag steers instead.
        container.playerObjects.gameObjects.Add(joystick.gameObject);

        if (camera.IsAlive())
        {
            Frame(camera, blueprint);
            RaceCameraRig.Arena(camera, container);
        }

        return container;
    }

    /// <summary>The ground the stage takes up, cars included (x across, y along z), with a little room round it.</summary>
    public static Rect Ground(LevelBlueprint blueprint)
    {
        ArgumentNullException.ThrowIfNull(blueprint);
        float halfWidth = HalfWidth(blueprint) + 1f;
        float near = -12f;
        float far = blueprint.ArenaCentre.Z + (blueprint.ArenaSize.Y * 0.5f) + Margin + 1f;
        return new Rect(-halfWidth, near, halfWidth * 2f, far - near);
    }

    /// <summary>The camera high behind the cars, looking down the arena, wide enough for every lane in portrait.</summary>
    public static void Frame(Camera camera, LevelBlueprint blueprint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(blueprint);
        // The row of cars is the widest thing and the nearest: the camera stands back far enough to hold it, and
        // high enough that details swooping up behind a car on their way onto it stay well clear of the lens.
        camera.fieldOfView = 44f;
        camera.farClipPlane = 160f;
        camera.transform.position = new Vector3(0f, 18f, -14.2f);
        camera.transform.rotation = Quaternion.Euler(49f, 0f, 0f);
    }

    /// <summary>The block field: a plate, a spawner over a grid of points, and the spawner's facade for the stage.</summary>
    private static SpawnerAdapter Field(GameObject root, LevelBlueprint blueprint)
    {
        var field = new GameObject("Block Field");
        field.transform.SetParent(root.transform, false);
        field.transform.position = blueprint.ArenaCentre;
        var spawner = field.AddComponent<ItemSpawner>();
        spawner.preset = DataAsset.CreateInstance<ItemSpawnerPreset>();
        spawner.view = field.AddComponent<ItemSpawnerView>();
        spawner.view.spawnAnimator = field.AddComponent<SpawnAnimator>();
        field.AddComponent<WithdrawFlash>();

        // Hundreds of blocks appear at the first touch: they are laid out hidden while the level loads.
        spawner.layOutAhead = true;

        var generator = field.AddComponent<SpawnPointsGenerator>();
        generator.countX = blueprint.BlockGrid.x;
        generator.countY = blueprint.BlockGrid.y;
        generator.width = blueprint.ArenaSize.X - 0.4f;
        generator.length = blueprint.ArenaSize.Y - 0.4f;
        generator.spawner = spawner;
        generator.GeneratePoints();
        foreach (var created in generator.createdByGenerator)
        {
            if (created.transform.parent is null)
            {
                created.transform.SetParent(field.transform, true);
            }
        }

        var adapter = field.AddComponent<ItemSpawnerAdapter>();
        adapter.spawner = spawner;
        return adapter;
    }

    /// <summary>The tiled floor of the play area with its rim, a collider under it, and walls round it.</summary>
    private static void Ground(GameObject root, LevelBlueprint blueprint)
    {
        var centre = blueprint.ArenaCentre;
        float halfWidth = HalfWidth(blueprint);
        float near = -BehindStart;
        float far = centre.Z + (blueprint.ArenaSize.Y * 0.5f) + Margin;
        float middle = (near + far) * 0.5f;

        var floor = ArenaModels.Floor(new Vector2(halfWidth * 2f, far - near), root.transform);
        floor.transform.position = new Vector3(0f, 0f, middle);
        var ground = floor.AddComponent<BoxCollider>();
        ground.center = new Vector3(0f, -0.5f, 0f);
        ground.size = new Vector3(halfWidth * 2f, 1f, far - near);

        Wall(root, "Wall Left", new Vector3(-halfWidth - 0.5f, 1f, middle), new Vector3(1f, 2f, far - near + 2f));
        Wall(root, "Wall Right", new Vector3(halfWidth + 0.5f, 1f, middle), new Vector3(1f, 2f, far - near + 2f));
        Wall(root, "Wall Far", new Vector3(0f, 1f, far + 0.5f), new Vector3((halfWidth * 2f) + 2f, 2f, 1f));
        Wall(root, "Wall Near", new Vector3(0f, 1f, near - 0.5f), new Vector3((halfWidth * 2f) + 2f, 2f, 1f));
    }

    private static float HalfWidth(LevelBlueprint blueprint)
        => MathF.Max(blueprint.ArenaSize.X * 0.5f, (blueprint.PlayerCount * blueprint.LaneSpacing * 0.5f) + 0.3f) + Margin;

    private static void Wall(GameObject root, string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(root.transform, false);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
    }
}
