/*
 * Runs a construction stage inside a TestHost and checks entering it, starting it, completing cars
 * and changing a car midway. A test creates the host first, builds a ConstructionFixture and calls
 * Register, which brings the participants into the stage held in fixture.Container. Whatever
 * entering relies on, such as the mode, its joystick or its screens, is therefore set before
 * Register. After that the tests touch the joystick through the host's input, hand blocks straight
 * to a car or pick in the shop, and read the result from the stage, its spawner and the
 * participants.
 */
using Tolvaric.Quendor;
using Tolvaric.SDK.GameplayFramework;
using Tolvaric.SDK.ItemSpawner;
using Tolvaric.SDK.StackFeature;

namespace Brakkel.Game.Tests.stages.construction;

/// <summary>The construction stage: what entering gives each participant, the first touch, and leaving once a car is built.</summary>
public sealed class ConstructionStageTests
{
    [Fact]
    public void Entering_colours_each_participant_sets_its_car_behind_it_and_keeps_the_arena_empty()
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture().Register();
        host.Step();

        var stage = fixture.Container;
        // The fixture's default is three participants: one player and two bots.
        Assert.Equal(3, stage.playersEnteredCount);
        Assert.NotNull(stage.player);
        Assert.Equal(2, stage.bots.Count);
        Assert.Equal(StackColorType.Blue, stage.player!.character.stack.ColorType);
        Assert.Equal([StackColorType.Pink, StackColorType.Green], stage.bots.Select(b => b.character.stack.ColorType));
        // The brain holds the colour as a different enum from the stack's, so both are checked; a
        // mismatch would send a bot after blocks of another colour than its pile.
        Assert.Equal([ItemSpawnerColorType.Pink, ItemSpawnerColorType.Green], stage.bots.Select(b => b.brain.colorType));
        // Bots take the spawn points from index 1 in the order they are listed, so the order of
        // the bots list matters here.
        Assert.Equal([fixture.Mode.controllerSpawnPoints[1], fixture.Mode.controllerSpawnPoints[2]], stage.bots.Select(b => b.brain.carTransform));
        Assert.Same(fixture.Mode.joystick, stage.player.input!.joystick);

        // Each car stands 4.5 units behind its figure's start, unloads that figure's pile, and only the player's is marked.
        foreach (var (car, controller) in stage.carControllerDict)
        {
            // The dictionary maps a car to either kind of controller, and character is read from
            // the concrete type. Any controller that is not the player's must be a
            // ConstructionAiController, or the cast throws.
            var character = controller is ConstructionPlayerController p ? p.character : ((ConstructionAiController)controller).character;
            Assert.Equal(character.transform.position + new Vector3(0f, 0f, -4.5f), car.transform.position);
            Assert.Same(character.stack, car.stackRemover.stack);
            Assert.Same(car, character.Car);
            Assert.Equal(controller == stage.player, car.Character!.Builder.BuilderFeature.BuilderTag.isPlayer);
            // A fresh car already shows one detail before any block is delivered.
            Assert.Equal(1, car.Character.Builder.GetActiveDetailsCount());
        }

