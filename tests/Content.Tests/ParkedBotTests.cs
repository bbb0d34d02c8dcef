using System.Numerics;
using Brakkel.Tests.Support;
using LevelBuilder;
using LevelBuilder.Additional;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;
using Tolvaric.SDK.GameplayFramework;

namespace Brakkel.Content.Tests;

/// <summary>The bot parked beside the road of the later levels: where it waits, what it wears, and how it joins the race.</summary>
public sealed class ParkedBotTests
{
    public static TheoryData<string, bool> Levels() => new()
    {
        { "Tutorial 1", false },
        { "Tutorial 2", false },
        { "Level 1", false },
        { "Level 2", true },
        { "Level 3", true },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_that_asks_for_it_parks_one_bot_beside_the_road_with_its_trigger_across_the_road_before_it(string level, bool parked)
    {
        ContentCatalogue.RegisterAll();
        using var host = new TestHost(new HostOptions { Seed = 3 });

        // The level opens here without the game that would hand its pieces their session.
        host.ExpectErrors("SessionState not found");
        host.LoadScene(level);
        host.Step(2);

        var bots = Object.FindObjectsOfType<ParkedBot>(includeInactive: true);
        var triggers = Object.FindObjectsOfType<BotObstacle>(includeInactive: true);
        if (!parked)
        {
            Assert.Empty(bots);
            Assert.Empty(triggers);
            return;
        }

        var bot = Assert.Single(bots);
        var trigger = Assert.Single(triggers);
        var car = bot.bot!;
        var track = GameObject.Find(RaceTrack.RootName)!.GetComponent<SplineComputer>()!;
        float length = track.CalculateLength();
        float along = track.DistanceAlong(car.transform.position);

        // Near the middle of the track, where the road heads along +z, on the ground just past the kerb.
        Assert.InRange(along / length, ParkedBot.Share - ParkedBot.SearchReach, ParkedBot.Share + ParkedBot.SearchReach);
        Assert.InRange(ParkedBot.Heading(track, along, length), 0f, ParkedBot.MaxHeading);
        Assert.InRange(MathF.Abs(Across(track, car.transform.position)), TrackSurface.RoadHalfWidth + 0.9f, TrackSurface.GroundHalfWidth - 0.9f);
        Assert.True(Physics.Raycast(car.transform.position + Vector3.UnitY, -Vector3.UnitY, out var ground, 3f, PhysicsLayers.GroundRayMask));
        Assert.Equal(PhysicsLayers.Ground, ground.collider.gameObject.layer);

        // Its pace point waits at its own place, not at the start of the track.
        Assert.InRange(track.DistanceAlong(car.splineFollower!.transform.position) - along, -1f, 1f);

        // It stands on its own: under no obstacle and in no chunk, and no racer of the level.
        Assert.Null(car.transform.parent);
        Assert.Same(car, trigger.bot);
        foreach (var chunk in Object.FindObjectsOfType<LevelChunk>(includeInactive: true))
        {
            Assert.DoesNotContain(trigger, chunk.obstacles);
        }

        Assert.Null(car.entity);
        Assert.Same(car.gameObject.GetComponent<ParkedBot>(), bot);

        // The trigger spans the road TriggerLead before it, on the track-trigger layer, met by the cars' layer alone, for any car.
        Assert.InRange(along - track.DistanceAlong(trigger.transform.position), ParkedBot.TriggerLead - 1f, ParkedBot.TriggerLead + 1f);
        Assert.Equal(PhysicsLayers.TrackTriggers, trigger.gameObject.layer);
        Assert.Equal(1 << PhysicsLayers.Cars, (int)trigger.layerMask);
        Assert.False(trigger.triggerOnce);
        var box = trigger.GetComponent<BoxCollider>()!;
        Assert.True(box.isTrigger);
        Assert.True(box.size.X >= 2f * TrackSurface.RoadHalfWidth, $"the trigger is {box.size.X} wide");
        Assert.Equal(car.splineFollower.percent, trigger.splinePercent, 3);
        Assert.Equal(MathF.Sign(Across(track, car.transform.position)), MathF.Sign(trigger.horizontalValue));

        // A fifth colour and a body none of the participants has, and the driver without a participant's helmet.
        var participants = new LevelBlueprint().Participants;
        Assert.DoesNotContain(participants, p => p.Id == bot.colour!.id);
        Assert.DoesNotContain(participants, p => p.Car == bot.skin);
        var paint = car.CarCharacter!.GetComponent<BrickPaint>()!;
        Assert.NotEmpty(paint.painted);
        Assert.All(paint.painted, r => Assert.Equal(ConstructionColours.OfId(bot.colour!.id), r.sharedMaterial!.color));
        Assert.All(participants, p => Assert.NotEqual(p.Color, paint.painted[0].sharedMaterial!.color));
    }

    [Theory]
    [InlineData("Level 2", true)]
    [InlineData("Level 2", false)]
    [InlineData("Level 3", true)]
    public void The_bot_stands_still_while_the_player_is_far_and_pulls_out_forward_when_the_player_reaches_its_trigger_or_comes_close(string level, bool byTrigger)
    {
        using var host = new TestHost(new HostOptions { Seed = 3 });
        KeyValueStore.SetString("CurrentLevel", level);
        var walker = new LevelWalker(host.Host);
        walker.Boot();
        var parked = Object.FindObjectOfType<ParkedBot>()!;
        var bot = parked.bot!;
        var trigger = parked.trigger!;
        var waiting = bot.transform.position;
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");

        var track = RacingGameContainer.I!.splineComputer!;
        var player = PlayerContainer.I!.CarController!;
        float place = track.DistanceAlong(waiting);
        float triggerAt = track.DistanceAlong(trigger.transform.position);
        Assert.True(Vector3.Distance(waiting, bot.transform.position) < 0.05f, "the bot moved while the cars were built");

        // The player's car a little before the trigger; without the trigger it comes on by itself.
        if (!byTrigger)
        {
            Object.DestroyImmediate(trigger.gameObject);
        }

        player.StopController();
        player.SetCarPoint((float)track.PercentAtDistance(triggerAt - 15f));
        player.StartController();
        host.StepUntil("the player's car reaches the trigger", () =>
        {
            // The trigger puts the bot on the road and is spent in the same frame.
            bool started = bot.carFollower!.followerEnabled || (byTrigger && !trigger.IsAlive());
            if (!started)
            {
                Assert.True(Vector3.Distance(waiting, bot.transform.position) < 0.05f, "the bot moved before it was let go");
            }

            return started;
        }, 60 * 5);

        float gap = place - track.DistanceAlong(player.transform.position);
        if (byTrigger)
        {
            // Put on the road's edge on its own side, upright, where it waited; the trigger is spent.
            Assert.True(gap > ParkedBot.TriggerLead - 5f, $"the player was {gap} from the bot");
            Assert.InRange(track.DistanceAlong(bot.transform.position) - place, -1f, 1f);
            Assert.Equal(ParkedBot.StartAcross, Across(track, bot.transform.position) * MathF.Sign(Across(track, waiting)), 1);
            Assert.True(Vector3.Dot(bot.transform.up, Vector3.UnitY) > 0.999f, $"the bot leans: {bot.transform.eulerAngles}");
            host.Step();
            Assert.False(trigger.IsAlive(), "the trigger outlived the start");
        }
        else
        {
            // Let go by the hold on the player at TriggerLead, from its own place.
            Assert.InRange(gap, ParkedBot.TriggerLead - 2f, ParkedBot.TriggerLead);
            Assert.InRange(track.DistanceAlong(bot.transform.position) - place, -0.1f, 1f);
        }

        // From there it drives on along the track, never back toward the start.
        float last = track.DistanceAlong(bot.transform.position);
        float lowest = last;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            lowest = MathF.Min(lowest, track.DistanceAlong(bot.transform.position));
        }

        Assert.True(lowest > place - 1f, $"the bot went back to {lowest} from {place}");
        Assert.True(track.DistanceAlong(bot.transform.position) > place + 15f, $"the bot is at {track.DistanceAlong(bot.transform.position)}, from {place}");
    }

