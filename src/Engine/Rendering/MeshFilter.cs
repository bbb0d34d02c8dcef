namespace Brakkel.Engine;

/// <summary>Holds the mesh its object's <see cref="MeshRenderer"/> draws.</summary>
[DisallowMultipleComponent]
public sealed class MeshFilter : Component
{
    [SerializeField]
    private Mesh? meshValue;

    private bool ownsMesh;

    public Mesh? sharedMesh
    {
        get => meshValue;
        set
        {
            meshValue = value;
            ownsMesh = false;
        }
    }

    /// <summary>This filter's own copy of its mesh, made on first access, so changes touch only it.</summary>
    public Mesh? mesh
    {
        get
        {
            if (meshValue is not null && !ownsMesh)
            {
                var copy = meshValue.Copy();
                copy.name = meshValue.name + " Instance";
                meshValue = copy;
                ownsMesh = true;
            }

            return meshValue;
        }

        set => sharedMesh = value;
    }
}
