using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Brakkel.Engine;

/// <summary>
/// The base of the shapes the physics world sees. A collider joins the nearest <see cref="Rigidbody"/> on its
/// object or a parent (colliders under one body make one compound body); without one it is static and follows
/// its transform. Its object's layer decides what it collides with.
/// </summary>
public abstract class Collider : Component, IListIndexed
{
    [SerializeField]
    private bool enabledFlag = true;

    [SerializeField]
    private bool trigger;

    [SerializeField]
    private PhysicMaterial? sharedMaterialValue;

    [SerializeField]
    private float contactOffsetValue = 0.01f;

    private PhysicMaterial? instanceMaterial;

    /// <summary>The body the collider's shapes are part of, once the world has bound it.</summary>
    internal PhysicsBody? body;

    /// <summary>The Jitter shapes made for this collider in its body.</summary>
    internal readonly List<RigidBodyShape> shapes = new(1);

    /// <summary>
    /// Shapes that left their body (the collider was switched off, or its body is being rebuilt), kept to be
    /// given their new size and place at the next build instead of being made again.
    /// </summary>
    internal readonly List<RigidBodyShape> spareShapes = new(1);

    /// <summary>
    /// The shapes a dynamic body's build last weighed the collider with to find the body's centre, kept for the
    /// next weighing: placed about the body's origin, they often have another form than the ones in the body.
    /// </summary>
    internal readonly List<RigidBodyShape> weighingShapes = new(1);

    /// <summary>Registered with the world (enabled on an active object).</summary>
    internal bool registered;

    /// <summary>Waiting for the world to find its body.</summary>
    internal bool bindPending;

    /// <summary>The root the collider had when it was bound; a different root means it moved in the hierarchy.</summary>
    internal Transform? boundRoot;

    /// <summary>The transform's change count when its root was last compared with <see cref="boundRoot"/>.</summary>
    internal int rootCheckedChange;

    /// <summary>Collider space to body space as the shapes were built, to see when a child collider moves.</summary>
    internal Matrix4x4 builtToBody;

    /// <summary>A collider without a body whose transform has moved since it was placed: it takes part in triggers.</summary>
    internal bool movedByTransform;

    /// <summary>A static collider whose pose or shapes changed since the last trigger pass: it looks for overlaps in it.</summary>
    internal bool changedForTriggers;

    // The collider's place in the world's list of colliders.
    private int worldIndex = -1;

