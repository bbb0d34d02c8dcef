/*
 * Tests the random-pick extension methods: weighted draws, uniform picks, picks with exclusions
 * and draws between bounds. They draw from the engine's global Random, so a test whose result
 * depends on the draws calls InitState first and then repeats exactly. Range and coverage claims
 * are checked over many draws, and empty input is checked separately.
 */
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Game.Tests.gameplay.track.Destruction;

public sealed class FrameworkExtensionsRandomTests
{
    private const int Draws = 4000;

    /// <summary>
    /// With all weights at zero nothing can be preferred, and the draw settles on index 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 5f }, 2)]
    [InlineData(new[] { 5f, 0f, 0f }, 0)]
    [InlineData(new[] { 0f, 1f, 0f }, 1)]
    [InlineData(new[] { 0f, 0f, 0f }, 0)]
    public void A_weighted_draw_never_lands_on_a_zero_weight_it_can_skip(float[] weights, int expected)
    {
        Random.InitState(11);
        for (int i = 0; i < 200; i++)
        {
            Assert.Equal(expected, weights.GetRandom());
        }
    }

    [Fact]
    public void GetRandomArg_returns_the_weight_drawn_and_zero_when_none_catches_the_draw()
    {
        Random.InitState(12);

        Assert.Equal(5f, new[] { 0f, 0f, 5f }.GetRandomArg());
        // This 0 differs from the -1 returned for an empty or null array, so a caller can tell the
        // two cases apart.
        Assert.Equal(0f, new[] { 0f, 0f }.GetRandomArg());
    }

    [Fact]
    public void Nothing_to_weigh_gives_minus_one()
    {
        Assert.Equal(-1, Array.Empty<float>().GetRandom());
        Assert.Equal(-1, ((float[]?)null).GetRandom());
        Assert.Equal(-1f, Array.Empty<float>().GetRandomArg());
        Assert.Equal(-1f, ((float[]?)null).GetRandomArg());
    }

    [Fact]
    public void Weighted_draws_follow_the_weights()
    {
        Random.InitState(13);
        float[] weights = [1f, 3f];
        int second = 0;
        for (int i = 0; i < Draws; i++)
        {
            // The index is 0 or 1, so the sum counts how often the second weight was drawn.
            second += weights.GetRandom();
        }

        // The expected share is 3 / (1 + 3) = 0.75. Over 4000 draws its standard deviation is
        // about 0.007, so the margin of 0.03 is more than four deviations wide.
        Assert.InRange(second / (float)Draws, 0.72f, 0.78f);
    }

    [Fact]
    public void Every_draw_comes_from_the_shared_seeded_source()
    {
        float[] weights = [1f, 1f, 1f, 1f];
        string[] items = ["a", "b", "c", "d"];

        // Both runs seed with 99, so a method drawing from another source, or from one seeded
        // elsewhere, would make the two texts differ.
        Assert.Equal(Sequence(), Sequence());

        string Sequence()
        {
            Random.InitState(99);
            var picks = new List<string>();
            for (int i = 0; i < 20; i++)
            {
                picks.Add(weights.GetRandom().ToString(System.Globalization.CultureInfo.InvariantCulture));
                picks.Add(weights.GetRandomArg().ToString(System.Globalization.CultureInfo.InvariantCulture));
                picks.Add(items.Random());
                picks.Add(items.ReturnRandom());
                picks.Add(new Vector2(0f, 1f).GetRandom().ToString(System.Globalization.CultureInfo.InvariantCulture));
            }

            return string.Join(",", picks);
        }
    }

    [Fact]
    public void Uniform_picks_reach_every_element()
    {
        Random.InitState(14);
        string[] items = ["a", "b", "c"];
        var fromArray = new HashSet<string>();
        var fromList = new HashSet<string>();
        for (int i = 0; i < 100; i++)
        {
            fromArray.Add(items.Random());
            fromList.Add(new List<string>(items).ReturnRandom());
        }

        // The sets have no order of their own, so they are sorted to match the already sorted
        // items.
        Assert.Equal(items, fromArray.Order());
        Assert.Equal(items, fromList.Order());
    }

    /// <summary>
    /// Assert.Throws accepts the exact type only, so a derived exception such as
    /// ArgumentOutOfRangeException would fail these checks.
    /// </summary>
    [Fact]
    public void Picking_from_nothing_is_an_argument_error()
    {
        Assert.Throws<ArgumentException>(() => Array.Empty<string>().Random());
        Assert.Throws<ArgumentException>(() => new List<string>().ReturnRandom());
        Assert.Throws<ArgumentException>(() => new List<string>().ReturnRandom(new List<string>()));
    }

    [Fact]
    public void ReturnRandom_never_picks_an_excluded_element()
    {
        Random.InitState(15);
        // The duplicate b shows that exclusion works by value and drops each occurrence, not just
        // the first.
        var list = new List<string> { "a", "b", "c", "b" };
        var seen = new HashSet<string>();
        for (int i = 0; i < 200; i++)
        {
            seen.Add(list.ReturnRandom(new HashSet<string> { "b" }));
        }

        Assert.Equal(["a", "c"], seen.Order());
        Assert.Equal("c", list.ReturnRandom(["a", "b"]));
    }

    [Fact]
    public void ReturnRandom_with_every_element_excluded_is_an_argument_error()
    {
        var list = new List<string> { "a", "b" };

        // The exclusions are in another order and include z, which is not in the list, so
        // comparing counts would not detect that nothing is left.
        Assert.Throws<ArgumentException>(() => list.ReturnRandom(["b", "a", "z"]));
    }

    [Fact]
    public void Float_draws_stay_within_their_bounds()
    {
        Random.InitState(16);
        var from = new Vector3(-1f, 10f, 5f);
        var to = new Vector3(1f, 20f, 5f);
        var choices = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            Assert.InRange(new Vector2(2f, 3f).GetRandom(), 2f, 3f);
            // The bounds are reversed here, and the draw must still fall between them.
            Assert.InRange(new Vector2(3f, 2f).GetRandom(), 2f, 3f);
            // Unlike GetRandom, this returns one of the two components and nothing between them,
            // as the final check on the set shows.
            choices.Add(new Vector2(7f, 8f).GetRandomChoice());

            // The receiver lies outside both bounds, so a result inside them shows that its own
            // components are replaced. Equal z bounds leave 5 as the only outcome.
            var mixed = new Vector3(100f, 100f, 100f).MixRandom(from, to);
            Assert.InRange(mixed.X, -1f, 1f);
            Assert.InRange(mixed.Y, 10f, 20f);
            Assert.Equal(5f, mixed.Z);
        }

        Assert.Equal([7f, 8f], choices.Order());
    }
}
