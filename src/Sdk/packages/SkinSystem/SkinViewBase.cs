namespace Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

/// <summary>A skin: the mesh it puts on.</summary>
[Serializable]
public abstract class SkinViewBase : DataAsset
{
    public Mesh? mesh;

    public Mesh? Mesh => mesh;
}
