/*
 * Boots the game, lays one extra row of coins away from the road and moves box bodies over it, so
 * each pickup comes from one placed move and not from a race. The constructor sets the two coin
 * counters to known values, which the tests then read as a pair. Body builds the colliders, Drive
 * puts them on the row and steps one frame, and Flying lists the images in the air at that moment.
 * Dispose clears the counters before it closes the host.
 */
using Brakkel.Content.Screens;
using Brakkel.Tests.Support;
using Extensions;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.Data;
using Tolvaric.Ostrevin.UI.Screens;
using Tolvaric.ProjectSpecific.Utility;
using Tolvaric.SDK.GameplayFramework;
using TolvaricLab.UIBuilder.Core;
using TolvaricSDK.PoolSystem.Runtime;

namespace Brakkel.Content.Tests.Race;

/// <summary>
/// Coins of the track in a booted game, touched by stand-in car bodies away from the road: what flies, when the
/// counter moves, and who takes nothing.
/// </summary>
public sealed class CoinPickupTests : IDisposable
{
    private static readonly Vector3 Away = new(600f, 0f, 600f);
    private readonly HeadlessHost host = new(new HostOptions { Seed = 3 });
    private readonly CoinTrigger[] coins;
    private readonly EffectPipeline pipeline;

    public CoinPickupTests()
    {
        new LevelWalker(host).Boot();
        // The rig that registers this camera sleeps until the construction stage is over, and that
        // stage is not played here, so the camera is looked up among the inactive objects and set
        // by hand.
        GameManager.I!.dependencyManager!.racingCamera = Object.FindObjectOfType<RacingCamera>(true);
        pipeline = GameManager.I.EffectPipeline!;
        var row = RaceCoins.Row(new GameObject("Coins Here").transform);
        row.position = Away;
        // The track-trigger layer meets the cars' layer alone, so a body has to be on the cars'
        // layer to touch these coins.
        row.gameObject.SetLayerRecursively(PhysicsLayers.TrackTriggers);
        row.gameObject.SetActive(true);
        // Read after the row is switched on, because this call skips inactive children.
        coins = row.GetComponentsInChildren<CoinTrigger>();
        // Different starting values tell the two counters apart: one landed coin must read 11 and
        // 1.
        DataSystem.CurrentCoins.Value = 10;
        DataSystem.CollectedCoins.Value = 0;
        host.Step();
    }

    public void Dispose()
    {
        // Both counters are static and would carry their values into the next test.
        DataSystem.CurrentCoins.Value = 0;
        DataSystem.CollectedCoins.Value = 0;
        host.Dispose();
    }

    private static RacingPlayerController Player => (RacingPlayerController)PlayerContainer.I!.CarController!;

    /// <summary>
    /// Searched anew at each read. Inactive children are skipped, so an image leaves the list once
    /// it is switched off at the end of its flight.
    /// </summary>
    private List<Image> Flying => pipeline.coinPool!.parent!.GetComponentsInChildren<Image>().Where(i => i.name.StartsWith("Flying Coin", StringComparison.Ordinal)).ToList();

    /// <summary>A body on the cars' layer with one box per entry of <paramref name="boxes"/> (centre along z, length along z).</summary>
    private static GameObject Body(bool marked, bool withController, params (float Along, float Length)[] boxes)
    {
        var body = new GameObject("Body") { layer = PhysicsLayers.Cars };
        // Built 20 units beside the row, so that nothing is touched before Drive moves the body to
        // the row's own x.
        body.transform.position = Away + new Vector3(20f, 0f, 0f);
        var rigidbody = body.AddComponent<Rigidbody>();
        // Kinematic, so gravity and contacts do not shift it and it stays where Drive puts it.
        rigidbody.isKinematic = true;
        foreach (var (along, length) in boxes)
        {
            var part = new GameObject("Part") { layer = PhysicsLayers.Cars };
            part.transform.SetParent(body.transform, false);
            part.transform.localPosition = new Vector3(0f, 1f, along);
            part.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, length);
            if (marked)
            {
                // A marked part without a controller still carries the reference, with null in it:
                // that is the second kind of body that must take nothing.
                part.AddComponent<PlayerControllerReference>().component = withController ? Player : null;
            }
        }

