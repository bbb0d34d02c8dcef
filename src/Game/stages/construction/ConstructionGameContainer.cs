/*
 * Runs the stage from participant entry to departure. OnInit empties the spawner's templates and
 * waits for the joystick; each entry then goes through PreparePlayer or PrepareBot, which end in
 * Adopt, where the car gets its owner and the colour's block joins the spawner. The first touch
 * leads to StartGame, so participants must have entered before it for their blocks and bots to
 * take part. A finished car raises OnBuildComplete, and carControllerDict leads from that car back
 * to the participant who leaves.
 */
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.Brakkel.Shop;
using Tolvaric.ProjectSpecific.ColorSystem;
using Tolvaric.Quendor;
using Tolvaric.Scripts.UIOstrev;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.GameplayFramework.Core;
using TolvaricLab.Extensions;
using TolvaricLab.UIBuilder.Core;

/// <summary>
/// The construction stage, the first stage of every level. Each participant that enters gets its colour, its
/// figure is dressed and a car is set down behind it; the arena stays empty until the first touch of the
/// joystick, which fills it with blocks and starts the bots. A participant whose car is built leaves at once
/// for the next stage.
/// </summary>
public class ConstructionGameContainer : BrakkelGameContainer
{
    /// <summary>
    /// StageShadowDistance is what OnInit applies; editing the mode's own shadowDistance changes
    /// nothing here.
    /// </summary>
    private const float StageShadowDistance = 70f;

    public ConstructionGameMode? mode;

    /// <summary>
    /// Filled by PrepareBot and read by StartGame, which wakes the brains of the bots listed at
    /// that moment.
    /// </summary>
    public List<ConstructionAiController> bots = new();

    public List<ConstructionCarController> botCars = new();

    public ConstructionPlayerController? player;

    public ConstructionCarController? playerCar;

    /// <summary>The stage has started.</summary>
    public bool isGameMode;

    /// <summary>
    /// Doubles as the zero-based index of the next participant's return point, so it rises only
    /// after that participant has been prepared.
    /// </summary>
    public int playersEnteredCount;

    /// <summary>Which controller owns which car.</summary>
    [NonSerialized]
    public Dictionary<ConstructionCarController, ControllerBase> carControllerDict = new();

    /// <summary>
    /// Non-null only while the first touch is awaited; it remembers the joystick subscribed to, so
    /// the handler is removed from that same object.
    /// </summary>
    private Joystick? listenedJoystick;

    public ConstructionGameMode? Mode => mode;

    /// <summary>Fills the arena, shows the craft screen, starts the bots and switches to the game screens; only the first call counts.</summary>
    public void StartGame()
    {
        if (isGameMode)
        {
            return;
        }

        // The spawner draws on the templates Adopt registered, so filling the arena has to come
        // after the participants' entry.
        if (mode.IsAlive() && mode.spawner.IsAlive())
        {
            mode.spawner.SpawnAtAllEmptyPoints();
        }

        if (UIManager.I.IsAlive())
        {
            UIManager.I.Show<CraftScreen>(true, true, true);
        }

        foreach (var bot in bots)
        {
            if (bot.IsAlive())
            {
                bot.EnableInput();
            }
        }

        if (mode.IsAlive() && mode.screenManager.IsAlive())
        {
            mode.screenManager.EnableGameScreen();
        }

        isGameMode = true;
    }

    /// <summary>Creates a car from the template at a point under the stage's car root, with the skin's body.</summary>
    public ConstructionCarController SpawnCar(ConstructionCarController template, Vector3 position, CarSkinType skinType)
    {
        var parent = mode.IsAlive() ? mode.containerRoot : null;
        var car = Instantiate(template, position, Quaternion.Identity, parent);
        // A skin with no live entry in the car-skin list, such as None (6) in a list of six,
        // leaves the car without a body, and OnStackItemPick then ignores every block.
        car.SetCharacter(skinType);
        return car;
    }

