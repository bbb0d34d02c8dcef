/*
 * Drives cars through a pair of speed gates and checks the multiplier, the label, the speed change
 * and the nitro that follow. Pair builds the obstacle and Gate its two sides; a car's x decides
 * which side it takes. Most tests step the host once, set the speed with AtSpeed, send the car
 * through with TrackFixture.Pass and then let time run, because the speed moves gradually to its
 * target.
 */
using System.Globalization;
using LevelBuilder.Gateway;
using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Game.Tests.gameplay.track.Obstacles;

/// <summary>A pair of speed gates across the track at z = 50: the left one (toward -x) × 1.5, the right one × 0.5; cars wait at speed 10 of 30.</summary>
public sealed class GateTests
{
    private const float At = 50f;

    private static GatewayObstacle Pair(float[] speedMuls, bool withRight = true)
    {
        var materials = new[] { new Material(Shader.Standard) { name = "Faster" }, new Material(Shader.Standard) { name = "Slower" } };
        // The fit callback runs while the piece is inactive, so both gates are in place before the
        // pair wakes. With withRight false the pair wakes incomplete.
        return TrackFixture.Obstacle<GatewayObstacle>(At, once: false, fit: pair =>
        {
            pair.leftGateway = Gate(pair, "Left", speedMuls, materials);
            pair.rightGateway = withRight ? Gate(pair, "Right", speedMuls, materials) : null;
        });
    }

    private static SpeedGateway Gate(GatewayObstacle pair, string name, float[] speedMuls, Material[] materials)
    {
        var go = new GameObject(name);
        // Under the inactive pair, the gate's components do not wake until the pair is activated,
        // by which time the fields set below are filled.
        go.transform.SetParent(pair.transform, false);
        var gate = go.AddComponent<SpeedGateway>();
        // Both gates get the whole array; the left one ends up with the first entry and the right
        // one with the second.
        gate.speedMuls = speedMuls;
        var view = go.AddComponent<SpeedGatewayView>();
        view.materials = materials;
        view.meshRenderer = go.AddComponent<MeshRenderer>();
        view.textMesh = go.AddComponent<TextMesh>();
        gate.view = view;
        return gate;
    }

    private static void AtSpeed(BrakkelController car, float speed) => car.CarFollower!.CarSpeed = speed;

    [Fact]
    public void Each_gate_takes_the_multiplier_and_material_of_its_side_and_shows_it_in_the_invariant_culture()
    {
        using var host = new TestHost();
        var previous = CultureInfo.CurrentCulture;
        // A culture that writes decimal commas, as many players' phones do.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        commas.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = commas;
        try
        {
            // No step follows, so the gates must have their values and labels as soon as the pair
            // is activated.
            var pair = Pair([1.5f, 0.5f]);
            var left = (SpeedGateway)pair.leftGateway!;
            var right = (SpeedGateway)pair.rightGateway!;

            // Formatting with the current culture would show "1,5x" here.
            Assert.Equal((1.5f, true, "1.5x", "Faster"), (left.speedMul, left.isIncrease, left.view!.textMesh!.text, left.view.meshRenderer!.sharedMaterial!.name));
            Assert.Equal((0.5f, false, "0.5x", "Slower"), (right.speedMul, right.isIncrease, right.view!.textMesh!.text, right.view.meshRenderer!.sharedMaterial!.name));
        }
        finally
        {
            // The culture outlives the test on its thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// From speed 10, x = -2 takes the left gate to 10 × 1.5 = 15 and x = 2 the right one to 10 ×
    /// 0.5 = 5. At x = 0 the tie goes to the right.
    /// </summary>
    [Theory]
    [InlineData(-2f, 15f)]
    [InlineData(2f, 5f)]
    [InlineData(0f, 5f)]
    public void A_car_goes_through_the_gate_on_its_side_and_on_the_line_through_the_right_one_at_three_units_a_second(float x, float speed)
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var bot = level.Bot(x);
        Pair([1.5f, 0.5f]);
        host.Step();
        AtSpeed(bot, 10f);

        TrackFixture.Pass(host, bot, At);
        host.StepSeconds(0.5f);
        // The change of 5 takes about 1.7 seconds at three units a second, so after half a second
        // the speed must lie strictly between start and target: 10.1 to 14.9, or 5.1 to 9.9.
        Assert.InRange(bot.CarFollower!.CarSpeed, MathF.Min(10f, speed) + 0.1f, MathF.Max(10f, speed) - 0.1f);
        host.StepSeconds(1.5f);

        Assert.Equal(speed, bot.CarFollower.CarSpeed, 3);
    }

    [Fact]
    public void A_pair_serves_each_car_once_and_cannot_lift_a_car_over_its_limit()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var first = level.Bot(-2f);
        var second = level.Bot(-3f);
        var pair = Pair([1.5f, 0.5f]);
        host.Step();
        AtSpeed(first, 10f);
        // 28 × 1.5 would be 42, above the car's limit of 30.
        AtSpeed(second, 28f);

        TrackFixture.Pass(host, first, At);
        // The speed is already climbing from 10, so a second multiplication would aim above 15.
        TrackFixture.Pass(host, first, At);
        TrackFixture.Pass(host, second, At);
        host.StepSeconds(3f);

        Assert.Equal(15f, first.CarFollower!.CarSpeed, 3);
        Assert.Equal(30f, second.CarFollower!.CarSpeed, 3);
        Assert.Equal([first, second], pair.processedControllers);
    }

