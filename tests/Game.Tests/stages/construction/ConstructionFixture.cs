/*
 * Builds the objects a construction test needs, without a scene. The constructor works from the
 * bottom up: car bodies and shop, colour records, item spawner, then the container with its game
 * mode and controller provider, with later steps using what earlier ones made. Participants come
 * afterwards, when Register creates them and hands them to the container, so a test about cars
 * alone can leave that call out. Tests also tune BrainPreset once the fixture is built. Body and
 * Block are static and need no fixture.
 */
using Brakkel.Game.Tests.stages.packages;
using ConstructionMode;
using Tolvaric.Brakkel.Shop;
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;
using TolvaricSDK.EntityBuilderFeature;
using TolvaricSDK.EntityBuilderFeature.Adapters;
using ParticipantColor = ProjectSpecific.Utility.ColorSystem.Data.ColorData;

namespace Brakkel.Game.Tests.stages.construction;

/// <summary>
/// A small construction stage built in code: two car bodies (48 and 30 plain details), car and figure
/// templates, blue, pink and green blocks, a row of spawn points, lanes 3 units apart with cars behind the
/// figure starts, a shop whose first car is skin 0, and participants (the player first) registered in it.
/// </summary>
internal sealed class ConstructionFixture
{
    /// <summary>
    /// Ids are cast to StackColorType, so they must match its values. The order is the order of the
    /// participants, Blue for the player, and Register reads one entry per participant, so more
    /// than three would run past the end.
    /// </summary>
    public static readonly (int Id, string Name)[] Colours = [(5, "Blue"), (0, "Pink"), (4, "Green")];

    /// <summary>The figures' make: the movement's own speed, an upright pile on the back, no obstacles.</summary>
    private static readonly FigureOptions Figure = new() { Pile = new PileOptions { Offset = new Vector3(0f, 0.7f, -0.4f) } };

    public ConstructionFixture(int participants = 3, int blocksCount = 10, float buildCompleteCount = 1f, int points = 12)
    {
        // Filled before CarTemplate runs, which puts this one preset on both car templates.
        CarPreset = DataAsset.CreateInstance<ConstructionCarModelPreset>();
        CarPreset.blocksCount = blocksCount;
        CarPreset.buildCompleteCount = buildCompleteCount;

        var skins = DataAsset.CreateInstance<CarSkins>();
        // The order counts: skin Car0 gets the body of 48 details and Car1 the one of 30.
        skins.skins.Add(Body("Body 48", 48));
        skins.skins.Add(Body("Body 30", 30));
        new GameObject("Skins").AddComponent<CarSkinManager>().carSkins = skins;

        // The shop wakes with its cars, as it does in a scene, so that it picks its first car.
        var shopObject = new GameObject("Shop");
        shopObject.SetActive(false);
        var shop = shopObject.AddComponent<ShopSystem>();
        for (int i = 0; i < 2; i++)
        {
            var item = DataAsset.CreateInstance<ShopItem>();
            item.id = i;
            item.carName = "Car " + i;
            // The loop index is both the shop id and the skin, so item 0 carries Car0.
            item.SkinType = (CarSkinType)i;
            shop.items.Add(item);
        }

        shopObject.SetActive(true);

        var config = DataAsset.CreateInstance<ConstrucionColorDataConfig>();
        foreach (var (id, name) in Colours)
        {
            var colour = (StackColorType)id;
            config.colorDataPreset.Add(new ConstructionMode.ColorData
            {
                colorType = colour,
                generalMaterial = new Material(Shader.Standard) { name = name + " general" },
                tshirtMaterial = new Material(Shader.Standard) { name = name + " shirt" },
                spawningItem = BlockTemplate(colour),
            });
        }

        var arena = new GameObject("Arena");
        Spawner = arena.AddComponent<ItemSpawner>();
        Spawner.preset = DataAsset.CreateInstance<ItemSpawnerPreset>();
        Spawner.view = arena.AddComponent<ItemSpawnerView>();
        var pointTransforms = new List<Transform>();
        for (int i = 0; i < points; i++)
        {
            var point = new GameObject("point " + i);
            // Six points to a row, centred on x 0: x runs from -3.75 to 3.75 and the rows lie 1.5
            // apart from z 4. Point 7 is the second of the second row, at (-2.25, 0, 5.5).
            point.transform.position = new Vector3(((i % 6) - 2.5f) * 1.5f, 0f, 4f + ((i / 6) * 1.5f));
            pointTransforms.Add(point.transform);
        }

        Spawner.SetSpawnPoints(pointTransforms);
        var adapter = arena.AddComponent<ItemSpawnerAdapter>();
        adapter.spawner = Spawner;

        var root = new GameObject("Construction");
        Container = root.AddComponent<ConstructionGameContainer>();
        Container.gameState = root.AddComponent<ConstructionGameState>();
        Mode = root.AddComponent<ConstructionGameMode>();
        Container.gameMode = Mode;
        var modePreset = DataAsset.CreateInstance<ConstructionGameModePreset>();
        modePreset.colorDataConfig = config;
        modePreset.playerCarController = CarTemplate("Player Car");
        modePreset.aiCarController = CarTemplate("Bot Car");
        Mode.preset = modePreset;
        Mode.spawner = adapter;
        Mode.containerRoot = new GameObject("Cars").transform;

        var provider = root.AddComponent<ConstructionControllerProvider>();
        provider.playerConfig = new ControllerConfig { useType = ControllerUseType.SpawnNew, controllerSource = PlayerTemplate() };
        // BotTemplate reads BrainPreset, which is already there because property initializers run
        // before the constructor's body.
        provider.botConfig = new ControllerConfig { useType = ControllerUseType.SpawnNew, controllerSource = BotTemplate() };
        Container.controllerProvider = provider;
        for (int i = 0; i < participants; i++)
        {
            var start = new GameObject("Start " + i);
            // Starts 0, 1 and 2 stand at x -3, 0 and 3.
            start.transform.position = new Vector3((i - 1) * 3f, 0f, 0f);
            // Provider and mode get the same transforms in the same order, so an index means the
            // same lane in both.
            provider.spawnPointsProvider.spawnTransforms.Add(start.transform);
            Mode.controllerSpawnPoints.Add(start.transform);
        }

        ParticipantCount = participants;
    }

