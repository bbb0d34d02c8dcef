using TolvaricSDK.EntityBuilderFeature.Core;
using TolvaricSDK.EntityBuilderFeature.Presets;

namespace TolvaricSDK.EntityBuilderFeature.Animations;

/// <summary>
/// The look of a detail set: a shown detail flies from a world point onto its place, a hidden detail is
/// replaced by a copy that is thrown off the car (or falls away as a loose body) and then disappears.
/// </summary>
public class EntityBuilderAnimator : EntityBuilderAnimatorBase
{
    public EntityBuilderAnimatorPresets presets = null!;

    /// <summary>Kept with the view's data; the animations do not read it.</summary>
    public Transform? fakePartsSpawnObject;

    /// <summary>The push given to a falling copy in the <see cref="AnimationType.preset1"/> removal.</summary>
    public float pushPower;

    /// <summary>Seconds a falling copy lives.</summary>
    public float fakePartLifeTime = 3f;

    // Show animations kept for reuse, by kind, while idle.
    private readonly Stack<Rig> idleFlyIns = new();
    private readonly Stack<Rig> idleJumpIns = new();

    public override EntityBuilderAnimatorPresets Preset => presets;

    public override void Enable(EntityBuilderDetail piece, Vector3? customPosition, AnimationType animationType)
    {
        var t = piece.transform;
        if (!t.IsAlive())
        {
            return;
        }

        piece.addAnimation?.Kill();
        piece.addAnimation = null;
        piece.ResetTransform();
        t.gameObject.SetActive(true);

        // Without a start point a detail rises from the middle of its own set.
        var start = customPosition ?? transform.position;
        switch (animationType)
        {
            case AnimationType.standart:
                FlyIn(piece, t, start);
                break;
            case AnimationType.preset1:
                piece.addAnimation = JumpIn(piece, t, start);
                break;
            default:
                // Shown in place.
                break;
        }
    }

    public override void Disable(EntityBuilderDetail piece, List<Collider> carColliders, AnimationType animationType)
    {
        var t = piece.transform;
        if (!t.IsAlive())
        {
            return;
        }

        piece.addAnimation?.Kill();
        piece.addAnimation = null;
        t.gameObject.SetActive(false);

        // The detail itself is hidden at once; what the player sees leave the car is a copy.
        var copy = Instantiate(t.gameObject, t.position, t.rotation);
        if (animationType == AnimationType.preset1)
        {
            Drop(copy, t, carColliders);
        }
        else
        {
            ThrowOff(copy, t);
        }
    }

    /// <summary>
    /// A detail's fly-in: up beside its place, a swoop over it and down onto it, swelling and turning into its rest
    /// pose. Played on a kept rig, so that the details of a building car cost no new animation each.
    /// </summary>
    private void FlyIn(EntityBuilderDetail piece, Transform t, Vector3 start)
    {
        var p = piece.localPosition;
        var s = piece.localScale;
        int c = Random.Range(-170, 170);
        int d = Random.Range(-170, 170);
        float r = Random.Range(1.2f, 3f);
        var rest = piece.localRotation.eulerAngles;

        t.position = start + new Vector3(0f, 0.4f, 0f);
        t.localEulerAngles = new Vector3(0f, c, d);
        var rig = KeptRig(idleFlyIns, t, 7);
        var parts = rig.Parts;
        rig.Sequence!
            .Append(Move(parts, 0, t, new Vector3(1.5f * p.X, p.Y + 1f, p.Z - 1f), 0.3f).SetEase(Ease.Linear))
            .Append(Move(parts, 1, t, new Vector3(p.X, p.Y + 5f, p.Z - 6f), 0.12f).SetEase(Ease.OutCirc))
            .Append(Move(parts, 2, t, p, 0.09f).SetEase(Ease.Linear))
            .Insert(0f, Scale(parts, 3, t, s * 1.4f, 0.3f).SetEase(Ease.InOutQuint))
            .Insert(0.3f, Scale(parts, 4, t, s * 1.7f, 0.12f).SetEase(Ease.OutExpo))
            .Insert(0.42f, Scale(parts, 5, t, s, 0.09f))
            .Insert(0.3f, Turn(parts, 6, t, rest, (0.09f / r) + 0.12f, RotateMode.FastBeyond360).SetEase(Ease.OutQuad))
            .SetTarget(t)
            .OnKill(rig.Done);
    }

    private Tween JumpIn(EntityBuilderDetail piece, Transform t, Vector3 start)
    {
        var p = piece.localPosition;
        var s = piece.localScale;
        t.position = start;
        t.localScale = s * 1.5f;
        int e = Random.Range(50, 170);
        int f = Random.Range(130, 170);
        var rig = KeptRig(idleJumpIns, t, 5);
        var parts = rig.Parts;
        rig.Piece = piece;
        return rig.Sequence!
            .Append(Jump(parts, 0, t, new Vector3(3.5f * p.X, 3.5f, 3.5f * p.Z), 1.2f, 0.5f).SetEase(Ease.Linear))
            .Join(Scale(parts, 1, t, s * 1.2f, 0.3f).SetEase(Ease.OutExpo))
            .Append(Move(parts, 2, t, p, 0.1f).SetEase(Ease.Linear))
            .Join(Scale(parts, 3, t, s, 0.1f).SetEase(Ease.InExpo))
            .Insert(0f, Turn(parts, 4, t, new Vector3(0f, e, f), 0.5f, RotateMode.Fast).From(true).SetEase(Ease.InOutQuad))
            .SetTarget(t)
            .OnKill(rig.Done);
    }

