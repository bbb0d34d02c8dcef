using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Tween shortcuts on transforms. Each tween has the transform as its target, so <c>transform.DOKill()</c>
/// stops them and a destroyed transform ends them. Moves and rotations without "Local" work in world space;
/// punches and shakes work on the local pose.
/// </summary>
public static class TransformTweenExtensions
{
    public static Tweener<Vector3> DOMove(this Transform transform, Vector3 endValue, float duration)
        => Tweens.To(() => transform.position, v => transform.position = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.position.X, x => transform.position = transform.position with { X = x }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.position.Y, y => transform.position = transform.position with { Y = y }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOMoveZ(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.position.Z, z => transform.position = transform.position with { Z = z }, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration)
        => Tweens.To(() => transform.localPosition, v => transform.localPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.localPosition.X, x => transform.localPosition = transform.localPosition with { X = x }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.localPosition.Y, y => transform.localPosition = transform.localPosition with { Y = y }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOLocalMoveZ(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.localPosition.Z, z => transform.localPosition = transform.localPosition with { Z = z }, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration)
        => Tweens.To(() => transform.localScale, v => transform.localScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration)
        => transform.DOScale(new Vector3(endValue), duration);

    public static Tweener<float> DOScaleX(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.localScale.X, x => transform.localScale = transform.localScale with { X = x }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOScaleY(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.localScale.Y, y => transform.localScale = transform.localScale with { Y = y }, endValue, duration).SetTarget(transform);

    public static Tweener<float> DOScaleZ(this Transform transform, float endValue, float duration)
        => Tweens.To(() => transform.localScale.Z, z => transform.localScale = transform.localScale with { Z = z }, endValue, duration).SetTarget(transform);

    /// <summary>Turns the world rotation to Euler angles (degrees); <see cref="RotateMode.FastBeyond360"/> passes whole turns.</summary>
    public static Tweener<Vector3> DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => Tweens.Register(new EulerRotationTweener(() => transform.rotation, q => transform.rotation = q, endValue, MathF.Max(0f, duration), mode, Tweens.defaultEase)).SetTarget(transform);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion endValue, float duration)
        => Tweens.To(() => transform.rotation, q => transform.rotation = q, endValue, duration).SetTarget(transform);

    /// <summary>Turns the local rotation to Euler angles (degrees); <see cref="RotateMode.FastBeyond360"/> passes whole turns.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => Tweens.Register(new EulerRotationTweener(() => transform.localRotation, q => transform.localRotation = q, endValue, MathF.Max(0f, duration), mode, Tweens.defaultEase)).SetTarget(transform);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration)
        => Tweens.To(() => transform.localRotation, q => transform.localRotation = q, endValue, duration).SetTarget(transform);

    /// <summary>Turns the transform's forward toward a world point (worked out when the tween starts), keeping <paramref name="up"/> (world up by default) up.</summary>
    public static Tweener<Quaternion> DOLookAt(this Transform transform, Vector3 towards, float duration, Vector3? up = null)
    {
        var upward = up ?? Vector3.UnitY;
        var tween = (ValueTweener<Quaternion, QuaternionMath>)Tweens.To(() => transform.rotation, q => transform.rotation = q, Quaternion.Identity, duration);
        tween.endAtStart = () =>
        {
            var direction = towards - transform.position;
            return direction.LengthSquared() < 1e-12f ? transform.rotation : Quaternion.LookRotation(direction, upward);
        };
        return tween.SetTarget(transform);
    }

    /// <summary>Hops to a world position in <paramref name="numJumps"/> arcs up to <paramref name="jumpPower"/> high (world y).</summary>
    public static Tweener<Vector3> DOJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration)
        => Tweens.Register(new JumpTweener(() => transform.position, v => transform.position = v, endValue, jumpPower, numJumps, MathF.Max(0f, duration))).SetTarget(transform);

    public static Tweener<Vector3> DOLocalJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration)
        => Tweens.Register(new JumpTweener(() => transform.localPosition, v => transform.localPosition = v, endValue, jumpPower, numJumps, MathF.Max(0f, duration))).SetTarget(transform);

