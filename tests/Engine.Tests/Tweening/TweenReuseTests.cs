using System.Numerics;

namespace Brakkel.Engine.Tests.Tweening;

/// <summary>An owner keeps a fly-in (a sequence of moves, scales and a turn) and plays it again on other objects.</summary>
public class TweenReuseTests
{
    /// <summary>The kept parts of a fly-in, as an owner would keep them.</summary>
    private sealed class Rig
    {
        public Sequence Sequence = null!;
        public Tweener<Vector3> Rise = null!;
        public Tweener<Vector3> Land = null!;
        public Tweener<Vector3> Grow = null!;
        public Tweener<Vector3> Turn = null!;
        public Tweener<Vector3> Hop = null!;
    }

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

    /// <summary>
    /// A rig whose first play on <paramref name="first"/> used other settings throughout (loops, delays, relative
    /// and from values, other eases, callbacks, another clock), and ended as <paramref name="firstEnd"/> says.
    /// </summary>
    private static Rig PlayedRig(HeadlessHost host, Transform first, string firstEnd, List<string> heard)
    {
        var rig = new Rig
        {
            Rise = first.DOLocalMove(new Vector3(5f, 0f, 0f), 0.5f).SetRelative().SetLoops(2, LoopType.Yoyo).OnComplete(() => heard.Add("rise")),
            Land = first.DOLocalMove(new Vector3(0f, -4f, 0f), 0.2f).From(new Vector3(9f, 9f, 9f)).SetDelay(0.1f),
            Grow = first.DOScale(3f, 0.2f).SetEase(Ease.OutBack, 3f).OnKill(() => heard.Add("grow killed")),
            Turn = first.DOLocalRotate(new Vector3(90f, 0f, 0f), 0.4f, RotateMode.FastBeyond360).SetRelative(),
            Hop = first.DOLocalJump(new Vector3(0f, 0f, 3f), 0.5f, 1, 0.3f).SetEase(Ease.InQuad),
        };
        rig.Sequence = Tweens.Sequence()
            .Append(rig.Rise).Join(rig.Land).Append(rig.Grow).Join(rig.Turn).Insert(0.2f, rig.Hop)
            .SetLoops(2).SetDelay(0.05f).SetUpdate(TweenClock.Unscaled).SetAutoKill(firstEnd == "kept")
            .OnComplete(() => heard.Add("first done")).OnKill(() => heard.Add("first killed"));
        if (firstEnd != "playing")
        {
            host.Step(firstEnd == "killed" ? 20 : 200);
        }

        if (firstEnd == "killed")
        {
            rig.Sequence.Kill();
        }

        heard.Clear();
        return rig;
    }

    public static TheoryData<string> FirstEnds => new() { "completed", "killed", "kept", "playing" };

    [Theory]
    [MemberData(nameof(FirstEnds))]
    public void A_reused_fly_in_plays_on_its_new_object_frame_for_frame_as_a_new_one(string firstEnd)
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var first = Make("first");
        var rig = PlayedRig(host, first, firstEnd, heard);
        var firstLeft = (first.localPosition, first.localScale, first.localRotation);

        var reused = Make("reused");
        var fresh = Make("fresh");
        foreach (var t in new[] { reused, fresh })
        {
            t.localPosition = new Vector3(-2f, 0.5f, 4f);
            t.localEulerAngles = new Vector3(0f, 30f, 10f);
        }

        FlyIn(rig, first, reused, () => heard.Add("reused done"));
        FlyIn(fresh, () => heard.Add("fresh done"));
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            Assert.True(fresh.localPosition == reused.localPosition, $"frame {frame}: {fresh.localPosition} {reused.localPosition}");
            Assert.Equal(fresh.localScale, reused.localScale);
            Assert.Equal(fresh.localRotation, reused.localRotation);
        }

        // Each play heard its own end only: nothing of the first play's callbacks is left, and the first object rests.
        Assert.Equal(new[] { "reused done", "fresh done" }, heard);
        Assert.Equal(firstLeft, (first.localPosition, first.localScale, first.localRotation));
        Assert.False(rig.Sequence.IsActive());
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_moved_tween_answers_to_its_new_target_only()
    {
        using var host = new HeadlessHost();
        var a = Make("a");
        var b = Make("b");
        var move = a.DOMove(new Vector3(1f, 0f, 0f), 1f);
        move.Kill();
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

        part.Reuse(new Vector3(-4f, 0f, 0f), 0.1f);
        Assert.Contains(host.Log.Entries, e => e.Type == LogType.Warning);
        host.Step(40);
        Assert.Equal(4f, t.position.X, 4);
        Assert.False(sequence.IsActive());

        // Once the sequence is done with it, it is the owner's again: a plain tween on the runner.
        part.Reuse(new Vector3(-4f, 0f, 0f), 0.5f);
        Assert.True(part.IsPlaying());
        host.Step(40);
        Assert.Equal(-4f, t.position.X, 4);
    }

    [Fact]
    public void Playing_a_kept_fly_in_again_and_again_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var objects = new[] { Make("a"), Make("b") };
        int done = 0;
        Action onDone = () => done++;
        var rig = PlayedRig(host, objects[0], "completed", new List<string>());
        var on = objects[0];
        void PlayOnce(int i)
        {
            var next = objects[i % 2];
            FlyIn(rig, on, next, onDone);
            on = next;
            host.Step(30);
        }

        for (int i = 0; i < 4; i++)
        {
            PlayOnce(i);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            PlayOnce(i);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(24, done);
    }

    /// <summary>The same fly-in built again into the rig's kept objects, moved from <paramref name="from"/> onto <paramref name="t"/>.</summary>
    private static void FlyIn(Rig rig, Transform from, Transform t, Action done)
    {
        rig.Sequence.Reuse().ChangeTarget(from, t);
        rig.Rise.ChangeTarget(from, t);
        rig.Land.ChangeTarget(from, t);
        rig.Grow.ChangeTarget(from, t);
        rig.Turn.ChangeTarget(from, t);
        rig.Hop.ChangeTarget(from, t);
        rig.Sequence
            .Append(rig.Rise.Reuse(new Vector3(1f, 3f, 0f), 0.3f).SetEase(Ease.Linear))
            .Append(rig.Land.Reuse(new Vector3(0f, 1f, 2f), 0.12f).SetEase(Ease.OutCirc))
            .Insert(0f, rig.Grow.Reuse(new Vector3(1.5f), 0.3f).SetEase(Ease.InOutQuint))
            .Insert(0.3f, rig.Turn.Reuse(new Vector3(0f, 400f, 20f), 0.17f).SetEase(Ease.OutQuad))
            .Insert(0.1f, rig.Hop.Reuse(new Vector3(2f, 0f, 1f), 0.2f))
            .OnComplete(done)
            .SetTarget(t);
    }
}
