/*
 * Checks which obstacle or loot a chunk reports ahead of a transform, and what happens to loot
 * once a car takes it. At places bare components for the pure search, while the loot tests use
 * TrackFixture pieces with trigger boxes and real cars. The observer from Me is separate from
 * those cars, so the search always looks from the origin.
 */
using LevelBuilder;
using LevelBuilder.Additional;
using ProjectSpecific.GameplayFramework.Controllers;

namespace Brakkel.Game.Tests.gameplay.track.Obstacles;

/// <summary>A chunk's look-ahead for a car at the origin heading along +z, and the loot it can point at.</summary>
public sealed class LookAheadTests
{
    private static Transform Me()
    {
        var me = new GameObject("Me").transform;
        me.position = Vector3.Zero;
        return me;
    }

    private static T At<T>(float x, float z)
        where T : Component
    {
        var go = new GameObject(typeof(T).Name + $" ({x}, {z})");
        go.transform.position = new Vector3(x, 0f, z);
        return go.AddComponent<T>();
    }

    /// <summary>Places as (x, z) pairs, in list order, and the index of the one found (-1: none).</summary>
    [Theory]
    [InlineData(new float[0], -1)]
    [InlineData(new[] { 0f, -10f, 3f, -40f }, -1)]
    [InlineData(new[] { 0f, 10f, 0f, 80f }, 1)]
    [InlineData(new[] { 0f, 80f, 0f, 10f }, 1)]
    [InlineData(new[] { 0f, 20f, 20f, 0f, 0f, -5f }, 0)]
    [InlineData(new[] { 0f, 20f, 9.9f, 10f }, 1)]
    [InlineData(new[] { 0f, 20f, 10.5f, 10f }, 0)]
    [InlineData(new[] { 0f, 20f, 0f, 0f }, 0)]
    public void The_last_listed_piece_within_the_cone_ahead_is_found_at_any_distance(float[] places, int expected)
    {
        using var host = new TestHost();
        var chunk = new GameObject("Chunk").AddComponent<LevelChunk>();
        // Each place gets an obstacle and a loot piece, so one expected index checks both
        // searches.
        for (int i = 0; i < places.Length; i += 2)
        {
            chunk.obstacles.Add(At<Obstacle>(places[i], places[i + 1]));
            chunk.loots.Add(At<CoinLoot>(places[i], places[i + 1]));
        }

        var me = Me();

        // List order decides, not distance: with pieces at z = 80 and then z = 10, the second
        // wins, and so it does when they are swapped. The cone's edge lies near 45 degrees, as
        // (9.9, 10) is inside and (10.5, 10) outside. A piece at the observer's own position does
        // not count.
        Assert.Equal(expected < 0 ? null : chunk.obstacles[expected], chunk.GetObstacleInFrontOf(me));
        Assert.Equal(expected < 0 ? null : chunk.loots[expected], chunk.GetLootInFrontOf(me));
    }

    [Fact]
    public void A_car_that_takes_a_pile_of_parts_shrinks_it_away_and_the_chunk_then_points_past_it()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var bot = level.Bot();
        var near = TrackFixture.Loot<DetailsLoot>(40f, fit: l => l.scaleDuration = 0.5f);
        var far = TrackFixture.Loot<DetailsLoot>(60f, fit: l => l.scaleDuration = 0.5f);
        var taken = new List<BrakkelController>();
        far.onTrigger += taken.Add;
        var chunk = new GameObject("Chunk").AddComponent<LevelChunk>();
        chunk.loots.AddRange([near, far]);
        var me = Me();
        host.Step();
        Assert.Same(far, chunk.GetLootInFrontOf(me));

        // Pass sets the position directly, so the car reaches z = 60 without touching the nearer
        // pile at 40.
        TrackFixture.Pass(host, bot, 60f);
        Assert.Equal([bot], taken);
        host.StepSeconds(0.2f);
        Assert.InRange(far.transform.localScale.X, 0.01f, 0.99f);
        // About 0.6 seconds since the touch, past the 0.5 of shrinking.
        host.StepSeconds(0.4f);

        Assert.False(far.IsAlive());
        Assert.True(near.IsAlive());
        Assert.Equal(Vector3.One, near.transform.localScale);
        // The test leaves the list alone, so the search itself has to pass over the destroyed
        // pile.
        Assert.Same(near, chunk.GetLootInFrontOf(me));
    }

    [Fact]
    public void A_coin_is_spent_by_the_first_car_and_stays_where_it_is()
    {
        using var host = new TestHost();
        var level = new TrackFixture(host);
        var bot = level.Bot();
        var player = level.Player();
        var coin = TrackFixture.Loot<CoinLoot>(40f);
        var takers = new List<BrakkelController>();
        coin.onTrigger += takers.Add;
        host.Step();

        TrackFixture.Pass(host, bot, 40f);
        // Loot from the fixture triggers once by default, so this second car must go unheard.
        TrackFixture.Pass(host, player, 40f);
        host.StepSeconds(1f);

        Assert.Equal([bot], takers);
        Assert.True(coin.triggered);
        Assert.True(coin.IsAlive());
        Assert.Equal(Vector3.One, coin.transform.localScale);
    }
}
