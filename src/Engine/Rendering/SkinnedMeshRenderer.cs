namespace Brakkel.Engine;

/// <summary>
/// Draws a mesh of its own (no filter). Bones do not bend it here; its current shape is its shared mesh,
/// which <see cref="BakeMesh"/> copies out.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    [SerializeField]
    private Mesh? meshValue;

    [SerializeField]
    private Transform?[] boneList = [];

    [SerializeField]
    private Transform? rootBoneValue;

    public Mesh? sharedMesh
    {
        get => meshValue;
        set => meshValue = value;
    }

    public Transform?[] bones
    {
        get => (Transform?[])boneList.Clone();
        set => boneList = value is null ? [] : (Transform?[])value.Clone();
    }

    public Transform? rootBone
    {
        get => rootBoneValue;
        set => rootBoneValue = value;
    }

    public override Bounds bounds => meshValue is { } m ? TransformBounds(m.bounds, transform.localToWorldMatrix) : base.bounds;

    /// <summary>Writes the current shape into <paramref name="target"/>, in the renderer's local space.</summary>
    public void BakeMesh(Mesh target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (meshValue is null)
        {
            Debug.LogError($"{name}: a skinned renderer without a mesh has nothing to bake.", this);
            target.Clear();
            return;
        }

        var source = meshValue;
        var subs = new int[source.subMeshCount][];
        for (int i = 0; i < subs.Length; i++)
        {
            subs[i] = source.SubMeshSpan(i).ToArray();
        }

        target.Assign(source.Positions.ToArray(), source.NormalSpan.ToArray(), source.UvSpan.ToArray(), source.ColorSpan.ToArray(), subs);
    }
}
