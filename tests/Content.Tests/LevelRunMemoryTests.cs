using System.Runtime.CompilerServices;
using Brakkel.Tests.Support;

namespace Brakkel.Content.Tests;

/// <summary>
/// Level after level in one run, as a player goes on playing: what a finished level built must go with it, or
/// memory grows with every level played.
/// </summary>
public sealed class LevelRunMemoryTests : IDisposable
{
    private const int Levels = 20;

    /// <summary>
    /// Memory may differ this much between the second level and the twentieth: levels differ in size, the log
    /// fills toward its bound and the runtime's shared buffers come and go (up to 2 MB from one collection to
    /// the next), while each kept level costs about a megabyte.
    /// </summary>
    private const long Bound = 4L * 1024 * 1024;

    private readonly HeadlessHost host = new(new HostOptions { Seed = 11 });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Twenty_levels_in_a_row_end_where_the_second_did_and_leave_the_first_level_behind()
    {
        var walker = new LevelWalker(host);
        walker.Boot();
        var first = TrackLevel();
        Assert.True(walker.PlayStage(), "the first level's construction stage was not over in time");
        walker.LoadNext();
        Assert.True(walker.PlayStage(), "the second level's construction stage was not over in time");
        walker.LoadNext();
        long second = LevelWalker.SettledManagedBytes();

        Assert.False(first.Stage.IsAlive, "the first level's construction stage outlived its level");
        Assert.False(first.Root.IsAlive, "the first level's root object outlived its level");

        for (int level = 3; level <= Levels; level++)
        {
            Assert.True(walker.PlayStage(), $"level {level}'s construction stage was not over in time");
            walker.LoadNext();
        }

        long last = LevelWalker.SettledManagedBytes();
        Assert.True(
            last - second < Bound,
            $"after {Levels} levels the run keeps {(last - second) / 1048576.0:F1} MB more than after the second ({second / 1048576.0:F1} MB)");
        Assert.Equal(0, host.Log.ErrorCount);
    }

    /// <summary>Weak handles on the open level's stage and its scene root, taken in a frame of their own so no local keeps them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (WeakReference Stage, WeakReference Root) TrackLevel()
    {
        var stage = Object.FindObjectOfType<ConstructionGameContainer>()!;
        return (new WeakReference(stage), new WeakReference(stage.transform.root.gameObject));
    }
}