    /// <summary>A car is built: its participant leaves the stage.</summary>
    public void OnCarBuild(ConstructionCarController car)
    {
        // The event carries only the car, so the owner is found in two steps: car to controller
        // here, then controller to participant through the game state.
        if (!carControllerDict.TryGetValue(car, out var controller))
        {
            return;
        }

        if (!gameState.IsAlive())
        {
            Debug.LogError("GameState field not set", this);
            return;
        }

        var entity = gameState.GetPlayerWithController(controller);
        if (entity.IsAlive())
        {
            LeavePlayer(entity);
        }
    }

    /// <summary>
    /// Needs a live mode with a preset, which OnPlayerEnter checks beforehand. When a value is
    /// missing it returns before creating a car, yet the participant is still counted, so later
    /// return points do not shift.
    /// </summary>
    public void PreparePlayer(PlayerEntity entity, ConstructionPlayerController? controller)
    {
        var record = mode!.ConvertColor(entity.state.color);
        if (!controller.IsAlive() || !controller.character.IsAlive() || record is null)
        {
            Debug.LogError("Some values are null", this);
            return;
        }

        player = controller;
        controller.SetColorType(record.colorType);
        controller.SetJoystick(mode.joystick);
        controller.SetMaterial(record.generalMaterial, record.tshirtMaterial);
        controller.SetSpawner(mode.spawner);

        var shop = ShopSystem.I;
        if (shop.IsAlive())
        {
            // The skin is written to the participant's state and SpawnCar reads it from there;
            // without a shop the skin already in the state is used.
            entity.state.carSkinType = shop.GetSkinType();
        }
        else
        {
            Debug.LogError("Shop is null", this);
        }

        // The offset is added in world axes, whichever way the figure faces: with the default (0,
        // 0, -4.5), a figure at (2, 0, 10) gets its car at (2, 0, 5.5).
        var car = SpawnCar(mode.preset.playerCarController, controller.character.transform.position + mode.carDelayFromPlayer, entity.state.carSkinType);
        car.SetPlayerCar(true);
        car.SetStackFeature(controller.character.stack);
        car.SetColor(entity.state.color);
        playerCar = car;
        controller.SetCar(car);
        Adopt(car, controller, record);
    }

    /// <summary>
    /// Follows PreparePlayer's steps, with the bot's own car template, a return point for its brain
    /// and a skin drawn from the unlocked cars.
    /// </summary>
    public void PrepareBot(PlayerEntity entity, ConstructionAiController? controller, Transform? returnPoint)
    {
        var record = mode!.ConvertColor(entity.state.color);
        if (!controller.IsAlive() || !controller.character.IsAlive() || record is null)
        {
            Debug.LogError("Some values are null", this);
            return;
        }

        bots.Add(controller);
        controller.SetColorType(record.colorType);
        controller.SetSpawner(mode.spawner);
        controller.SetCarTransform(returnPoint);

        // A bot wears its colour on its shirt too.
        controller.SetMaterial(record.generalMaterial, record.generalMaterial);

        var shop = ShopSystem.I;
        var unlocked = shop.IsAlive() ? shop.GetUnlockedCars() : null;
        // Three outcomes: unlocked cars give a random skin, a live shop with none keeps the
        // state's skin silently, and a missing shop keeps it too but logs an error.
        if (unlocked is { Count: > 0 })
        {
            entity.state.carSkinType = unlocked.RandomElement();
        }
        else if (!shop.IsAlive())
        {
            Debug.LogError("Shop is null", this);
        }

        var car = SpawnCar(mode.preset.aiCarController, controller.character.transform.position + mode.carDelayFromPlayer, entity.state.carSkinType);
        car.SetPlayerCar(false);
        car.SetStackFeature(controller.character.stack);
        car.SetColor(entity.state.color);
        controller.SetCar(car);
        botCars.Add(car);
        Adopt(car, controller, record);
    }

