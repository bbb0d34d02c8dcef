using Brakkel.Game.Tests.stages.construction;
using Mover;
using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>A bot on the 200-unit straight, with its pace point on the track, held near a player standing at a place (or no player at all).</summary>
public sealed class BotRubberBandTests
{
    internal static AiBrainController Bot(RacingFixture fixture, float z, AIData? data = null, Action<AiBrainController>? fit = null)
    {
        var root = new GameObject("Bot");
        root.SetActive(false);
        root.transform.position = new Vector3(0f, 0f, z);
        var preference = DataAsset.CreateInstance<RacingAIPreference>();
        preference.elements.Add(new RacingAIPreferenceElement("Medium", data ?? DataAsset.CreateInstance<AIData>()));
        var bot = root.AddComponent<AiBrainController>();
        bot.preference = preference;
        bot.carCharacter = Object.Instantiate(ConstructionFixture.Body("Body", 10), root.transform);
        var mover = root.AddComponent<CarTargetFollower>();
        mover.carController = bot;
        bot.carFollower = mover;
        bot.targetFollower = mover;
        var pace = new GameObject("Pace").AddComponent<SplineFollower>();
        pace.spline = fixture.Track;
        bot.splineFollower = pace;
        fit?.Invoke(bot);
        root.SetActive(true);
        bot.StartController();
        return bot;
    }

    private static void PlayerAt(float z)
    {
        var player = RacingFixture.Car(new Vector3(0f, 0f, z), kinematic: true);
        new GameObject("Player Container").AddComponent<PlayerContainer>().carController = player.carController;
    }

    [Theory]
    // bot, player (negative: none), the pace point still follows, the mover's speed after the frame
    [InlineData(100f, 39f, false, 0f)]
    [InlineData(100f, 40f, true, 0f)]
    [InlineData(100f, 120f, true, 0f)]
    [InlineData(191f, 185f, true, 0f)]
    [InlineData(120f, -1f, true, 2.6f)]
    [InlineData(160f, -1f, false, 2.6f)]
    public void A_bot_waits_far_ahead_stops_at_the_end_and_crawls_without_a_player(float botZ, float playerZ, bool follows, float speed)
    {
        using var host = new TestHost();
        var fixture = new RacingFixture(200f);
        if (playerZ >= 0f)
        {
            PlayerAt(playerZ);
        }

        var bot = Bot(fixture, botZ);

        host.Step();

        Assert.Equal(follows, bot.splineFollower!.follow);
        Assert.Equal(speed, bot.CarFollower!.CarSpeed, 3);
    }

    [Theory]
    // the bot's speed when it is 21 behind, and whether it is put back under its pace point
    [InlineData(26f, true)]
    [InlineData(10f, false)]
    public void A_bot_far_behind_at_full_speed_is_put_back_onto_its_pace_point_and_one_gathering_speed_is_left_to_speed_up(float speed, bool putBack)
    {
        using var host = new TestHost();
        var fixture = new RacingFixture(200f);
        PlayerAt(121f);
        var bot = Bot(fixture, 100f);
        host.Step();
        bot.splineFollower!.SetPercent(fixture.Track.PercentAtDistance(112f));
        bot.CarFollower!.CarSpeed = speed;

        host.Step();

        Assert.True(bot.splineFollower!.follow);
        float lead = bot.splineFollower.transform.position.Z - bot.transform.position.Z;
        if (putBack)
        {
            // Back on its own place, a step ahead, and still at full speed.
            Assert.Equal(5f / 60f, lead, 2);
            Assert.Equal(speed, bot.CarFollower.CarSpeed, 3);
        }
        else
        {
            Assert.True(lead > 5f, $"the pace point was put back under the car ({lead:F2} ahead)");
        }
    }

    [Fact]
    public void A_bot_too_far_ahead_resumes_the_first_frame_its_lead_is_back_within_sixty()
    {
        using var host = new TestHost();
        var fixture = new RacingFixture(200f);
        PlayerAt(39f);
        var bot = Bot(fixture, 100f);
        host.Step();
        Assert.False(bot.splineFollower!.follow);

        PlayerContainer.I!.carController!.transform.position = new Vector3(0f, 0f, 40f);
        host.Step();

        Assert.True(bot.splineFollower.follow);
    }

    [Fact]
    public void A_bot_without_tuning_says_so_and_races_with_the_defaults()
    {
        using var host = new TestHost();
        host.ExpectErrors("No AI data");
        var fixture = new RacingFixture(200f);
        var root = new GameObject("Bot");
        root.SetActive(false);
        var bot = root.AddComponent<AiBrainController>();
        bot.preference = DataAsset.CreateInstance<RacingAIPreference>();
        bot.carFollower = root.AddComponent<CarTargetFollower>();
        root.SetActive(true);

        Assert.Equal(26f, bot.CarFollower!.maxCarSpeed);
        Assert.Equal(60f, bot.AIData!.MaxOvertakeOffset);
        _ = fixture;
    }
}