    public ConstructionCarModelPreset CarPreset { get; }

    public ItemSpawner Spawner { get; }

    public ConstructionGameContainer Container { get; }

    public ConstructionGameMode Mode { get; }

    /// <summary>The bots' brain preset, shared by every bot.</summary>
    public ConstructionAiBrainPreset BrainPreset { get; } = DataAsset.CreateInstance<ConstructionAiBrainPreset>();

    public int ParticipantCount { get; }

    /// <summary>
    /// Empty until Register runs; a second Register would add new entities and register the first
    /// ones again.
    /// </summary>
    public List<PlayerEntity> Players { get; } = new();

    /// <summary>Makes the participants (the player first) and registers them, as the game manager does at level load.</summary>
    public ConstructionFixture Register()
    {
        for (int i = 0; i < ParticipantCount; i++)
        {
            var entity = new GameObject("Player " + (i + 1)).AddComponent<PlayerEntity>();
            entity.state.playerId = i;
            // Index 0 is the player and the rest are bots.
            entity.state.isCurrentPlayer = i == 0;
            entity.state.isBot = i != 0;
            entity.state.color = new ParticipantColor(Colours[i].Id, Colours[i].Name);
            Players.Add(entity);
        }

        // A second loop, so that all the entities have their id, role and colour before the first
        // one reaches the container.
        foreach (var entity in Players)
        {
            Container.RegisterPlayer(entity);
        }

        return this;
    }

    /// <summary>
    /// A copy of the keys, so a later change to the dictionary does not alter the list.
    /// </summary>
    public List<ConstructionCarController> Cars() => Container.carControllerDict.Keys.ToList();

    /// <summary>A fresh loose block of a colour at a place, not on any spawn point.</summary>
    public static StackItem Block(StackColorType colour, Vector3 at) => StackFixture.Block(colour, at, "Block " + colour, new Vector3(0.4f, 0.3f, 0.4f));

    /// <summary>A car body template of plain detail objects stacked bottom-up, with the real detail animations.</summary>
    public static CarCharacter Body(string name, int details)
    {
        var root = Templates.Create(name);
        var character = root.AddComponent<CarCharacter>();
        var feature = DetailSet.Animated(root);
        for (int i = 0; i < details; i++)
        {
            // Three columns, with each detail 0.1 above the last: detail 4 lies at (0, 0.4, 0).
            DetailSet.AddDetail(feature, i, new Vector3((i % 3) - 1f, i * 0.1f, 0f));
        }

        // The character is tied to its details through this adapter, so both the adapter's feature
        // and the character's builder must be set.
        var adapter = root.AddComponent<EntityBuilderAdapter>();
        adapter.builderFeature = feature;
        character.builder = adapter;
        return character;
    }

    private static SpawningItem BlockTemplate(StackColorType colour)
    {
        var block = Templates.Create("Block " + colour);
        var box = block.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.4f, 0.3f, 0.4f);
        block.AddComponent<StackItem>().ColorType = colour;
        var item = block.AddComponent<SpawningItem>();
        // The same colour in the spawner's own enum; the cast relies on both enums using the same
        // numbers.
        item.ColorType = (ItemSpawnerColorType)colour;
        return item;
    }

    private ConstructionCarController CarTemplate(string name)
    {
        var root = Templates.Create(name);
        var car = root.AddComponent<ConstructionCarController>();
        car.preset = CarPreset;
        car.stackRemover = FigureBuilder.Unloader("Unloading Area", root.transform, new Vector3(0f, 0f, 3.5f), new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 3f));
        return car;
    }

    private static ConstructionPlayerController PlayerTemplate()
    {
        var root = Templates.Create("Player Figure");
        var controller = FigureBuilder.Player(root, Figure);
        FigureBuilder.Body(root, Figure.BodySize, trigger: false);
        return controller;
    }

    private ConstructionAiController BotTemplate() => FigureBuilder.Bot(Templates.Create("Bot Figure"), BrainPreset, Figure);
}