    protected override void OnInit()
    {
        base.OnInit();
        QualitySettings.shadowDistance = StageShadowDistance;
        mode = gameMode as ConstructionGameMode;
        if (!mode.IsAlive())
        {
            // Without its own mode the stage cannot run; each participant that enters says so.
            mode = null;
            return;
        }

        if (mode.spawner.IsAlive())
        {
            // Clearing must precede every entry, because Adopt adds templates one participant at a
            // time; afterwards the arena offers only the colours of those who entered.
            mode.spawner.ClearSpawnItemPrefabs();
        }

        if (mode.joystick.IsAlive())
        {
            listenedJoystick = mode.joystick;
            listenedJoystick.OnStartTouch += OnFirstTouch;
        }
    }

    protected override void OnPlayerEnter(PlayerEntity player)
    {
        base.OnPlayerEnter(player);
        if (!mode.IsAlive() || !mode.preset.IsAlive())
        {
            Debug.LogError("Some values are null", this);
            return;
        }

        if (!player.IsAlive())
        {
            return;
        }

        if (player.state.isCurrentPlayer)
        {
            PreparePlayer(player, player.CurrentController as ConstructionPlayerController);
        }
        else
        {
            // The count is read before it is raised: if the player enters first and takes index 0,
            // the first bot gets point 1.
            PrepareBot(player, player.CurrentController as ConstructionAiController, ReturnPoint(playersEnteredCount));
        }

        playersEnteredCount++;
    }

    protected override void OnPlayerLeave(PlayerEntity player)
    {
        base.OnPlayerLeave(player);
        if (!player.IsAlive())
        {
            Debug.LogError("Some value is null", this);
            return;
        }

        var controller = player.CurrentController;
        if (!controller.IsAlive())
        {
            return;
        }

        // The dictionary is keyed by car, so finding a controller's car takes a scan; it stops at
        // the first match, since each participant is given one car.
        foreach (var (car, owner) in carControllerDict)
        {
            if (owner == controller)
            {
                if (car.IsAlive())
                {
                    // The car is hidden rather than destroyed and keeps its dictionary entry,
                    // through which OnDestroy later removes the event handler.
                    car.gameObject.SetActive(false);
                }

                break;
            }
        }
    }

    protected override void InitController(PlayerEntity player, ControllerBase? controller)
    {
        base.InitController(player, controller);
        // Only controllers that implement ISetColor receive the participant's colour here; the
        // stage's own colour record is applied separately while preparing the figure.
        if (player.IsAlive() && player.state.color is { } color && controller is ISetColor colored)
        {
            colored.SetColor(color);
        }
    }

    protected override void OnDestroy()
    {
        if (listenedJoystick.IsAlive())
        {
            listenedJoystick.OnStartTouch -= OnFirstTouch;
        }

        foreach (var car in carControllerDict.Keys)
        {
            if (car.IsAlive())
            {
                car.OnBuildComplete -= OnCarBuild;
            }
        }
    }

    private void OnFirstTouch(Vector2 direction)
    {
        if (listenedJoystick.IsAlive())
        {
            // Unsubscribing at once makes this a one-time trigger, and clearing the field leaves
            // OnDestroy nothing to release.
            listenedJoystick.OnStartTouch -= OnFirstTouch;
        }

        listenedJoystick = null;
        StartGame();
    }

    /// <summary>
    /// The owner is recorded before subscribing because OnCarBuild ignores a car it cannot find in
    /// the dictionary.
    /// </summary>
    private void Adopt(ConstructionCarController car, ControllerBase controller, ConstructionMode.ColorData record)
    {
        carControllerDict[car] = controller;
        car.OnBuildComplete += OnCarBuild;
        if (record.spawningItem.IsAlive())
        {
            mode!.spawner.AddSpawnItemPrefab(record.spawningItem);
        }
    }

    /// <summary>Where the participant entering as number <paramref name="index"/> unloads; none, with an error line, when the list runs short.</summary>
    private Transform? ReturnPoint(int index)
    {
        var points = mode!.controllerSpawnPoints;
        // With three points, indices 0 to 2 are valid and 3 yields null; a bot's brain then uses
        // its own position in place of the car's.
        if (points is not null && index < points.Count && points[index].IsAlive())
        {
            return points[index];
        }

        Debug.LogError($"No return point for participant {index}", this);
        return null;
    }
}
