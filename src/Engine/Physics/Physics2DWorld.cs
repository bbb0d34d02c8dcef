/*
 * Tracks which flat colliders overlap and calls their scripts. Step records moved transforms and
 * corners, tests the pairs, stamps those that overlap, queues enter, stay or exit events, and only
 * then sends them. Remove ends a collider's pairs at once and may be called from inside such a
 * callback. Ended pairs therefore wait in a list until no event is queued and no send is running,
 * and Recycle then wipes and pools them.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Flat overlap callbacks for <see cref="Collider2D"/>: after each physics step, every pair of enabled flat
/// colliders is tested for overlap on the x-y plane (as rotated rectangles) and told enter, stay and exit.
/// </summary>
internal sealed class Physics2DWorld : IEngineSystem
{
    private readonly List<Collider2D> colliders = new();
    /// <summary>
    /// The step's copy of the colliders; the one at index i has its corners at i * 4 to i * 4 + 3.
    /// </summary>
    private readonly List<Collider2D> snapshot = new();
    /// <summary>
    /// Holds the same pairs as pairList: this one for lookup by key, the list for walking. Both
    /// must change together.
    /// </summary>
    private readonly Dictionary<long, Pair> pairs = new();
    private readonly List<Pair> pairList = new();
    private readonly Stack<Pair> pool = new();

    // Pairs that ended; they are wiped and pooled once no callback can still read them.
    private readonly List<Pair> ended = new();
    private readonly List<(Pair Pair, Kind Kind)> events = new();
    private readonly ListPool<ScriptBehaviour> receiverLists = new();
    private Vector2[] corners = new Vector2[16];
    /// <summary>
    /// Number of the current step; a pair carrying it overlapped in this step.
    /// </summary>
    private int stamp;
    /// <summary>
    /// A depth rather than a flag, because a callback that disables a collider starts another Send
    /// inside the first.
    /// </summary>
    private int sending;

    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    public static Physics2DWorld Current => EngineContext.Current.GetSystem<Physics2DWorld>();

    public static Physics2DWorld? Existing => EngineContext.Current.FindSystem<Physics2DWorld>();

    void IEngineSystem.Attach(EngineContext context) => context.Phases.Add(LoopPhase.PhysicsCallbacks, 1, Step);

    public void Add(Collider2D c)
    {
        if (c.registered)
        {
            return;
        }

        c.registered = true;
        // The present pose becomes the baseline, so being added does not count as a move.
        c.movedByTransform = false;
        var t = c.transform;
        c.lastPosition = t.position;
        c.lastRotation = t.rotation;
        c.lastScale = t.lossyScale;
        colliders.Add(c);
    }

    public void Remove(Collider2D c)
    {
        if (!c.registered)
        {
            return;
        }

        c.registered = false;
        colliders.Remove(c);
        for (int i = pairList.Count - 1; i >= 0; i--)
        {
            var pair = pairList[i];
            if (pair.A == c || pair.B == c)
            {
                Drop(pair);
                // A pair whose enter was never sent gets no exit either.
                if (pair.Touching)
                {
                    Send(pair, Kind.Exit);
                }
            }
        }

        Recycle();
    }

    private void Step()
    {
        if (colliders.Count == 0 && pairList.Count == 0)
        {
            return;
        }

        stamp++;
        snapshot.Clear();
        snapshot.AddRange(colliders);
        if (corners.Length < snapshot.Count * 4)
        {
            // Grows to twice the need, so a few more colliders do not reallocate: 5 colliders need
            // 20 places and get 40.
            corners = new Vector2[snapshot.Count * 8];
        }

        for (int i = 0; i < snapshot.Count; i++)
        {
            var c = snapshot[i];
            var t = c.transform;
            var position = t.position;
            var rotation = t.rotation;
            var scale = t.lossyScale;
            if (position != c.lastPosition || rotation != c.lastRotation || scale != c.lastScale)
            {
                // Stays set after the collider stops; in this class only Add clears it.
                c.movedByTransform = true;
                c.lastPosition = position;
                c.lastRotation = rotation;
                c.lastScale = scale;
            }

            c.GetCorners(out corners[i * 4], out corners[(i * 4) + 1], out corners[(i * 4) + 2], out corners[(i * 4) + 3]);
        }

        for (int i = 0; i < snapshot.Count; i++)
        {
            var a = snapshot[i];
            var bodyA = a.attachedRigidbody;
            // Two colliders that have neither a simulated body nor ever moved are not tested
            // against each other. A body with simulation off rules its collider out entirely, and
            // its known pairs, left unstamped, end in this step.
            bool activeA = (bodyA is not null && bodyA.simulated) || a.movedByTransform;
            if (bodyA is { simulated: false })
            {
                continue;
            }

            for (int j = i + 1; j < snapshot.Count; j++)
            {
                var b = snapshot[j];
                var bodyB = b.attachedRigidbody;
                if (bodyB is { simulated: false } || (bodyA is not null && bodyA == bodyB))
                {
                    continue;
                }

                bool activeB = (bodyB is not null && bodyB.simulated) || b.movedByTransform;
                if ((!activeA && !activeB) || !Overlap(i * 4, j * 4))
                {
                    continue;
                }

                // The smaller id goes in the upper half, so both orders give one key: ids 3 and 7
                // make 3 * 2^32 + 7. The uint cast stops a negative id from filling the upper half
                // with ones.
                long key = a.InstanceId < b.InstanceId ? ((long)a.InstanceId << 32) | (uint)b.InstanceId : ((long)b.InstanceId << 32) | (uint)a.InstanceId;
                if (!pairs.TryGetValue(key, out var pair))
                {
                    pair = pool.Count > 0 ? pool.Pop() : new Pair();
                    pair.A = a;
                    pair.B = b;
                    pair.Key = key;
                    pair.Touching = false;
                    pair.Removed = false;
                    pairs[key] = pair;
                    pairList.Add(pair);
                }

                pair.Stamp = stamp;
                // Read again on each overlapping step; an exit uses the value from the last one.
                pair.Trigger = a.isTrigger || b.isTrigger;
                // For a known pair a is still pair.A: the collider list keeps its order, and
                // removing a collider ends its pairs.
                Fill(pair.ForA, b, a, bodyB, bodyA);
                Fill(pair.ForB, a, b, bodyA, bodyB);
            }
        }

        // Runs backwards because Drop takes the current entry out of the list.
        for (int i = pairList.Count - 1; i >= 0; i--)
        {
            var pair = pairList[i];
            if (pair.Stamp == stamp)
            {
                events.Add((pair, pair.Touching ? Kind.Stay : Kind.Enter));
            }
            else
            {
                Drop(pair);
                if (pair.Touching)
                {
                    events.Add((pair, Kind.Exit));
                }
            }
        }

        // Callbacks may disable colliders: their pairs end at once and their queued callbacks are skipped.
        for (int i = 0; i < events.Count; i++)
        {
            var (pair, kind) = events[i];
            if (!pair.Removed || kind == Kind.Exit)
            {
                // Set before sending, so a collider removed during its own enter callback still
                // causes an exit.
                pair.Touching |= kind == Kind.Enter;
                Send(pair, kind);
            }
        }

        // Must precede Recycle, which does nothing while events are queued.
        events.Clear();
        snapshot.Clear();
        Recycle();
    }

    private static void Fill(Collision2D record, Collider2D other, Collider2D self, Rigidbody2D? otherBody, Rigidbody2D? selfBody)
    {
        record.collider = other;
        record.otherCollider = self;
        record.rigidbody = otherBody;
        record.otherRigidbody = selfBody;
        // Velocity of the other as seen from self, a missing body counting as still: other (2, 0)
        // and self (-1, 0) give (3, 0).
        record.relativeVelocity = (otherBody?.velocity ?? Vector2.Zero) - (selfBody?.velocity ?? Vector2.Zero);
    }

    /// <summary>Separating-axis test of two rotated rectangles by their corners.</summary>
    private bool Overlap(int a, int b) => !Separated(a, a, b) && !Separated(b, a, b);

    private bool Separated(int axesFrom, int a, int b)
    {
        // Opposite sides of a rectangle are parallel, so two neighbouring edges give all its axes.
        // The axis need not be of unit length, as both projections scale alike.
        for (int edge = 0; edge < 2; edge++)
        {
            var e = corners[axesFrom + edge + 1] - corners[axesFrom + edge];
            var axis = new Vector2(-e.Y, e.X);
            Project(a, axis, out float minA, out float maxA);
            Project(b, axis, out float minB, out float maxB);
            // Strict comparison, so rectangles that just touch count as overlapping: spans 0 to 1
            // and 1 to 2 are not separated.
            if (maxA < minB || maxB < minA)
            {
                return true;
            }
        }

        return false;
    }

    private void Project(int from, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(corners[from], axis);
        for (int k = 1; k < 4; k++)
        {
            float p = Vector2.Dot(corners[from + k], axis);
            min = MathF.Min(min, p);
            max = MathF.Max(max, p);
        }
    }

    /// <summary>
    /// Touching and both records are left as they are, because the exit callback still reads them.
    /// </summary>
    private void Drop(Pair pair)
    {
        pairs.Remove(pair.Key);
        pairList.Remove(pair);
        pair.Removed = true;
        ended.Add(pair);
    }

    /// <summary>Pools the ended pairs, wiped so the pool keeps no dead collider alive, unless a callback may still read them.</summary>
    private void Recycle()
    {
        if (events.Count > 0 || sending > 0)
        {
            return;
        }

        foreach (var pair in ended)
        {
            pair.Clear();
            pool.Push(pair);
        }

        ended.Clear();
    }

    private void Send(Pair pair, Kind kind)
    {
        sending++;
        try
        {
            SendTo(pair.A, pair, kind, pair.ForA, pair.B);
            SendTo(pair.B, pair, kind, pair.ForB, pair.A);
        }
        finally
        {
            // Restored even after an exception; a count left above zero would stop pairs from ever
            // being pooled again.
            sending--;
        }
    }

    private void SendTo(Collider2D receiver, Pair pair, Kind kind, Collision2D record, Collider2D other)
    {
        var go = receiver.gameObject;
        // Checked for each receiver, since the first one's scripts may have disabled or destroyed
        // the second. An exit passes although its pair is already removed.
        if (go.IsDestroyed || !go.activeInHierarchy || (pair.Removed && kind != Kind.Exit))
        {
            return;
        }

        var list = receiverLists.Rent();
        try
        {
            PhysicsCallbacks.CollectScripts(go, list);
            var body = receiver.attachedRigidbody;
            // Scripts on the body's object are told too, but only when it is another object, so
            // none is called twice.
            if (body is not null && body.gameObject != go)
            {
                PhysicsCallbacks.CollectScripts(body.gameObject, list);
            }

            foreach (var script in list)
            {
                try
                {
                    Call(script, pair.Trigger, kind, record, other);
                }
                catch (Exception ex)
                {
                    // Caught for each script, so one that throws does not keep the others from
                    // their call.
                    Debug.LogException(ex, script);
                }
            }
        }
        finally
        {
            receiverLists.Return(list);
        }
    }

    private static void Call(ScriptBehaviour script, bool trigger, Kind kind, Collision2D record, Collider2D other)
    {
        switch (kind)
        {
            case Kind.Enter when trigger:
                script.OnTriggerEnter2D(other);
                break;
            case Kind.Stay when trigger:
                script.OnTriggerStay2D(other);
                break;
            case Kind.Exit when trigger:
                script.OnTriggerExit2D(other);
                break;
            case Kind.Enter:
                script.OnCollisionEnter2D(record);
                break;
            case Kind.Stay:
                script.OnCollisionStay2D(record);
                break;
            // Only a collision exit is left here, as the cases above take the rest.
            default:
                script.OnCollisionExit2D(record);
                break;
        }
    }

    private sealed class Pair
    {
        public readonly Collision2D ForA = new();
        public readonly Collision2D ForB = new();
        public Collider2D A = null!;
        public Collider2D B = null!;
        public long Key;
        public int Stamp;
        /// <summary>
        /// True once an enter has been sent, which makes later events stay or exit.
        /// </summary>
        public bool Touching;
        public bool Removed;
        public bool Trigger;

        /// <summary>
        /// The key, stamp and flags are left alone because Step sets them again when it reuses the
        /// pair.
        /// </summary>
        public void Clear()
        {
            A = null!;
            B = null!;
            ForA.Reset();
            ForB.Reset();
        }
    }
}