        return body;
    }

    /// <summary>
    /// Places the body at a z offset from the row's origin, the same measure as a coin's local z,
    /// and steps once so that the touch has happened when the caller looks.
    /// </summary>
    private void Drive(GameObject body, float along)
    {
        body.transform.position = Away + new Vector3(0f, 0f, along);
        host.Step();
    }

    [Fact]
    public void The_player_takes_a_coin_whose_image_flies_to_the_counter_and_counts_only_on_arrival()
    {
        var coin = coins[0];
        var target = UIManager.I!.GetWindow<HUD>()!.CounterImageTransform!.transform.position;
        Drive(Body(marked: true, withController: true, (0f, 1f)), coin.transform.localPosition.Z);

        var image = Assert.Single(Flying);
        Assert.False(coin.coinModel!.activeSelf);
        Assert.False(coin.GetComponent<Collider>()!.enabled);
        Assert.Equal(CoinImages.StartScale, image.transform.localScale.X, 0.05f);
        // Stops 0.1 s short of the landing, when the image must have grown and faded but the
        // counters must still read 10 and 0.
        host.StepSeconds(coin.duration - 0.1f);
        Assert.Equal((10, 0), (DataSystem.CurrentCoins.Value, DataSystem.CollectedCoins.Value));
        Assert.True(image.transform.localScale.X > CoinImages.StartScale);
        Assert.True(image.color.a < 1f, "the image did not fade");

        // Ends 0.05 s past the flight's duration, so the coin is counted and the image is back in
        // the pool.
        host.StepSeconds(0.15f);
        Assert.Equal((11, 1), (DataSystem.CurrentCoins.Value, DataSystem.CollectedCoins.Value));
        Assert.False(image.gameObject.activeSelf);
        Assert.Contains(image, pipeline.coinPool!.pool);
        Assert.Equal(target.X, image.transform.position.X, 1f);

        // The coin and its sparks are gone two seconds after the pickup; the others still stand.
        host.StepSeconds(1.1f);
        Assert.False(coin.IsAlive());
        Assert.All(coins.Skip(1), c => Assert.True(c.IsAlive() && c.coinModel!.activeSelf));
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_bot_or_an_unmarked_body_leaves_the_coin_where_it_is(bool marked, bool withController)
    {
        var body = Body(marked, withController, (0f, 1f));
        body.AddComponent<AiBrainController>();
        foreach (var coin in coins)
        {
            Drive(body, coin.transform.localPosition.Z);
        }

        // Longer than the two seconds after which a taken coin is gone, so a late pickup would
        // show as well.
        host.StepSeconds(2.5f);
        Assert.All(coins, c => Assert.True(c.IsAlive() && c.coinModel!.activeSelf && c.GetComponent<Collider>()!.enabled));
        Assert.Empty(Flying);
        Assert.Equal((10, 0), (DataSystem.CurrentCoins.Value, DataSystem.CollectedCoins.Value));
    }

    [Fact]
    public void Two_coins_in_one_frame_fly_two_images_and_a_second_marked_part_takes_nothing_more()
    {
        // Two parts over the first coin, one long part over the second: three touches, two coins.
        var body = Body(marked: true, withController: true, (0f, 1f), (0.3f, 1f), (RaceCoins.Spacing, 1f));
        // The parts cover -0.5 to 0.5, -0.2 to 0.8 and one unit round the second coin, all
        // measured from the first coin, so a single step makes all three touches.
        Drive(body, coins[0].transform.localPosition.Z);

        Assert.Equal(2, Flying.Count);
        host.StepSeconds(coins[0].duration - 0.1f);
        Assert.Equal(10, DataSystem.CurrentCoins.Value);
        host.StepSeconds(0.15f);
        Assert.Equal((12, 2), (DataSystem.CurrentCoins.Value, DataSystem.CollectedCoins.Value));

        // Driving over the taken coins again takes nothing.
        Drive(body, 10f);
        // The body has left the row in between, so this is a new contact and not the old one going
        // on.
        Drive(body, coins[0].transform.localPosition.Z);
        Assert.Empty(Flying);
    }

    [Fact]
    public void An_image_back_from_a_flight_that_faded_it_out_starts_the_next_at_the_templates_look()
    {
        // A fresh pool under the same parent, where Flying looks, so the image that comes back
        // from the first flight is the one handed out for the second.
        pipeline.coinPool = new Pool<Image>(pipeline.coinPrefab!, 0, pipeline.coinPool!.parent);
        // With a fade of 0 the image lands fully transparent, the clearest leftover for the next
        // flight to show.
        coins[0].fade = 0f;
        var body = Body(marked: true, withController: true, (0f, 1f));
        Drive(body, coins[0].transform.localPosition.Z);
        var first = Assert.Single(Flying);
        host.StepSeconds(coins[0].duration + 0.1f);
        Assert.Equal(0f, first.color.a, 0.01f);

        Drive(body, coins[1].transform.localPosition.Z);
        var second = Assert.Single(Flying);
        Assert.Same(first, second);
        Assert.Equal(pipeline.coinPrefab!.color.a, second.color.a, 0.05f);
        Assert.Equal(CoinImages.StartScale, second.transform.localScale.X, 0.05f);
    }

    [Fact]
    public void A_coin_gone_before_its_image_lands_is_not_counted_and_its_image_goes_back()
    {
        Drive(Body(marked: true, withController: true, (0f, 1f)), coins[0].transform.localPosition.Z);
        var image = Assert.Single(Flying);

        // Destroyed one frame into the flight: the counters must stay at 10 and 0, yet the pool
        // must still get its image back.
        Object.Destroy(coins[0].gameObject);
        host.StepSeconds(1.5f);

        Assert.Equal((10, 0), (DataSystem.CurrentCoins.Value, DataSystem.CollectedCoins.Value));
        Assert.Contains(image, pipeline.coinPool!.pool);
    }
}
