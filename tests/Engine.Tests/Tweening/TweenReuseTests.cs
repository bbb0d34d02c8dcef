/*
 * Checks that tweens and whole sequences can be played again on other objects without keeping
 * anything of an earlier play. FlyIn comes in two forms that must stay alike: one makes new tweens
 * on a transform, the other takes a rig from a SequenceRigPool and lets Build fill its numbered
 * parts. PlayedRig first runs a rig with quite different settings, so that a reused play can be
 * compared with a fresh one. A rig goes back to the pool when its play ends, which the tests read
 * from IdleCount after stepping the host by frames of 1/60 s.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Tweening;

/// <summary>An owner keeps a fly-in (a sequence of moves, scales, a turn and a hop) and plays it again on other objects.</summary>
public class TweenReuseTests
{
    private static Transform Make(string name) => new GameObject(name).transform;

    /// <summary>The fly-in, made new on <paramref name="t"/>.</summary>
    private static Sequence FlyIn(Transform t, Action done)
        => Tweens.Sequence()
            .Append(t.DOLocalMove(new Vector3(1f, 3f, 0f), 0.3f).SetEase(Ease.Linear))
            .Append(t.DOLocalMove(new Vector3(0f, 1f, 2f), 0.12f).SetEase(Ease.OutCirc))
            .Insert(0f, t.DOScale(1.5f, 0.3f).SetEase(Ease.InOutQuint))
            .Insert(0.3f, t.DOLocalRotate(new Vector3(0f, 400f, 20f), 0.17f, RotateMode.FastBeyond360).SetEase(Ease.OutQuad))
            .Insert(0.1f, t.DOLocalJump(new Vector3(2f, 0f, 1f), 0.5f, 1, 0.2f))
            .OnComplete(done)
            .SetTarget(t);

    /// <summary>The same fly-in built on a rig taken from <paramref name="pool"/> for <paramref name="t"/>.</summary>
    private static SequenceRig FlyIn(SequenceRigPool pool, Transform t, Action done) => Build(pool.Take(t), t, done);

    /// <summary>
    /// The steps and values must match the Sequence form of FlyIn, since one test compares the two
    /// frame by frame. Parts are numbered 0 to 4, and the pools that feed this are made with 5. The
    /// turn ends last, at 0.3 + 0.17 = 0.47 s or within 29 frames; the second move ends at 0.42 s
    /// and the jump at 0.3 s.
    /// </summary>
    private static SequenceRig Build(SequenceRig rig, Transform t, Action done)
    {
        rig.Sequence
            .Append(rig.LocalMove(0, new Vector3(1f, 3f, 0f), 0.3f).SetEase(Ease.Linear))
            .Append(rig.LocalMove(1, new Vector3(0f, 1f, 2f), 0.12f).SetEase(Ease.OutCirc))
            .Insert(0f, rig.Scale(2, new Vector3(1.5f), 0.3f).SetEase(Ease.InOutQuint))
            .Insert(0.3f, rig.LocalRotate(3, new Vector3(0f, 400f, 20f), 0.17f, RotateMode.FastBeyond360).SetEase(Ease.OutQuad))
            .Insert(0.1f, rig.LocalJump(4, new Vector3(2f, 0f, 1f), 0.5f, 1, 0.2f))
            .OnComplete(done)
            .SetTarget(t);
        return rig;
    }

    /// <summary>
    /// A rig whose first play on <paramref name="first"/> used other settings throughout (loops, delays, relative
    /// and from values, other eases, another jump and turn mode, callbacks, another clock), and then ended as
    /// <paramref name="firstEnd"/> says.
    /// </summary>
    private static SequenceRig PlayedRig(HeadlessHost host, SequenceRigPool pool, Transform first, string firstEnd, List<string> heard)
    {
        var rig = pool.Take(first);
        rig.Sequence
            .Append(rig.LocalMove(0, new Vector3(5f, 0f, 0f), 0.5f).SetRelative().SetLoops(2, LoopType.Yoyo).OnComplete(() => heard.Add("rise")))
            .Join(rig.LocalMove(1, new Vector3(0f, -4f, 0f), 0.2f).From(new Vector3(9f, 9f, 9f)).SetDelay(0.1f))
            .Append(rig.Scale(2, new Vector3(3f), 0.2f).SetEase(Ease.OutBack, 3f).OnKill(() => heard.Add("grow killed")))
            .Join(rig.LocalRotate(3, new Vector3(90f, 0f, 0f), 0.4f).SetRelative())
            .Insert(0.2f, rig.LocalJump(4, new Vector3(0f, 0f, 3f), 2f, 3, 0.3f).SetEase(Ease.InQuad))
            .SetLoops(2).SetDelay(0.05f).SetUpdate(TweenClock.Unscaled).SetAutoKill(firstEnd != "kept")
            .OnComplete(() => heard.Add("first done"));
        if (firstEnd != "playing")
        {
            // One loop lasts 1.4 s: the yoyo move takes 2 x 0.5 s, then comes the 0.4 s turn. Two
            // loops and the 0.05 s delay make 2.85 s, or 171 frames, so 200 frames run it out
            // while 20 leave it in its first loop.
            host.Step(firstEnd == "killed" ? 20 : 200);
        }

        if (firstEnd is "killed" or "kept")
        {
            // With auto-kill off a completed sequence stays active, so "kept" needs this kill
            // before its rig can go back to the pool.
            rig.Sequence.Kill();
        }

        // Drops what the first play reported, so anything it adds later shows a callback that
        // outlived its play.
        heard.Clear();
        return rig;
    }

    public static TheoryData<string> FirstEnds => new() { "completed", "killed", "kept" };

    [Theory]
    [MemberData(nameof(FirstEnds))]
    public void A_reused_fly_in_plays_on_its_new_object_frame_for_frame_as_a_new_one(string firstEnd)
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var pool = new SequenceRigPool(5);
        var first = Make("first");
        var used = PlayedRig(host, pool, first, firstEnd, heard);
        // Taken once the first play is over, to show at the end that the reused rig no longer
        // writes to its old object.
        var firstLeft = (first.localPosition, first.localScale, first.localRotation);
        Assert.Equal(1, pool.IdleCount);

        var reused = Make("reused");
        var fresh = Make("fresh");
        foreach (var t in new[] { reused, fresh })
        {
            t.localPosition = new Vector3(-2f, 0.5f, 4f);
            t.localEulerAngles = new Vector3(0f, 30f, 10f);
        }

        Assert.Same(used, FlyIn(pool, reused, () => heard.Add("reused done")));
        // Made in the same frame as the reused one and after it, so the two run in step and
        // "reused done" is heard first.
        FlyIn(fresh, () => heard.Add("fresh done"));
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            Assert.True(fresh.localPosition == reused.localPosition, $"frame {frame}: {fresh.localPosition} against {reused.localPosition}");
            Assert.Equal(fresh.localScale, reused.localScale);
            Assert.Equal(fresh.localRotation, reused.localRotation);
        }

        // Each play heard its own end only: nothing of the first play's callbacks is left, and the first object rests.
        Assert.Equal(new[] { "reused done", "fresh done" }, heard);
        Assert.Equal(firstLeft, (first.localPosition, first.localScale, first.localRotation));
        Assert.Equal(1, pool.IdleCount);
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_rig_waits_again_however_its_play_ends_and_a_new_one_is_made_only_while_all_play()
    {
        using var host = new HeadlessHost();
        var ended = new List<object?>();
        // The callback can still read Holder; the pool clears it afterwards, as the null check on
        // the first rig shows.
        var pool = new SequenceRigPool(5, rig => ended.Add(rig.Holder));
        var a = Make("a");
        var b = Make("b");
        var c = Make("c");
        var first = FlyIn(pool, a, () => { });
        first.Holder = "a's";
        var second = FlyIn(pool, b, () => { });
        second.Holder = "b's";
        Assert.NotSame(first, second);

        // Killed by its target, and its object destroyed: both rigs come back, their holders told and let go.
        Tweens.Kill(a);
        Object.DestroyImmediate(b.gameObject);
        host.Step();
        Assert.Equal(new object?[] { "a's", "b's" }, ended);
        Assert.Equal(2, pool.IdleCount);
        Assert.Null(first.Holder);

        // No Holder is set here, so the end of this play adds a null to the list and brings its
        // count to 3.
        var third = FlyIn(pool, c, () => { });
        Assert.True(ReferenceEquals(third, first) || ReferenceEquals(third, second));
        host.Step(40);
        Assert.Equal(new Vector3(0f, 1f, 2f), c.localPosition, new Vector3Near());
        Assert.Equal(new Vector3(1.5f), c.localScale);
        Assert.Equal(3, ended.Count);
    }

    [Fact]
    public void A_part_asked_for_as_another_kind_is_made_anew_for_it()
    {
        using var host = new HeadlessHost();
        var pool = new SequenceRigPool(1);
        var t = Make("t");
        var rig = pool.Take(t);
        rig.Sequence.Append(rig.LocalMove(0, new Vector3(3f, 0f, 0f), 0.1f));
        host.Step(10);

        // Part 0 was a move in the last play. If it were still one, the position would leave 3 and
        // the scale would stay at 1.
        rig = pool.Take(t);
        rig.Sequence.Append(rig.Scale(0, new Vector3(2f), 0.1f));
        host.Step(10);
        Assert.Equal(new Vector3(3f, 0f, 0f), t.localPosition);
        Assert.Equal(new Vector3(2f), t.localScale);
    }

    [Fact]
    public void Prepared_rigs_change_nothing_and_playing_kept_rigs_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var owner = Make("owner");
        owner.localPosition = new Vector3(1f, 2f, 3f);
        var pool = new SequenceRigPool(5);
        pool.Prepare(owner, 2, rig => Build(rig, owner, () => { }));
        Assert.Equal(2, pool.IdleCount);
        // Build has given these rigs moves on the owner, so a second of frames would shift it if a
        // prepared rig were playing.
        host.Step(60);
        Assert.Equal(new Vector3(1f, 2f, 3f), owner.localPosition);
        Assert.Equal(Vector3.One, owner.localScale);
        Assert.Equal(2, pool.IdleCount);

        var objects = new[] { Make("a"), Make("b"), Make("c") };
        int done = 0;
        Action onDone = () => done++;
        // Read once the objects, the pool and the delegate exist, so the plays alone are measured,
        // from the very first one. A capturing lambda written inside the loop would allocate on
        // each pass and break the zero.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Two play at once, on objects that change from play to play.
            FlyIn(pool, objects[i % 3], onDone);
            FlyIn(pool, objects[(i + 1) % 3], onDone);
            // 30 frames are 0.5 s, longer than the 0.47 s fly-in, so both rigs are idle again
            // before the next round and two are enough.
            host.Step(30);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, done);
        Assert.Equal(2, pool.IdleCount);
    }

    [Fact]
    public void A_moved_tween_answers_to_its_new_target_only()
    {
        using var host = new HeadlessHost();
        var a = Make("a");
        var b = Make("b");
        var move = a.DOMove(new Vector3(1f, 0f, 0f), 1f);
        move.Kill();
        // Reuse brings the killed tween back with a new end and length, and ChangeTarget swaps a
        // for b, so killing by a then finds nothing.
        move.Reuse(new Vector3(0f, 2f, 0f), 1f).ChangeTarget(a, b);

        Assert.Equal(0, Tweens.Kill(a));
        Assert.True(Tweens.IsTweening(b));
        host.Step(70);
        Assert.Equal(Vector3.Zero, a.position);
        Assert.Equal(new Vector3(0f, 2f, 0f), b.position);

        // Moved onto another kind of object it would write into the wrong thing.
        Assert.Throws<ArgumentException>(() => move.ChangeTarget(b, new Material(Shader.Standard)));
    }

    [Fact]
    public void A_part_of_a_live_sequence_is_reused_only_through_its_sequence()
    {
        using var host = new HeadlessHost();
        var t = Make("t");
        var part = t.DOMove(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear);
        var sequence = Tweens.Sequence().Append(part);
        host.Step(30);

        // The sequence still drives this part, so the call logs a warning and changes nothing: the
        // move goes on to 4, which it reaches at frame 60.
        part.Reuse(new Vector3(-4f, 0f, 0f), 0.1f);
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Warning);
        host.Step(40);
        Assert.Equal(4f, t.position.X, 4);
        Assert.False(sequence.IsActive());

        // Once the sequence is done with it, it is the owner's again, to play alone or in another sequence, which
        // the first one's own reuse then leaves alone.
        part.Reuse(new Vector3(-4f, 0f, 0f), 0.5f);
        Assert.True(part.IsPlaying());
        var next = Tweens.Sequence().Append(part);
        // The part now belongs to the second sequence, so restarting the first must not pull it
        // away: it still reaches -4 within 30 frames.
        sequence.Reuse();
        host.Step(40);
        Assert.Equal(-4f, t.position.X, 4);
        Assert.False(next.IsActive());
    }

    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and a tolerance gives no way to work
        /// one out, so a constant keeps the contract.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
