namespace Brakkel.Engine;

/// <summary>
/// A curve through keys, kept in time order, evaluated as cubic Hermite segments from each key's value and
/// tangents. Before the first key and after the last, the wrap modes decide (clamp, loop or ping-pong).
/// </summary>
[Serializable]
public sealed class AnimationCurve
{
    [SerializeField]
    private Keyframe[] keyframes;

    [SerializeField]
    private WrapMode preWrap = WrapMode.Clamp;

    [SerializeField]
    private WrapMode postWrap = WrapMode.Clamp;

    /// <summary>A curve without keys; it evaluates to 0 until keys are added.</summary>
    public AnimationCurve()
    {
        keyframes = [];
    }

    /// <summary>A curve through the given keys (sorted by time).</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        keyframes = Sorted(keys ?? []);
    }

    /// <summary>A copy of the keys; setting replaces them all.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])keyframes.Clone();
        set => keyframes = Sorted(value ?? []);
    }

    public int length => keyframes.Length;

    public Keyframe this[int index] => keyframes[index];

    public WrapMode preWrapMode
    {
        get => preWrap;
        set => preWrap = value;
    }

    public WrapMode postWrapMode
    {
        get => postWrap;
        set => postWrap = value;
    }

    /// <summary>A straight line between two points (a single key when the times are equal).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve between two points: flat at both ends.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    /// <summary>A flat line at one value between two times.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => Linear(timeStart, value, timeEnd, value);

    /// <summary>
    /// Adds a key with tangents that follow its neighbours; returns its index, or -1 when a key already
    /// sits at that time.
    /// </summary>
    public int AddKey(float time, float value)
    {
        int index = AddKey(new Keyframe(time, value));
        if (index >= 0)
        {
            float slope = NeighbourSlope(index);
            keyframes[index].inTangent = slope;
            keyframes[index].outTangent = slope;
        }

        return index;
    }

    /// <summary>Adds a key as given; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int at = 0;
        while (at < keyframes.Length && keyframes[at].time < key.time)
        {
            at++;
        }

        if (at < keyframes.Length && keyframes[at].time == key.time)
        {
            return -1;
        }

        var next = new Keyframe[keyframes.Length + 1];
        Array.Copy(keyframes, 0, next, 0, at);
        next[at] = key;
        Array.Copy(keyframes, at, next, at + 1, keyframes.Length - at);
        keyframes = next;
        return at;
    }

    /// <summary>Replaces a key (it may move in time); returns its new index, or the old one when its time was taken.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        CheckIndex(index);
        for (int i = 0; i < keyframes.Length; i++)
        {
            if (i != index && keyframes[i].time == key.time)
            {
                return index;
            }
        }

        RemoveKey(index);
        return AddKey(key);
    }

    public void RemoveKey(int index)
    {
        CheckIndex(index);
        var next = new Keyframe[keyframes.Length - 1];
        Array.Copy(keyframes, 0, next, 0, index);
        Array.Copy(keyframes, index + 1, next, index, keyframes.Length - index - 1);
        keyframes = next;
    }

    /// <summary>The curve's value at a time (0 for a curve without keys).</summary>
    public float Evaluate(float time)
    {
        var k = keyframes;
        if (k.Length == 0)
        {
            return 0f;
        }

        if (k.Length == 1 || float.IsNaN(time))
        {
            return k[0].value;
        }

        float first = k[0].time;
        float last = k[^1].time;
        if (time < first)
        {
            if (preWrap == WrapMode.Clamp)
            {
                return k[0].value;
            }

            time = Wrap(time, first, last, preWrap);
        }
        else if (time > last)
        {
            if (postWrap == WrapMode.Clamp)
            {
                return k[^1].value;
            }

            time = Wrap(time, first, last, postWrap);
        }

        // The last key whose time is at or before the time asked.
        int lo = 0;
        int hi = k.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (k[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return Hermite(k[lo], k[lo + 1], time);
    }

    /// <summary>The value at a share in [0, 1] of the span from the first key to the last (curves as eases).</summary>
    internal float EvaluateNormalized(float t)
    {
        if (keyframes.Length == 0)
        {
            return t;
        }

        float first = keyframes[0].time;
        float last = keyframes[^1].time;
        return Evaluate(first + ((last - first) * t));
    }

    private static float Hermite(Keyframe a, Keyframe b, float time)
    {
        float dt = b.time - a.time;
        if (dt <= 0f)
        {
            return a.value;
        }

        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
        {
            return time >= b.time ? b.value : a.value;
        }

        float s = (time - a.time) / dt;
        float s2 = s * s;
        float s3 = s2 * s;
        float h00 = (2f * s3) - (3f * s2) + 1f;
        float h10 = s3 - (2f * s2) + s;
        float h01 = (-2f * s3) + (3f * s2);
        float h11 = s3 - s2;
        return (h00 * a.value) + (h10 * dt * a.outTangent) + (h01 * b.value) + (h11 * dt * b.inTangent);
    }

    private static float Wrap(float time, float first, float last, WrapMode mode)
    {
        float range = last - first;
        if (range <= 0f)
        {
            return first;
        }

        float offset = time - first;
        if (mode == WrapMode.Loop)
        {
            float m = offset % range;
            return first + (m < 0f ? m + range : m);
        }

        // Ping-pong: every other pass runs backward.
        float doubled = offset % (2f * range);
        if (doubled < 0f)
        {
            doubled += 2f * range;
        }

        return first + (doubled <= range ? doubled : (2f * range) - doubled);
    }

    private static Keyframe[] Sorted(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        return copy;
    }

    private float NeighbourSlope(int index)
    {
        var k = keyframes;
        if (k.Length < 2)
        {
            return 0f;
        }

        var before = k[Math.Max(index - 1, 0)];
        var after = k[Math.Min(index + 1, k.Length - 1)];
        float dt = after.time - before.time;
        return dt > 0f ? (after.value - before.value) / dt : 0f;
    }

    private void CheckIndex(int index)
    {
        if ((uint)index >= (uint)keyframes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"The curve has {keyframes.Length} keys, not {index + 1}.");
        }
    }
}
