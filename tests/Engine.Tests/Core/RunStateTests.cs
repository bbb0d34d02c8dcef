/*
 * Checks that state belonging to a run lasts exactly as long as one headless host. The tests open
 * and dispose hosts one after another instead of sharing one in a field, and keep references from
 * the first run to compare with the second. Besides RunState.Get, they cover registered resources,
 * drawn sprites, tags and the fillers that are run for each new host.
 */
namespace Brakkel.Engine.Tests.Core;

public sealed class RunStateTests
{
    private sealed class Holder
    {
        public List<int> Values { get; } = new();
    }

    [Fact]
    public void One_instance_per_run_and_a_fresh_one_for_the_next_run()
    {
        // Declared outside the using block so that the instance outlives its run and can be
        // compared with the next one.
        Holder first;
        using (new HeadlessHost())
        {
            first = RunState.Get<Holder>();
            first.Values.Add(1);
            Assert.Same(first, RunState.Get<Holder>());
        }

        using (new HeadlessHost())
        {
            var second = RunState.Get<Holder>();
            Assert.NotSame(first, second);
            Assert.Empty(second.Values);
        }
    }

    /// <summary>
    /// Two runs one after the other, as tests and a restarted game make them: what the first registered, defined
    /// or made (and then destroyed) must not reach the second, and a run filler gives each run its own live objects.
    /// </summary>
    [Fact]
    public void A_second_run_sees_nothing_the_first_registered_and_its_filler_makes_live_fresh_objects()
    {
        int filled = 0;
        void Fill()
        {
            // Counts the calls, so the tests can tell a filler that ran again from state that was
            // merely left over.
            filled++;
            Resources.Register("Run/Asset", DataAsset.CreateInstance<Marker>());
            SpriteCache.Current.Define("run sprite", () => new SpritePainter(8, 8, Color.white).ToSprite("run sprite"));
        }

        Marker firstAsset;
        Sprite firstSprite;
        try
        {
            using (new HeadlessHost())
            {
                RunState.EveryRun(Fill);
                // Registering the same method again has no effect. The first call ran it at once,
                // as a host was already up, so the count is 1 and not 2.
                RunState.EveryRun(Fill);
                Assert.Equal(1, filled);
                firstAsset = Resources.Load<Marker>("Run/Asset")!;
                firstSprite = SpriteCache.Current.Get("run sprite");
                Assert.Same(firstSprite, SpriteCache.Current.Get("run sprite"));
                Resources.Register("Run/Only First", DataAsset.CreateInstance<Marker>());
                Tags.Define("Only First");

                // Destroyed within the run: the cache draws it again rather than hand out a dead sprite.
                Object.DestroyImmediate(firstSprite);
                var remade = SpriteCache.Current.Get("run sprite");
                Assert.True(remade.IsAlive());
                Assert.NotSame(firstSprite, remade);
                Object.DestroyImmediate(firstAsset);
                // A destroyed asset loads as null although its path was registered. Unlike the
                // sprite, it has no recipe to be made again from.
                Assert.Null(Resources.Load<Marker>("Run/Asset"));
                Assert.Empty(Resources.LoadAll<Marker>("Run/Asset"));
            }

            using var second = new HeadlessHost();
            // Creating the second host was enough to run the filler again.
            Assert.Equal(2, filled);
            var asset = Resources.Load<Marker>("Run/Asset");
            Assert.True(asset.IsAlive());
            Assert.NotSame(firstAsset, asset);
            var sprite = SpriteCache.Current.Get("run sprite");
            Assert.True(sprite.IsAlive() && sprite.texture.IsAlive());
            Assert.NotSame(firstSprite, sprite);
            Assert.Null(Resources.Load("Run/Only First"));
            Assert.DoesNotContain(Resources.FindObjectsOfTypeAll<Marker>(), m => m != asset);
            Assert.False(Tags.IsDefined("Only First"));
            // A tag that this test did not define is still known, so only the first run's addition
            // was dropped.
            Assert.True(Tags.IsDefined("Player"));
        }
        finally
        {
            // The registration outlives a host, so without this the filler would go on running in
            // hosts made by later tests. It sits in finally to hold after a failed assertion too.
            RunState.StopEveryRun(Fill);
        }

        using (new HeadlessHost())
        {
            // With the filler stopped, the third host leaves the count at 2 and has neither the
            // asset nor the sprite.
            Assert.Equal(2, filled);
            Assert.Null(Resources.Load("Run/Asset"));
            Assert.False(SpriteCache.Current.Contains("run sprite"));
        }
    }

    private sealed class Marker : DataAsset
    {
    }
}
