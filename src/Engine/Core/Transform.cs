/*
 * Keeps a tree of poses: each node stores its local position, rotation and scale, and composes its
 * world matrix and rotation from the parent's only when they are read. A write changes the local
 * fields and calls MarkDirty, which flags the node and its whole subtree; the next world read goes
 * through Refresh, which recomputes and climbs through the parents as far as they are flagged.
 * World setters first turn their value into the parent's frame, so the local fields stay the one
 * source of the pose. SetParent keeps child lists, scene roots, scene membership and pose in step.
 */
using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Coordinate spaces for moving and turning a transform.</summary>
public enum Space
{
    World,
    Self,
}

/// <summary>
/// An object's place in the hierarchy and its pose: local values are stored, world values are composed from
/// the parents and cached until something above changes.
/// </summary>
public sealed class Transform : Component, System.Collections.IEnumerable
{
    /// <summary>
    /// List order is the sibling order. The starting capacity of 0 means a leaf allocates no array.
    /// </summary>
    internal readonly List<Transform> children = new(0);
    private Vector3 localPositionValue;
    private Quaternion localRotationValue = Quaternion.Identity;
    private Vector3 localScaleValue = Vector3.One;
    private Transform? parentValue;

    /// <summary>
    /// While this is set, localToWorld and worldRotation are stale and must be read through
    /// Refresh. A clean node has only clean ancestors, since marking goes down and refreshing goes
    /// up.
    /// </summary>
    private bool worldDirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;

    internal Transform()
    {
    }

    /// <summary>Set whenever the pose changes; whoever watches it clears it.</summary>
    public bool hasChanged { get; set; } = true;