    [Theory]
    [InlineData("Level 2")]
    [InlineData("Level 3")]
    public void The_race_ends_when_the_four_participants_have_finished_and_the_parked_bot_is_none_of_them(string level)
    {
        using var host = new TestHost(new HostOptions { Seed = 7 });
        KeyValueStore.SetString("CurrentLevel", level);
        var walker = new LevelWalker(host.Host);
        walker.Boot();
        var bot = Object.FindObjectOfType<ParkedBot>()!.bot!;
        var waiting = bot.transform.position;
        Assert.True(walker.PlayStage(), "the construction stage was not over in time");

        var players = GameManager.I!.dependencyManager!.sessionState!.players!;
        Assert.Equal(4, players.Count);
        Assert.DoesNotContain(players, p => p.CurrentController == bot);
        Assert.True(walker.PlayRace(), $"only {walker.LastFinished} of 4 participants crossed the finish in {walker.LastRaceFrames} frames");

        // It raced too, from its lay-by on down the road.
        var track = RacingGameContainer.I!.splineComputer!;
        Assert.True(track.DistanceAlong(bot.transform.position) > track.DistanceAlong(waiting) + 100f, $"the parked bot stayed at {track.DistanceAlong(bot.transform.position)}");
    }


    private static float Across(SplineComputer track, Vector3 point)
    {
        var sample = track.Project(point);
        return Vector3.Dot(point - sample.position, Vector3.Cross(sample.up, sample.forward));
    }
}
