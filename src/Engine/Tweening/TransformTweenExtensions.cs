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
        => Vector(transform, Position(transform), endValue, duration);

    public static Tweener<float> DOMoveX(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).position.X, static (o, x) => T(o).position = T(o).position with { X = x }, endValue, duration);

    public static Tweener<float> DOMoveY(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).position.Y, static (o, y) => T(o).position = T(o).position with { Y = y }, endValue, duration);

    public static Tweener<float> DOMoveZ(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).position.Z, static (o, z) => T(o).position = T(o).position with { Z = z }, endValue, duration);

    public static Tweener<Vector3> DOLocalMove(this Transform transform, Vector3 endValue, float duration)
        => Vector(transform, LocalPosition(transform), endValue, duration);

    public static Tweener<float> DOLocalMoveX(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).localPosition.X, static (o, x) => T(o).localPosition = T(o).localPosition with { X = x }, endValue, duration);

    public static Tweener<float> DOLocalMoveY(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).localPosition.Y, static (o, y) => T(o).localPosition = T(o).localPosition with { Y = y }, endValue, duration);

    public static Tweener<float> DOLocalMoveZ(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).localPosition.Z, static (o, z) => T(o).localPosition = T(o).localPosition with { Z = z }, endValue, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, Vector3 endValue, float duration)
        => Vector(transform, LocalScale(transform), endValue, duration);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tweener<Vector3> DOScale(this Transform transform, float endValue, float duration)
        => transform.DOScale(new Vector3(endValue), duration);

    public static Tweener<float> DOScaleX(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).localScale.X, static (o, x) => T(o).localScale = T(o).localScale with { X = x }, endValue, duration);

    public static Tweener<float> DOScaleY(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).localScale.Y, static (o, y) => T(o).localScale = T(o).localScale with { Y = y }, endValue, duration);

    public static Tweener<float> DOScaleZ(this Transform transform, float endValue, float duration)
        => Single(transform, static o => T(o).localScale.Z, static (o, z) => T(o).localScale = T(o).localScale with { Z = z }, endValue, duration);

    /// <summary>Turns the world rotation to Euler angles (degrees); <see cref="RotateMode.FastBeyond360"/> passes whole turns.</summary>
    public static Tweener<Vector3> DORotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => Tweens.Register(new EulerRotationTweener(Rotation(transform), endValue, MathF.Max(0f, duration), mode, Tweens.defaultEase)).SetTarget(transform);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform transform, Quaternion endValue, float duration)
        => Tweens.Make<Quaternion, QuaternionMath>(Rotation(transform), endValue, duration).SetTarget(transform);

    /// <summary>Turns the local rotation to Euler angles (degrees); <see cref="RotateMode.FastBeyond360"/> passes whole turns.</summary>
    public static Tweener<Vector3> DOLocalRotate(this Transform transform, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => Tweens.Register(new EulerRotationTweener(LocalRotation(transform), endValue, MathF.Max(0f, duration), mode, Tweens.defaultEase)).SetTarget(transform);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform transform, Quaternion endValue, float duration)
        => Tweens.Make<Quaternion, QuaternionMath>(LocalRotation(transform), endValue, duration).SetTarget(transform);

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
        => Tweens.Register(new JumpTweener(Position(transform), endValue, jumpPower, numJumps, MathF.Max(0f, duration))).SetTarget(transform);

    public static Tweener<Vector3> DOLocalJump(this Transform transform, Vector3 endValue, float jumpPower, int numJumps, float duration)
        => Tweens.Register(new JumpTweener(LocalPosition(transform), endValue, jumpPower, numJumps, MathF.Max(0f, duration))).SetTarget(transform);

    /// <summary>Kicks the local position by an offset and swings back: <paramref name="vibrato"/> swings, <paramref name="elasticity"/> 0 to 1.</summary>
    public static Tweener<Vector3> DOPunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTweener(LocalPosition(transform), punch, MathF.Max(0f, duration), vibrato, elasticity)).SetTarget(transform);

    /// <summary>Kicks the local rotation by Euler degrees and swings back.</summary>
    public static Tweener<Vector3> DOPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTweener(LocalRotation(transform), punch, MathF.Max(0f, duration), vibrato, elasticity)).SetTarget(transform);

    public static Tweener<Vector3> DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
        => Tweens.Register(new PunchTweener(LocalScale(transform), punch, MathF.Max(0f, duration), vibrato, elasticity)).SetTarget(transform);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis.</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => transform.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis.</summary>
    public static Tweener<Vector3> DOShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Register(new ShakeTweener(LocalPosition(transform), strength, MathF.Max(0f, duration), vibrato, randomness, fadeOut)).SetTarget(transform);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees on every axis.</summary>
    public static Tweener<Vector3> DOShakeRotation(this Transform transform, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => transform.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener<Vector3> DOShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Register(new ShakeTweener(LocalRotation(transform), strength, MathF.Max(0f, duration), vibrato, randomness, fadeOut)).SetTarget(transform);

    public static Tweener<Vector3> DOShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => transform.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener<Vector3> DOShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Tweens.Register(new ShakeTweener(LocalScale(transform), strength, MathF.Max(0f, duration), vibrato, randomness, fadeOut)).SetTarget(transform);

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
        return Tweens.Register(new PathTweener(Position(transform), path, MathF.Max(0f, duration), pathType, resolution, Tweens.defaultEase)).SetTarget(transform);
    }

    public static Tweener<Vector3> DOLocalPath(this Transform transform, Vector3[] path, float duration, PathType pathType = PathType.Linear, int resolution = 10)
    {
        ArgumentNullException.ThrowIfNull(path);
        return Tweens.Register(new PathTweener(LocalPosition(transform), path, MathF.Max(0f, duration), pathType, resolution, Tweens.defaultEase)).SetTarget(transform);
    }

    /// <summary>The owner of a shortcut's value, which is always the transform it was made on.</summary>
    private static Transform T(object owner) => (Transform)owner;

    private static TweenAccess<Vector3> Position(Transform transform)
        => new(transform, static o => T(o).position, static (o, v) => T(o).position = v);

    private static TweenAccess<Vector3> LocalPosition(Transform transform)
        => new(transform, static o => T(o).localPosition, static (o, v) => T(o).localPosition = v);

    private static TweenAccess<Vector3> LocalScale(Transform transform)
        => new(transform, static o => T(o).localScale, static (o, v) => T(o).localScale = v);

    private static TweenAccess<Quaternion> Rotation(Transform transform)
        => new(transform, static o => T(o).rotation, static (o, q) => T(o).rotation = q);

    private static TweenAccess<Quaternion> LocalRotation(Transform transform)
        => new(transform, static o => T(o).localRotation, static (o, q) => T(o).localRotation = q);

    private static Tweener<Vector3> Vector(Transform transform, TweenAccess<Vector3> access, Vector3 endValue, float duration)
        => Tweens.Make<Vector3, Vector3Math>(access, endValue, duration).SetTarget(transform);

    private static Tweener<float> Single(Transform transform, Func<object, float> read, Action<object, float> write, float endValue, float duration)
        => Tweens.Make<float, FloatMath>(new TweenAccess<float>(transform, read, write), endValue, duration).SetTarget(transform);
}