    /// <summary>
    /// An idle rig of the kind, its sequence made again and moved onto <paramref name="t"/>, or a new one while
    /// every kept rig of the kind is still playing (its parts are then made as it is built).
    /// </summary>
    private Rig KeptRig(Stack<Rig> idle, Transform t, int partCount)
    {
        if (!idle.TryPop(out var rig))
        {
            return new Rig(idle, partCount) { Sequence = Tweens.Sequence(), On = t };
        }

        rig.Sequence!.Reuse();
        foreach (var part in rig.Parts)
        {
            part?.ChangeTarget(rig.On!, t);
        }

        rig.On = t;
        return rig;
    }

    // The rig's part at an index, made on the first use and made again on later ones.
    private static Tweener<Vector3> Move(Tweener<Vector3>?[] parts, int i, Transform t, Vector3 to, float seconds)
        => parts[i] = parts[i] is { } kept ? kept.Reuse(to, seconds) : t.DOLocalMove(to, seconds);

    private static Tweener<Vector3> Scale(Tweener<Vector3>?[] parts, int i, Transform t, Vector3 to, float seconds)
        => parts[i] = parts[i] is { } kept ? kept.Reuse(to, seconds) : t.DOScale(to, seconds);

    private static Tweener<Vector3> Turn(Tweener<Vector3>?[] parts, int i, Transform t, Vector3 to, float seconds, RotateMode mode)
        => parts[i] = parts[i] is { } kept ? kept.Reuse(to, seconds) : t.DOLocalRotate(to, seconds, mode);

    private static Tweener<Vector3> Jump(Tweener<Vector3>?[] parts, int i, Transform t, Vector3 to, float power, float seconds)
        => parts[i] = parts[i] is { } kept ? kept.Reuse(to, seconds) : t.DOLocalJump(to, power, 1, seconds);

    private void ThrowOff(GameObject copy, Transform detail)
    {
        copy.SetActive(true);
        var c = copy.transform;
        c.localScale *= 2f;
        float side = detail.localPosition.X > 0f ? 1f : -1f;
        int a = Random.Range(-1, 2);
        int b = Random.Range(-1, 2);
        int p = Random.Range(90, 180);
        int q = Random.Range(90, 180);
        var away = (transform.right * (2.2f * side)) + (transform.up * 5f) + (transform.forward * 3f);
        Tweens.Sequence()
            .Append(c.DOMove(away, 0.5f).SetRelative().SetEase(Ease.OutQuint))
            .Append(c.DOMove(transform.up * -5f, 0.4f).SetRelative().SetEase(Ease.InSine))
            .Insert(0f, c.DORotate(new Vector3(0f, a * p, b * q), 0.9f, RotateMode.FastBeyond360).SetRelative())
            .Insert(0f, c.DOScale(Vector3.One, 0.4f).SetEase(Ease.InQuad))
            .SetTarget(c)
            .OnComplete(() => Destroy(copy));
    }

    private void Drop(GameObject copy, Transform detail, List<Collider> carColliders)
    {
        copy.SetActive(true);
        copy.transform.localScale = detail.localScale;
        var box = copy.AddComponent<BoxCollider>();
        if (copy.TryGetComponent<MeshFilter>(out var filter) && filter.sharedMesh is { } mesh)
        {
            var bounds = mesh.bounds;
            box.center = bounds.center;
            box.size = bounds.size;
        }

        var body = copy.AddComponent<Rigidbody>();
        int g = Random.Range(-1, 1);
        int h = Random.Range(0, 1);
        int k = Random.Range(0, 1);
        body.AddForce(new Vector3(pushPower * g, pushPower * h, pushPower * k));
        if (carColliders is not null)
        {
            foreach (var carCollider in carColliders)
            {
                if (carCollider.IsAlive())
                {
                    Physics.IgnoreCollision(box, carCollider);
                }
            }
        }

        Destroy(copy, fakePartLifeTime);
    }

    /// <summary>
    /// A kept show animation: its sequence and parts, the object they were last made on, and the detail that holds
    /// it as its running animation. Once it ends, however it ends, it is idle again and no detail holds it any more.
    /// </summary>
    private sealed class Rig
    {
        private readonly Stack<Rig> idle;

        public Rig(Stack<Rig> idle, int partCount)
        {
            this.idle = idle;
            Parts = new Tweener<Vector3>?[partCount];
            Done = Release;
        }

        public Sequence? Sequence;
        public readonly Tweener<Vector3>?[] Parts;
        public Transform? On;
        public EntityBuilderDetail? Piece;
        public readonly Action Done;

        private void Release()
        {
            if (Piece is not null && Piece.addAnimation == Sequence)
            {
                Piece.addAnimation = null;
            }

            Piece = null;
            idle.Push(this);
        }
    }
}