    int IListIndexed.ListIndex
    {
        get => worldIndex;
        set => worldIndex = value;
    }

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value)
            {
                return;
            }

            enabledFlag = value;
            if (owner is not null && !IsDestroyed)
            {
                if (value)
                {
                    Lifecycle.Activate(this);
                }
                else
                {
                    Lifecycle.Deactivate(this);
                }
            }
        }
    }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value)
            {
                return;
            }

            trigger = value;
            ShapeChanged();
        }
    }

    /// <summary>The body the collider moves with; null for a static collider.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (body is not null)
            {
                return body.Rigidbody;
            }

            return owner is null ? null : PhysicsWorld.FindNearestRigidbody(transform, requireRegistered: false);
        }
    }

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds => owner is null ? default : ComputeBounds(transform.localToWorldMatrix);

    /// <summary>The friction and bounciness shared with other colliders; null means the defaults.</summary>
    public PhysicMaterial? sharedMaterial
    {
        get => sharedMaterialValue;
        set
        {
            SetMaterial(value);
            instanceMaterial = null;
        }
    }

    /// <summary>This collider's own copy of its material, made on first use so changes touch no other collider.</summary>
    public PhysicMaterial material
    {
        get
        {
            if (instanceMaterial is null)
            {
                var copy = sharedMaterialValue is null ? new PhysicMaterial() : sharedMaterialValue.Copy();
                SetMaterial(copy);
                instanceMaterial = copy;
            }

            return instanceMaterial;
        }

        set
        {
            SetMaterial(value);
            instanceMaterial = value;
        }
    }

    /// <summary>Kept for scripts that set it; contacts use the world's own margins.</summary>
    public float contactOffset
    {
        get => contactOffsetValue;
        set => contactOffsetValue = MathF.Max(value, 0f);
    }

    internal override bool EnabledFlag => enabledFlag;

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        var world = PhysicsWorld.Existing;
        return world is not null && world.RaycastCollider(this, ray.origin, ray.direction, maxDistance, out hitInfo);
    }

    /// <summary>The point of the collider's bounds nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    /// <summary>Builds this collider's shapes in body space; <paramref name="shift"/> is taken off every position.</summary>
    internal abstract void BuildShapes(in Matrix4x4 toBody, Vector3 shift, bool dynamicBody, List<RigidBodyShape> output);

    /// <summary>
    /// Gives a shape <see cref="BuildShapes"/> made its new size and place, where a new one would have the same
    /// form; false when it would not (or the collider cannot reshape), and then a new one must be built.
    /// </summary>
    internal virtual bool TryReshape(in Matrix4x4 toBody, Vector3 shift, RigidBodyShape built) => false;

    /// <summary>
    /// As <see cref="BuildShapes"/>, reusing the one shape in <paramref name="spares"/> (bare, or placed in its body
    /// by a wrapper) when it can take the new size and place; <paramref name="spares"/> is emptied. The reused
    /// shapes take new ids in the order new ones would be made (the shape inside a wrapper first), so the body
    /// moves exactly as one built from new shapes.
    /// </summary>
    internal void MakeShapes(in Matrix4x4 toBody, Vector3 shift, bool dynamicBody, List<RigidBodyShape> spares, List<RigidBodyShape> output)
    {
        if (spares.Count == 1 && spares[0] is { RigidBody: null } spare && TryReshape(toBody, shift, spare))
        {
            if (spare is TransformedShape placed)
            {
                ShapeIds.Renew(placed.OriginalShape);
            }

            ShapeIds.Renew(spare);
            output.Add(spare);
        }
        else
        {
            BuildShapes(toBody, shift, dynamicBody, output);
        }

        spares.Clear();
    }

    /// <summary>
    /// The collider's shapes have left their body: a single one is kept as a spare, and the collider has none.
    /// Without shapes (it left its body before) the spare it has stays.
    /// </summary>
    internal void SpareShapes()
    {
        if (shapes.Count == 0)
        {
            return;
        }

        spareShapes.Clear();
        if (shapes.Count == 1)
        {
            spareShapes.Add(shapes[0]);
        }

        shapes.Clear();
    }

    /// <summary>The world box for a collider-to-world matrix.</summary>
    internal abstract Bounds ComputeBounds(in Matrix4x4 toWorld);

    /// <summary>Dynamic bodies need convex shapes; this tells whether the collider can give one.</summary>
    internal virtual bool HasShape => true;

    internal override void OnEngineEnable() => PhysicsWorld.Current.AddCollider(this);

    internal override void OnEngineDisable() => PhysicsWorld.Existing?.RemoveCollider(this);

    internal override void OnTransformParentChanged()
    {
        if (registered)
        {
            PhysicsWorld.Existing?.Rebind(this);
        }
    }

    private void SetMaterial(PhysicMaterial? value)
    {
        if (body is not null)
        {
            PhysicsWorld.Existing?.MaterialChanged(sharedMaterialValue is not null, value is not null);
        }

        sharedMaterialValue = value;
    }

    /// <summary>A property that shapes the collider changed: the body is rebuilt before the next step or query.</summary>
    protected void ShapeChanged()
    {
        if (registered && body is not null)
        {
            PhysicsWorld.Existing?.MarkDirty(body);
        }
    }

    /// <summary>
    /// Keeps a setting that shapes the collider and has the body rebuilt; a value that is not
    /// <paramref name="valid"/> is refused with "<paramref name="rule"/>, not (value)." and the old one stays.
    /// </summary>
    private protected void SetShapeValue<T>(ref T field, T value, bool valid, string rule)
    {
        if (!valid)
        {
            Debug.LogError($"{rule}, not {value}.", this);
            return;
        }

        field = value;
        ShapeChanged();
    }

    /// <summary>The box around a local box, carried to world space.</summary>
    internal static Bounds TransformBox(in Matrix4x4 toWorld, Vector3 localCenter, Vector3 localExtents)
    {
        var center = Vector3.Transform(localCenter, toWorld);
        var ex = new Vector3(
            (MathF.Abs(toWorld.M11) * localExtents.X) + (MathF.Abs(toWorld.M21) * localExtents.Y) + (MathF.Abs(toWorld.M31) * localExtents.Z),
            (MathF.Abs(toWorld.M12) * localExtents.X) + (MathF.Abs(toWorld.M22) * localExtents.Y) + (MathF.Abs(toWorld.M32) * localExtents.Z),
            (MathF.Abs(toWorld.M13) * localExtents.X) + (MathF.Abs(toWorld.M23) * localExtents.Y) + (MathF.Abs(toWorld.M33) * localExtents.Z));
        return new Bounds(center, ex * 2f);
    }
}
