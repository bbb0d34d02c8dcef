using System.Numerics;

namespace Brakkel.Engine;

/// <summary>The shortcut tweens of a vector (positions, scales, Euler angles): offsets simply add.</summary>
internal abstract class Vector3Tweener : Tweener<Vector3>
{
    private protected Vector3Tweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration, Ease defaultEase)
        : base(getter, setter, endValue, duration, defaultEase)
    {
    }

    private protected sealed override Vector3 Offset(Vector3 value, Vector3 by) => value + by;
}