    /// <summary>Kicks the local position by an offset and swings back: <paramref name="vibrato"/> swings, <paramref name="elasticity"/> 0 to 1.</summary>
    public static Tweener<Vector3> DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTweener(() => transform.localPosition, v => transform.localPosition = v, punch, MathF.Max(0f, duration), vibrato, elasticity)).SetTarget(transform);

    /// <summary>Kicks the local rotation by Euler degrees and swings back.</summary>
    public static Tweener<Vector3> DOPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTweener(() => transform.localRotation, q => transform.localRotation = q, punch, MathF.Max(0f, duration), vibrato, elasticity)).SetTarget(transform);

    public static Tweener<Vector3> DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTweener(() => transform.localScale, v => transform.localScale = v, punch, MathF.Max(0f, duration), vibrato, elasticity)).SetTarget(transform);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis.</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => transform.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis.</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Register(new ShakeTweener(() => transform.localPosition, v => transform.localPosition = v, strength, MathF.Max(0f, duration), vibrato, randomness, fadeOut)).SetTarget(transform);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees on every axis.</summary>
    public static Tweener<Vector3> DOShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => transform.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener<Vector3> DOShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Register(new ShakeTweener(() => transform.localRotation, q => transform.localRotation = q, strength, MathF.Max(0f, duration), vibrato, randomness, fadeOut)).SetTarget(transform);

    public static Tweener<Vector3> DOShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => transform.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener<Vector3> DOShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Register(new ShakeTweener(() => transform.localScale, v => transform.localScale = v, strength, MathF.Max(0f, duration), vibrato, randomness, fadeOut)).SetTarget(transform);

    /// <summary>Moves the world position by an offset, adding to whatever else moves it (other blendable moves included).</summary>
    public static Tweener<Vector3> DOBlendableMoveBy(this Transform transform, Vector3 byValue, float duration)
    {
        var last = Vector3.Zero;
        return Tweens.Virtual3(byValue, duration, v =>
        {
            transform.position += v - last;
            last = v;
        }).SetTarget(transform);
    }

    public static Tweener<Vector3> DOBlendableLocalMoveBy(this Transform transform, Vector3 byValue, float duration)
    {
        var last = Vector3.Zero;
        return Tweens.Virtual3(byValue, duration, v =>
        {
            transform.localPosition += v - last;
            last = v;
        }).SetTarget(transform);
    }

    /// <summary>Turns the world rotation by Euler degrees, on top of whatever else turns it.</summary>
    public static Tweener<Vector3> DOBlendableRotateBy(this Transform transform, Vector3 byValue, float duration)
    {
        var last = Quaternion.Identity;
        return Tweens.Virtual3(byValue, duration, v =>
        {
            var now = Quaternion.Euler(v);
            transform.rotation = Quaternion.Normalize(now * Quaternion.Inverse(last) * transform.rotation);
            last = now;
        }).SetTarget(transform);
    }

    /// <summary>Turns the local rotation by Euler degrees about the transform's own axes, on top of whatever else turns it.</summary>
    public static Tweener<Vector3> DOBlendableLocalRotateBy(this Transform transform, Vector3 byValue, float duration)
    {
        var last = Quaternion.Identity;
        return Tweens.Virtual3(byValue, duration, v =>
        {
            var now = Quaternion.Euler(v);
            transform.localRotation = Quaternion.Normalize(transform.localRotation * Quaternion.Inverse(last) * now);
            last = now;
        }).SetTarget(transform);
    }

    public static Tweener<Vector3> DOBlendableScaleBy(this Transform transform, Vector3 byValue, float duration)
    {
        var last = Vector3.Zero;
        return Tweens.Virtual3(byValue, duration, v =>
        {
            transform.localScale += v - last;
            last = v;
        }).SetTarget(transform);
    }

    /// <summary>Moves the world position through waypoints at an even speed, from where it is when the tween starts.</summary>
    public static Tweener<Vector3> DOPath(this Transform transform, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Tweens.Register(new PathTweener(() => transform.position, v => transform.position = v, path, MathF.Max(0f, duration), pathType, resolution, Tweens.defaultEase)).SetTarget(transform);
    }

    public static Tweener<Vector3> DOLocalPath(this Transform transform, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Tweens.Register(new PathTweener(() => transform.localPosition, v => transform.localPosition = v, path, MathF.Max(0f, duration), pathType, resolution, Tweens.defaultEase)).SetTarget(transform);
    }
}