    /// <summary>Goes up whenever the transform or one above it changes, so a system can tell it has not without reading it.</summary>
    internal int changeCount = 1;

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentValue is not null)
            {
                t = t.parentValue;
            }

            return t;
        }
    }

    public int childCount => children.Count;

    /// <summary>
    /// Makes room for <paramref name="capacity"/> children up front, so a parent that collects children during
    /// play (a pile) does not grow its list then.
    /// </summary>
    public void EnsureChildCapacity(int capacity) => children.EnsureCapacity(capacity);

    public Vector3 localPosition
    {
        get => localPositionValue;
        set
        {
            localPositionValue = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => localRotationValue;
        set
        {
            // Kept at unit length, so that repeated products such as those in ApplyRotation do not
            // drift and the inverse taken for children undoes the turn exactly.
            localRotationValue = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set
        {
            localScaleValue = value;
            MarkDirty();
        }
    }

    public Vector3 localEulerAngles
    {
        get => localRotationValue.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return localToWorld.Translation;
        }

        set
        {
            // Solved against the parent's current world matrix, so a later move of the parent
            // carries this transform along.
            localPositionValue = LocalOfWorldPosition(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }

        set
        {
            localRotationValue = LocalOfWorldRotation(value);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>The world scale, ignoring the skew that rotated non-uniform parents would add.</summary>
    public Vector3 lossyScale => parentValue is null ? localScaleValue : parentValue.lossyScale * localScaleValue;

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Quaternion.FromToRotation(Vector3.UnitX, value) * rotation;
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = Quaternion.FromToRotation(Vector3.UnitY, value) * rotation;
    }

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quaternion.LookRotation(value, Vector3.UnitY);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    /// <summary>
    /// Inverted anew at each read, unlike localToWorldMatrix, which is cached. When converting many
    /// points, read it once and keep the result.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Transform GetChild(int index)
    {
        // The cast turns a negative index into a very large number, so one comparison rejects both
        // ends. With 3 children, index 3 fails and the message says "not 4".
        if ((uint)index >= (uint)children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"{name} has {children.Count} children, not {index + 1}.");
        }

        return children[index];
    }

    /// <summary>A child by name, or a path of names "a/b/c" below this transform; null when there is none.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            // Takes the first match in sibling order and does not come back for a later one: with
            // two children named "a" of which only the second has a "b", "a/b" gives null.
            foreach (var child in current.children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// With worldPositionStays the local values are recomputed so that the object stays where it
    /// is; without it they are kept as they are, and the object moves with its new frame. Asking
    /// for the present parent does nothing, and neither this transform nor one below it is accepted
    /// as the parent, since that would close a loop that root and IsChildOf would walk forever.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentValue)
        {
            return;
        }

        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot parent {name} under its own child {newParent.name}.", this);
            return;
        }

        // Must be read before parentValue changes, because the world getters compose through the
        // old parent.
        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }

        var oldScene = owner.scene;
        // A parentless object is listed among its scene's roots, any other in its parent's
        // children, so it leaves the one list before joining the other.
        if (parentValue is null)
        {
            oldScene.RemoveRoot(owner);
        }
        else
        {
            parentValue.children.Remove(this);
        }

        parentValue = newParent;
        if (newParent is null)
        {
            oldScene.AddRoot(owner);
        }
        else
        {
            newParent.children.Add(this);
            // The whole subtree follows the new parent into its scene. An object made a root stays
            // in the scene it was in.
            if (newParent.owner.scene != oldScene)
            {
                SetSceneRecursive(newParent.owner.scene);
            }
        }

        if (worldPositionStays)
        {
            // Writes the fields and not the properties, so that the subtree is marked once, by the
            // MarkDirty call below.
            localPositionValue = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRotationValue = newParent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
            // Divides the parent's scale out per axis: world scale 6 under a parent scale of 2
            // leaves a local scale of 3. Because lossyScale leaves out skew, the shape can still
            // change under rotated parents with uneven scale.
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScaleValue = new Vector3(SafeDivide(worldScale.X, ps.X), SafeDivide(worldScale.Y, ps.Y), SafeDivide(worldScale.Z, ps.Z));
        }

        // Needed even when the local values were kept, as the cached world pose was built on the
        // old parent.
        MarkDirty();
        foreach (var c in owner.components)
        {
            c.OnTransformParentChanged();
        }

        Lifecycle.RefreshActive(owner);
    }

    public int GetSiblingIndex()
    {
        if (parentValue is not null)
        {
            return parentValue.children.IndexOf(this);
        }

        return owner.scene.IndexOfRoot(owner);
    }

    public void SetSiblingIndex(int index)
    {
        var list = parentValue?.children;
        if (list is null)
        {
            owner.scene.MoveRoot(owner, index);
            return;
        }

        list.Remove(this);
        // The count is read after the removal, so the clamp fits the shortened list: among 4
        // children, int.MaxValue becomes 3, which is the end. The pose is untouched, so nothing is
        // marked dirty.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Makes every child a root, keeping their world poses.</summary>
    public void DetachChildren()
    {
        while (children.Count > 0)
        {
            // SetParent takes the child out of this list, which is what ends the loop.
            children[^1].SetParent(null, true);
        }
    }

    /// <summary>
    /// True for the transform itself too; SetParent relies on that to refuse an object as its own
    /// parent.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentValue)
        {
            if (t == other)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Both at once, as the two setters would leave them, marking the transform and those below it changed once.</summary>
    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        // Both conversions use only the parent's pose, so neither depends on the other having been
        // written.
        localRotationValue = LocalOfWorldRotation(worldRotation);
        localPositionValue = LocalOfWorldPosition(worldPosition);
        MarkDirty();
    }

    private Vector3 LocalOfWorldPosition(Vector3 worldPosition)
        => parentValue is null ? worldPosition : parentValue.InverseTransformPoint(worldPosition);

    private Quaternion LocalOfWorldRotation(Quaternion worldRotation)
    {
        var q = Quaternion.Normalize(worldRotation);
        return parentValue is null ? q : Quaternion.Normalize(Quaternion.Inverse(parentValue.rotation) * q);
    }

    public void SetLocalPositionAndRotation(Vector3 newLocalPosition, Quaternion newLocalRotation)
    {
        localPositionValue = newLocalPosition;
        localRotationValue = Quaternion.Normalize(newLocalRotation);
        MarkDirty();
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    /// <summary>Turns forward toward a point; nothing happens when the point is where the transform is.</summary>
    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var dir = worldPoint - position;
        // The limit is on the squared length, so it stands for a distance of about 0.000001 units.
        if (dir.LengthSquared() > 1e-12f)
        {
            rotation = Quaternion.LookRotation(dir, worldUp);
        }
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self) => ApplyRotation(Quaternion.Euler(eulers), relativeTo);

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => ApplyRotation(Quaternion.Euler(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        // Normalizing a zero axis would give NaN, which would then spread into the stored
        // rotation.
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        ApplyRotation(Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad), relativeTo);
    }

    /// <summary>Turns by a rotation about the transform's own axes or the world's.</summary>
    public void ApplyRotation(Quaternion delta, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self)
        {
            // In a product the right factor acts first, so delta turns about the object's own axes
            // before the existing rotation applies. In the other branch delta is on the left and
            // turns about the world's axes.
            localRotation = localRotationValue * delta;
        }
        else
        {
            rotation = delta * rotation;
        }
    }

    /// <summary>Turns the transform about an axis through a world point, moving it along.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        if (axis.LengthSquared() < 1e-12f)
        {
            return;
        }

        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Mathf.Deg2Rad);
        // Turns the offset from the point and adds the point back: at (1, 0, 0), 90 degrees about
        // Y through the origin gives (0, 0, -1). The next line turns the object by the same
        // amount, so it keeps its side to the point.
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
    {
        // Self uses the object's rotation but not its scale, so a step of (0, 0, 1) covers one
        // world unit even at scale 5.
        position += relativeTo == Space.World ? translation : TransformDirection(translation);
    }

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>Moves by a translation given in another transform's frame (world when it is null).</summary>
    public void Translate(Vector3 translation, Transform? relativeTo)
    {
        position += relativeTo is null ? translation : relativeTo.TransformDirection(translation);
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, localToWorldMatrix);

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, worldToLocalMatrix);

    public Vector3 InverseTransformPoint(float x, float y, float z) => InverseTransformPoint(new Vector3(x, y, z));

    /// <summary>A direction turned into world space, unaffected by scale.</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, rotation);

    public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));

    /// <summary>
    /// Undoes rotation only, while InverseTransformVector undoes scale as well: on an unrotated
    /// object of scale 2, (2, 0, 0) stays (2, 0, 0) here and becomes (1, 0, 0) there.
    /// </summary>
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(rotation));

    public Vector3 InverseTransformDirection(float x, float y, float z) => InverseTransformDirection(new Vector3(x, y, z));

    /// <summary>A vector turned into world space with scale, without position.</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, localToWorldMatrix);

    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, worldToLocalMatrix);

    /// <summary>
    /// Walks a copy of the list, so a loop body may reparent or detach children without breaking
    /// the enumeration.
    /// </summary>
    public System.Collections.IEnumerator GetEnumerator() => children.ToArray().GetEnumerator();

    /// <summary>Copies the local pose of another transform (used when objects are copied).</summary>
    internal void CopyLocalPose(Transform source)
    {
        localPositionValue = source.localPositionValue;
        localRotationValue = source.localRotationValue;
        localScaleValue = source.localScaleValue;
        MarkDirty();
    }

    private void SetSceneRecursive(Scene newScene)
    {
        owner.scene = newScene;
        foreach (var child in children)
        {
            child.SetSceneRecursive(newScene);
        }
    }

    /// <summary>
    /// Goes through the whole subtree even where a node is already dirty: stopping there would
    /// leave changeCount and hasChanged below it without this change. The cost of a write therefore
    /// grows with the number of descendants.
    /// </summary>
    private void MarkDirty()
    {
        changeCount++;
        hasChanged = true;
        worldDirty = true;
        foreach (var child in children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!worldDirty)
        {
            return;
        }

        // Vectors are rows here, so the leftmost matrix acts first: scale, then rotation, then
        // translation.
        var local = Matrix4x4.CreateScale(localScaleValue) * Matrix4x4.CreateFromQuaternion(localRotationValue) * Matrix4x4.CreateTranslation(localPositionValue);
        if (parentValue is null)
        {
            localToWorld = local;
            worldRotation = localRotationValue;
        }
        else
        {
            // Reading the parent's properties refreshes it first if it is stale. A child at local
            // (1, 0, 0) under an unrotated parent at (10, 0, 0) with scale 2 lands at (12, 0, 0).
            localToWorld = local * parentValue.localToWorldMatrix;
            worldRotation = Quaternion.Normalize(parentValue.rotation * localRotationValue);
        }

        worldDirty = false;
    }

    /// <summary>
    /// A parent axis scaled to nearly zero cannot be divided out, so the world value is kept in
    /// place of an infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
