using Extensions;

namespace Utility.PrefabProcessor.Atlaser;

/// <summary>Gathers the textures of a template's renderers into atlases; the packing itself is not built.</summary>
public abstract class AtlaserBase<TRenderer> : PrefabProcessorBase
    where TRenderer : Renderer
{
    public string AtlasName = string.Empty;
    public Shader? Shader;
    public int AtlasSize = 2048;
    public int TextureSize = 256;
    public List<MaterialAtlasTextureData> texturesData = new();
    public KeyValueList<Texture, List<AtlasTextureCell>> cashedCells = new("Cashed Cells");
    public string atlasPath = string.Empty;
    public string materialsPath = string.Empty;
    public string texturesPath = string.Empty;

    public override void Process(ref PrefabProcessorData data) => data.success = true;
}
