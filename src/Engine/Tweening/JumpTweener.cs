using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Moves a position to an end point in a number of hops, each a parabola up to <c>jumpPower</c> above the
/// straight line. The ease shapes the progress along the line (linear to begin with); the hops follow it.
/// </summary>
internal sealed class JumpTweener : Vector3Tweener
{
    private float jumpPower;
    private int jumps;

    public JumpTweener(TweenAccess<Vector3> access, Vector3 endValue, float jumpPower, int jumps, float duration)
        : base(access, endValue, duration, Ease.Linear)
    {
        this.jumpPower = jumpPower;
        this.jumps = Math.Max(jumps, 1);
    }

    /// <summary>The hops of a jump made again by a kept rig.</summary>
    internal void Reshape(float power, int numJumps)
    {
        jumpPower = power;
        jumps = Math.Max(numJumps, 1);
    }

    internal override bool Startup()
    {
        if (!hasStartValue)
        {
            startValue = ReadValue();
            hasStartValue = true;
        }

        ResolveRelativeEnd();

        if (isSpeedBased)
        {
            duration = DurationAtSpeed(Vector3.Distance(startValue, endValue));
        }

        return true;
    }

    internal override void Render(float local, int loopIndex, bool callbacks)
    {
        float eased = EasedShare(local, loopIndex);
        float hop = eased * jumps;
        float u = hop - MathF.Floor(hop);
        if (eased >= 1f || eased <= 0f)
        {
            u = 0f;
        }

        var offset = (endValue - startValue) * (loopType == LoopType.Incremental ? loopIndex : 0);
        WriteValue(Vector3.Lerp(startValue, endValue, eased) + offset + new Vector3(0f, 4f * jumpPower * u * (1f - u), 0f));
    }
}
