/// <summary>Greys a plain mesh by swapping its material, and gives the material back.</summary>
[Serializable]
public class DefaultDye : IColorDye<Material>
{
    public MeshRenderer mesh = null!;
    public Material? defaulMaterial;

    public void PaintToGray(Material value)
    {
        defaulMaterial = mesh.sharedMaterial;
        mesh.sharedMaterial = value;
    }

    public void PaintToDefault() => mesh.sharedMaterial = defaulMaterial;
}
