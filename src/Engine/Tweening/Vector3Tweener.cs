using System.Numerics;

namespace Brakkel.Engine;

/// <summary>The shortcut tweens of a vector (positions, scales, Euler angles): offsets simply add.</summary>
internal abstract class Vector3Tweener : Tweener<Vector3>
{
    private protected Vector3Tweener(TweenAccess<Vector3> access, Vector3 endValue, float duration, Ease defaultEase)
        : base(access, endValue, duration, defaultEase)
    {
    }

    private protected sealed override Vector3 Offset(Vector3 value, Vector3 by) => value + by;
}
