using Mover;
using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Game.Tests.stages.racing;

/// <summary>A bot 40 units down the straight, no player, with a pivot that turns by inputs at 90 degrees a second.</summary>
public sealed class BotBrainTests
{
    private static AiBrainController Bot(RacingFixture fixture, params float[] inputs)
    {
        var data = DataAsset.CreateInstance<AIData>();
        data.useInputForBotBrain = true;
        data.changeInputTime = 1f;
        data.inputValues.AddRange(inputs);
        return BotRubberBandTests.Bot(fixture, 40f, data, bot =>
        {
            // Made under the sleeping bot, so that it wakes after the bot has drawn its tuning.
            var carrier = new GameObject("Pivot");
            carrier.transform.SetParent(bot.transform, false);
            var pivot = carrier.AddComponent<BotTargetMover>();
            pivot.transform.localPosition = new Vector3(0f, 3f, 8f);
            pivot.aiBrain = bot;
            pivot.carFollower = bot.carFollower;
            pivot.rotateSpeed = 90f;
            pivot.target = new GameObject("Target").transform;
            pivot.ignoreLayerMask = 1 << RacingFixture.RoadLayer;
            bot.targetMover = pivot;
        });
    }

    private static float Roll(AiBrainController bot) => ProjectSpecific.GameplayFramework.Extensions.RotationExtensions.WrapAngle(bot.targetMover!.transform.localEulerAngles.Z);

    [Fact]
    public void The_pace_point_stands_from_a_tenth_of_a_second_after_enabling_until_two_seconds_later_and_a_new_enable_starts_the_pause_again()
    {
        using var host = new TestHost();
        var bot = Bot(new RacingFixture(200f), 1f);

        host.StepSeconds(0.2f);
        Assert.False(bot.splineFollower!.follow);
        Assert.False(((BotTargetMover)bot.targetMover!).isMoving);

        host.StepSeconds(0.5f);
        bot.enabled = false;
        bot.enabled = true;
        host.StepSeconds(1.6f);
        Assert.False(bot.splineFollower.follow);

        host.StepSeconds(0.6f);
        Assert.True(bot.splineFollower.follow);
        Assert.True(bot.splineFollower.enabled);
        Assert.True(((BotTargetMover)bot.targetMover).isMoving);
    }

    [Theory]
    [InlineData(new[] { 1f }, 45f)]
    [InlineData(new[] { -1f }, -45f)]
    [InlineData(new float[0], 0f)]
    public void A_bot_steering_by_inputs_turns_at_its_rate_up_to_the_lock_and_without_inputs_drives_straight(float[] inputs, float roll)
    {
        using var host = new TestHost();
        var bot = Bot(new RacingFixture(200f), inputs);

        host.StepSeconds(3f);

        Assert.Equal(roll, Roll(bot), 1);
        Assert.Equal(0f, bot.targetMover!.target!.position.Y, 2);
    }

    [Fact]
    public void A_bot_destroyed_during_its_pause_takes_the_pause_with_it()
    {
        using var host = new TestHost();
        var bot = Bot(new RacingFixture(200f), 1f);
        var pace = bot.splineFollower!;
        host.StepSeconds(0.2f);

        Object.Destroy(bot);
        host.StepSeconds(2.5f);

        Assert.False(pace.follow);
    }

    [Fact]
    public void A_difficulty_list_yields_its_only_element_every_time_and_any_of_several_and_names_the_five_difficulties()
    {
        using var host = new TestHost();
        var preference = DataAsset.CreateInstance<RacingAIPreference>();
        Assert.Null(preference.GetRandomData());

        var only = DataAsset.CreateInstance<AIData>();
        preference.elements.Add(new RacingAIPreferenceElement("Medium", only));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Same(only, preference.GetRandomData()));

        var other = DataAsset.CreateInstance<AIData>();
        preference.elements.Add(new RacingAIPreferenceElement("Hard", other));
        var drawn = Enumerable.Range(0, 60).Select(_ => preference.GetRandomData()).Distinct().Count();
        Assert.Equal(2, drawn);
        Assert.Same(other, preference.GetDataByName("Hard"));
        Assert.Null(preference.GetDataByName("Easy"));

        preference.UpdateDifficulties();
        Assert.Equal(["VeryHard", "Hard", "Medium", "Easy", "VeryEasy"], preference.elements.Select(e => e.difficultyName));
        Assert.All(preference.elements, e => Assert.Null(e.aiData));
    }
}