    [Fact]
    public void A_faster_gate_fires_the_player_s_nitro_for_three_real_seconds_whatever_the_time_scale_and_a_bot_s_not_at_all()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var player = level.Player(-2f);
        var bot = level.Bot(-3f);
        Pair([1.5f, 0.5f]);
        host.Step();

        // The bot also takes the left, faster gate, so its silent nitro is not due to the side it
        // chose.
        TrackFixture.Pass(host, bot, At);
        Assert.False(bot.CarCharacter!.nitroParticles![0].isEmitting);

        TrackFixture.Pass(host, player, At);
        var nitro = player.CarCharacter!.nitroParticles![0];
        Assert.True(nitro.isEmitting);

        // At a tenth of normal speed, a timer on scaled time would need thirty real seconds to end
        // the nitro.
        Time.timeScale = 0.1f;
        host.StepSeconds(2.5f);
        Assert.True(nitro.isEmitting);
        // About 3.1 real seconds in all, just past the three the nitro lasts.
        host.StepSeconds(0.6f);
        Assert.False(nitro.isEmitting);
    }

    [Fact]
    public void A_gate_whose_pattern_has_no_multiplier_keeps_the_speed_and_slows_nothing_down_nor_fires_the_nitro()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var player = level.Player(2f);
        // One multiplier serves the left gate and leaves the right one without an entry, so it
        // falls back to 1.
        var pair = Pair([1.5f]);
        var right = (SpeedGateway)pair.rightGateway!;
        host.Step();
        AtSpeed(player, 10f);

        TrackFixture.Pass(host, player, At);
        host.StepSeconds(1f);

        Assert.Equal((1f, false, "1.0x"), (right.speedMul, right.isIncrease, right.view!.textMesh!.text));
        Assert.Equal(10f, player.CarFollower!.CarSpeed, 3);
        Assert.False(player.CarCharacter!.nitroParticles![0].isEmitting);
        // The car still counts as served, although nothing about it changed.
        Assert.Equal([player], pair.processedControllers);
    }

    [Fact]
    public void The_speed_tween_and_the_nitro_s_end_die_with_their_car()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var player = level.Player(-2f);
        Pair([1.5f, 0.5f]);
        host.Step();
        AtSpeed(player, 10f);
        // Taken after the first step, so tweens started during set-up belong to the baseline.
        int before = Tweens.TotalActiveTweens();

        TrackFixture.Pass(host, player, At);
        // One tween changes the speed and the other ends the nitro.
        Assert.Equal(before + 2, Tweens.TotalActiveTweens());

        Object.Destroy(player.gameObject);
        host.Step(2);

        Assert.Equal(before, Tweens.TotalActiveTweens());
    }

    [Fact]
    public void A_pair_short_of_a_gate_logs_an_error_and_lets_cars_through_untouched()
    {
        using var host = new TestHost();
        host.ExpectErrors("GatewayObstacle needs both a left and a right gateway");
        var level = new TrackFixture(host);
        var bot = level.Bot(-2f);
        var pair = Pair([1.5f, 0.5f], withRight: false);
        host.Step();
        AtSpeed(bot, 10f);

        TrackFixture.Pass(host, bot, At);
        host.StepSeconds(2f);

        // The left gate has a 1.5 entry available but stays at 1, because the incomplete pair
        // hands out no multipliers.
        Assert.Equal(1f, ((SpeedGateway)pair.leftGateway!).speedMul);
        Assert.Equal(10f, bot.CarFollower!.CarSpeed, 3);
        Assert.Empty(pair.processedControllers);
    }
}
