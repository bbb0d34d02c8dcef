/*
 * Checks how the ability manager joins the session's current player, the stored levels, the coins
 * and the row of buttons. The constructor sets up the screens, session, game manager and saved
 * values; a test then calls Manager, which creates the manager and steps a frame so that it wires
 * itself. Giving the player a car applies the levels, and clicking a button buys one. Later tests
 * destroy the manager to see that its bindings go with it and that a second manager can take over
 * the same row.
 */
using Brakkel.Game.Tests.stages.racing;
using entityBuilderFeature.Runtime.Scripts.Tags;
using ProjectSpecific.AbilitySystem.Core;
using ProjectSpecific.AbilitySystem.UI;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using static Brakkel.Game.Tests.ui.upgrades.AbilityKit;

namespace Brakkel.Game.Tests.ui.upgrades;

/// <summary>
/// A level's ability manager over a game manager, a session whose current player is the test's, and a main
/// screen with a row of three buttons (and the race screen a racing car looks for); the three test abilities are stored at speed 3 and armour 2.
/// </summary>
public sealed class AbilityManagerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SessionState session;
    private readonly PlayerEntity player;
    private readonly AbilityContainerView row;

    public AbilityManagerTests()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var main = UiKit.Screen<MainScreen>(canvas, "Main Screen");
        row = Row(main, 3);
        main.abilityButtonsContainer = row;
        UiKit.Manager(main, UiKit.RaceScreen(canvas));

        session = new GameObject("Session").AddComponent<SessionState>();
        player = new GameObject("Player").AddComponent<PlayerEntity>();
        // The bot is added to the session first, so the manager has to go by this flag and not by
        // the order of players.
        player.state.isCurrentPlayer = true;
        session.AddPlayer(new GameObject("Bot").AddComponent<PlayerEntity>());
        session.AddPlayer(player);

        // Made before the game manager, so that its creation announces no level that is only half set up.
        var dependencies = new GameObject("Dependencies").AddComponent<DependencyManager>();
        dependencies.sessionState = session;
        new GameObject("Game").AddComponent<GameManager>().dependencyManager = dependencies;
        StoreLevel(0, 3);
        StoreLevel(2, 2);
        // Parts has no stored level and costs 10 for its first, so 25 coins are enough to buy it.
        DataSystem.SavedCoins.Value = 25;
        host.Step();
    }

    public void Dispose() => host.Dispose();

    private AbilityManager Manager(ProjectSpecific.AbilitySystem.Core.AbilityManagerData? data = null)
    {
        var manager = new GameObject("Abilities").AddComponent<AbilityManager>();
        // The settings must be in place before the step, because the manager wires itself from
        // them in that frame.
        manager.settings = (data ?? ThreeAbilities()).settings;
        host.Step();
        return manager;
    }

    /// <summary>
    /// The car is not given to the player here; each test chooses when and how that happens.
    /// </summary>
    private RacingPlayerController Car()
    {
        var car = RacingControllerTests.Controller<RacingPlayerController>(out _);
        car.CarFollower!.carAcceleration = 10f;
        return car;
    }

    /// <summary>
    /// Turns the damage multiplier back into the armour value: a multiplier of 0.75 reads as 0.25.
    /// </summary>
    private static float Armour(BrakkelController car) => 1f - car.CarBuilder!.builderFeature.GetComponent<EntityBuilderTag>()!.DamageMultiplier;

    [Fact]
    public void The_current_players_next_car_takes_the_stored_levels_and_the_buttons_are_filled()
    {
        Manager();
        var car = Car();

        player.CurrentController = car;

        // No frame is stepped after the assignment, so the levels must be applied within it. Speed
        // 3 gives 10 × (1 + 3 × 0.2) = 16.
        Assert.Equal(16f, car.CarFollower!.Acceleration, 3);
        Assert.Equal(0.25f, Armour(car), 5);
        // Speed stands at 3 of 3 and shows MAX, parts was never stored and shows 0, and armour
        // shows its stored 2.
        Assert.Equal(["MAX", "level 0", "level 2"], row.upgradeViews.Select(v => v.currentLevelText!.text));
    }

    [Fact]
    public void A_car_the_player_already_has_when_the_level_wires_takes_the_levels_at_once()
    {
        var car = Car();
        // Set through currentController before a manager exists, so the manager has to find this
        // car when it wires instead of hearing of a change.
        player.currentController = car;

        Manager();

        Assert.Equal(0.25f, Armour(car), 5);
    }

    [Fact]
    public void After_its_level_the_manager_lets_go_of_the_player_and_the_buttons_even_with_the_session_gone_first()
    {
        var manager = Manager();
        Object.Destroy(session.gameObject);
        Object.Destroy(manager.gameObject);
        // The frame lets both destructions take effect before the new car and the click arrive.
        host.Step();
        var car = Car();

        player.CurrentController = car;
        // The 25 coins would cover this button's price of 10, so an unchanged balance shows that
        // the click reached no buyer.
        row.upgradeViews[1].OnPointerClick(new PointerEventData());

        Assert.Equal(10f, car.CarFollower!.Acceleration, 3);
        Assert.Equal(0f, Armour(car), 5);
        Assert.Equal(25, DataSystem.SavedCoins.Value);
    }

    /// <summary>The next level's manager finds the same buttons bound to the same ids and buys through them.</summary>
    [Fact]
    public void The_next_levels_manager_sells_through_the_same_buttons_once()
    {
        Object.Destroy(Manager().gameObject);
        host.Step();
        Manager();

        row.upgradeViews[1].OnPointerClick(new PointerEventData());

        // The first level of parts costs 10, which leaves 15 of the 25 coins and stores level 1.
        Assert.Equal((15, 1), (DataSystem.SavedCoins.Value, KeyValueStore.GetInt("Ability_Level_1")));
        Assert.Equal("level 1", row.upgradeViews[1].currentLevelText!.text);
    }

    [Fact]
    public void A_cost_table_shorter_than_its_levels_is_an_error_line_when_the_level_wires()
    {
        host.ExpectErrors("has 1 costs for 3 levels");

        // Only speed is short of prices. Armour has two for its two levels, and an error line
        // about it would fail the test when the host is disposed.
        Manager(Data(Speed(0, 1f, 0.1f, 3, 10), Armor(2, [0.1f, 0.25f], 10, 20)));
    }
}
