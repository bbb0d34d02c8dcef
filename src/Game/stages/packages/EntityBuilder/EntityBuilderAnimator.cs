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

    private const int FlyInParts = 7;
    private const int ThrowOffParts = 4;

    // Show animations kept for reuse, by kind.
    private SequenceRigPool? flyIns;
    private SequenceRigPool? jumpIns;

    // The throws of knocked-off copies, kept the same way.
    private SequenceRigPool? throwOffs;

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
    /// Makes the rigs of <paramref name="count"/> fly-ins ahead, with the body rather than in the frame a car's first
    /// details fly in; more are made only while that many fly in at once.
    /// </summary>
    public void PrepareFlyIns(int count)
        => (flyIns ??= new SequenceRigPool(FlyInParts)).Prepare(transform, count, static rig => BuildFlyIn(rig, Vector3.Zero, Vector3.One, Vector3.Zero, 1f));

    /// <summary>A detail's fly-in, played on a kept rig, so that the details of a building car cost no new animation each.</summary>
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
        BuildFlyIn((flyIns ??= new SequenceRigPool(FlyInParts)).Take(t), p, s, rest, r).SetTarget(t);
    }

    /// <summary>
    /// The fly-in onto local pose <paramref name="p"/>, <paramref name="s"/>, <paramref name="rest"/>: up beside its
    /// place, a swoop over it and down onto it, swelling and turning (faster for a larger <paramref name="r"/>).
    /// </summary>
    private static Sequence BuildFlyIn(SequenceRig rig, Vector3 p, Vector3 s, Vector3 rest, float r)
        => rig.Sequence
            .Append(rig.LocalMove(0, new Vector3(1.5f * p.X, p.Y + 1f, p.Z - 1f), 0.3f).SetEase(Ease.Linear))
            .Append(rig.LocalMove(1, new Vector3(p.X, p.Y + 5f, p.Z - 6f), 0.12f).SetEase(Ease.OutCirc))
            .Append(rig.LocalMove(2, p, 0.09f).SetEase(Ease.Linear))
            .Insert(0f, rig.Scale(3, s * 1.4f, 0.3f).SetEase(Ease.InOutQuint))
            .Insert(0.3f, rig.Scale(4, s * 1.7f, 0.12f).SetEase(Ease.OutExpo))
            .Insert(0.42f, rig.Scale(5, s, 0.09f))
            .Insert(0.3f, rig.LocalRotate(6, rest, (0.09f / r) + 0.12f, RotateMode.FastBeyond360).SetEase(Ease.OutQuad));

    private Tween JumpIn(EntityBuilderDetail piece, Transform t, Vector3 start)
    {
        var p = piece.localPosition;
        var s = piece.localScale;
        t.position = start;
        t.localScale = s * 1.5f;
        int e = Random.Range(50, 170);
        int f = Random.Range(130, 170);
        var rig = (jumpIns ??= new SequenceRigPool(5, JumpInEnded)).Take(t);
        rig.Holder = piece;
        return rig.Sequence
            .Append(rig.LocalJump(0, new Vector3(3.5f * p.X, 3.5f, 3.5f * p.Z), 1.2f, 1, 0.5f).SetEase(Ease.Linear))
            .Join(rig.Scale(1, s * 1.2f, 0.3f).SetEase(Ease.OutExpo))
            .Append(rig.LocalMove(2, p, 0.1f).SetEase(Ease.Linear))
            .Join(rig.Scale(3, s, 0.1f).SetEase(Ease.InExpo))
            .Insert(0f, rig.LocalRotate(4, new Vector3(0f, e, f), 0.5f).From(true).SetEase(Ease.InOutQuad))
            .SetTarget(t);
    }

    /// <summary>A jump-in that ended is no longer its detail's running animation: the rig plays for others next.</summary>
    private static void JumpInEnded(SequenceRig rig)
    {
        if (rig.Holder is EntityBuilderDetail piece && piece.addAnimation == rig.Sequence)
        {
            piece.addAnimation = null;
        }
    }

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
        var rig = (throwOffs ??= new SequenceRigPool(ThrowOffParts, ThrowOffEnded)).Take(c);
        rig.Holder = copy;
        rig.Sequence
            .Append(rig.Move(0, away, 0.5f).SetRelative().SetEase(Ease.OutQuint))
            .Append(rig.Move(1, transform.up * -5f, 0.4f).SetRelative().SetEase(Ease.InSine))
            .Insert(0f, rig.Rotate(2, new Vector3(0f, a * p, b * q), 0.9f, RotateMode.FastBeyond360).SetRelative())
            .Insert(0f, rig.Scale(3, Vector3.One, 0.4f).SetEase(Ease.InQuad))
            .SetTarget(c);
    }

    /// <summary>A thrown-off copy goes once its throw has played out; one whose throw was killed stays, as it always has.</summary>
    private static void ThrowOffEnded(SequenceRig rig)
    {
        if (rig.Holder is GameObject copy && rig.Sequence.IsComplete() && copy.IsAlive())
        {
            Destroy(copy);
        }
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
}