        // The player drives the shop's car; the bots each one the player owns.
        Assert.Equal(CarSkinType.Car0, fixture.Players[0].state.carSkinType);
        // A bot may get either car, so the check accepts both and does not fix which bot drives
        // which.
        Assert.All(fixture.Players.Skip(1), p => Assert.Contains(p.state.carSkinType, (CarSkinType[])[CarSkinType.Car0, CarSkinType.Car1]));
        Assert.Equal(3, fixture.Spawner.itemPrefabs.Count);
        Assert.All(fixture.Spawner.spawnPoints, p => Assert.False(p.HasItem()));
        // Bots stay switched off until the first touch, just as the spawn points stay empty until
        // then.
        Assert.All(stage.bots, b => Assert.False(b.brain.enabled));
        Assert.Equal(70f, QualitySettings.shadowDistance);
    }

    [Fact]
    public void The_first_touch_of_the_joystick_starts_the_stage_and_a_second_touch_does_not_start_it_again()
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture();
        var joystick = JoystickCanvas();
        fixture.Mode.joystick = joystick;
        var screens = new GameObject("Screens").AddComponent<ScreenManager>();
        screens.mainScreen = new GameObject("Main");
        screens.gameScreen = new GameObject("Game");
        // The game screen starts hidden and the main one shown, so the later checks prove that
        // both were switched.
        screens.gameScreen.SetActive(false);
        fixture.Mode.screenManager = screens;
        fixture.Register();
        host.Step(3);

        Touch(host);
        Assert.True(fixture.Container.isGameMode);
        Assert.All(fixture.Spawner.spawnPoints, p => Assert.True(p.HasItem()));
        Assert.All(fixture.Container.bots, b => Assert.True(b.brain.enabled));
        Assert.False(screens.mainScreen.activeSelf);
        Assert.True(screens.gameScreen.activeSelf);

        // Empty a point and stop a bot: a second touch neither refills nor restarts anything.
        var point = fixture.Spawner.spawnPoints[0];
        // The item is read before Disable, so its object can still be destroyed whatever the point
        // does with its reference.
        var item = point.Item!;
        point.Disable();
        Object.Destroy(item.gameObject);
        // Switching the brain off by hand leaves a trace: a second start would turn it on again,
        // as the first one did.
        fixture.Container.bots[0].brain.enabled = false;
        host.Step();
        Touch(host);

        Assert.False(point.HasItem());
        Assert.False(fixture.Container.bots[0].brain.enabled);
    }

    [Fact]
    public void Participants_whose_cars_complete_in_the_same_frame_both_leave_each_once_and_their_cars_go()
    {
        using var host = new TestHost();
        // With a count of 2, two blocks complete a car.
        var fixture = new ConstructionFixture(blocksCount: 2).Register();
        var left = new List<PlayerEntity>();
        // A list keeps repeats, so a participant who left twice would show up as an extra entry.
        fixture.Container.onPlayerLeave += (p, _) => left.Add(p);
        var stage = fixture.Container;
        var playerCar = stage.playerCar!;
        var botCar = stage.botCars[0];
        // Both cars get their blocks with no host step in between, so they complete within the
        // same frame.
        for (int i = 0; i < 2; i++)
        {
            playerCar.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, Vector3.Zero));
            botCar.OnStackItemPick(ConstructionFixture.Block(StackColorType.Pink, Vector3.Zero));
        }

        host.StepSeconds(2f);

        // Sorting by id leaves the order of leaving within the frame open, while the exact list
        // still demands one entry for each of the two.
        Assert.Equal([fixture.Players[0], fixture.Players[1]], left.OrderBy(p => p.state.playerId));
        Assert.Equal([fixture.Players[2]], stage.gameState!.players!);
        Assert.False(playerCar.gameObject.activeSelf);
        Assert.False(botCar.gameObject.activeSelf);
        // The second bot's car got no block, so it and its owner must remain.
        Assert.True(stage.botCars[1].gameObject.activeSelf);
    }

    [Fact]
    public void Entering_a_stage_without_its_own_mode_is_an_error_and_the_participant_is_not_counted()
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture(participants: 1);
        // The mode is cleared before Register, because the participant enters during that call.
        fixture.Container.gameMode = null;
        host.ExpectErrors("Some values are null");
        fixture.Register();

        Assert.Equal(0, fixture.Container.playersEnteredCount);
        Assert.Empty(fixture.Container.carControllerDict);
    }

    [Fact]
    public void A_car_picked_in_the_shop_during_construction_replaces_the_body_being_built()
    {
        using var host = new TestHost();
        var fixture = new ConstructionFixture(participants: 1).Register();
        var car = fixture.Container.playerCar!;
        // Four blocks take the first body past its starting detail, so a count of 1 after the
        // change shows that building began anew.
        for (int i = 0; i < 4; i++)
        {
            car.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, Vector3.Zero));
        }

        var shop = Tolvaric.Brakkel.Shop.ShopSystem.I!;
        // The session must be in place before the skin changes, since the change is made through
        // the player's state.
        GameManagerFor(fixture);
        shop.OnChangeSkin(shop.items[1]);

        Assert.Equal(CarSkinType.Car1, fixture.Players[0].state.carSkinType);
        Assert.Equal(30, car.Character!.Builder.GetDetailsCount());
        Assert.Equal(1, car.Character.Builder.GetActiveDetailsCount());
        car.OnStackItemPick(ConstructionFixture.Block(StackColorType.Blue, Vector3.Zero));
        // One block raises the new body from 1 to 15 of its 30 details, which shows that later
        // blocks reach the replacement and that a block stands for many details.
        Assert.Equal(15, car.Character.Builder.GetActiveDetailsCount());
    }

    /// <summary>A game manager whose level session holds the fixture's participants, so the player's controller finds its state.</summary>
    private static void GameManagerFor(ConstructionFixture fixture)
    {
        var session = new GameObject("Session").AddComponent<SessionState>();
        foreach (var p in fixture.Players)
        {
            session.AddPlayer(p);
        }

        // A manager that is still alive is reused, so a second one is not created beside it.
        var manager = GameManager.I.IsAlive() ? GameManager.I : new GameObject("Game").AddComponent<GameManager>();
        var dependencies = new GameObject("Dependencies");
        // The object is switched off before the component is added, so the dependency manager
        // joins an inactive object and gets its session by hand below.
        dependencies.SetActive(false);
        manager.dependencyManager = dependencies.AddComponent<DependencyManager>();
        manager.dependencyManager.sessionState = session;
    }

    /// <summary>An overlay joystick covering the screen, with an event system to send it touches.</summary>
    private static Joystick JoystickCanvas()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var area = new GameObject("Joystick");
        var rect = area.AddComponent<RectTransform>();
        area.transform.SetParent(canvasObject.transform, false);
        // Anchors at opposite corners with a zero size delta stretch the area over the whole
        // canvas, so a touch anywhere on it lands on the joystick.
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        // The image gives the raycaster a graphic to hit; zero alpha keeps it invisible.
        area.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        var stick = area.AddComponent<FloatingJoystick>();
        stick.background = Child(area, "Background", new Vector2(200f));
        stick.handle = Child(stick.background.gameObject, "Handle", new Vector2(80f));
        return stick;
    }

    private static RectTransform Child(GameObject parent, string name, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        go.transform.SetParent(parent.transform, false);
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// Press, drag and release get a step each, so the event system sees them on separate frames.
    /// The drag goes 30 across and 40 up, a distance of 50.
    /// </summary>
    private static void Touch(TestHost host)
    {
        host.Input.PointerDown(new Vector2(270f, 300f));
        host.Step();
        host.Input.PointerMove(new Vector2(300f, 340f));
        host.Step();
        host.Input.PointerUp();
        host.Step();
    }
}
