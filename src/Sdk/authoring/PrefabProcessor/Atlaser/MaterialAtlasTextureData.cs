namespace Utility.PrefabProcessor.Atlaser;

/// <summary>One atlas: its texture, the material that draws it, and the cells packed into it.</summary>
[Serializable]
public class MaterialAtlasTextureData
{
    public Texture2D? OutputTexture;
    public Material? OutputMaterial;
    public int Size;
    public List<AtlasTextureCell> cells = new();

    public MaterialAtlasTextureData()
    {
    }

    /// <summary>A clear atlas of the size: white at zero alpha, so unpacked space shows nothing.</summary>
    public MaterialAtlasTextureData(Material material, int size)
    {
        Size = size;
        var texture = new Texture2D(size, size);
        var clear = new Color[size * size];
        Array.Fill(clear, new Color(1f, 1f, 1f, 0f));
        texture.SetPixels(clear);
        OutputTexture = texture;
        OutputMaterial = material;
    }
}
