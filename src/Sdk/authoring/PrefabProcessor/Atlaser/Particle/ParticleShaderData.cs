namespace Utility.PrefabProcessor.Atlaser.Particle;

/// <summary>A particle shader and the folder its atlases go to.</summary>
[Serializable]
public class ParticleShaderData
{
    public Shader? shader;
    public string folderName = string.Empty;
}
