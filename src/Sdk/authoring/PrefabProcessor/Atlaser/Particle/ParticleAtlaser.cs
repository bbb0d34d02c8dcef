namespace Utility.PrefabProcessor.Atlaser.Particle;

/// <summary>The atlaser over particle systems.</summary>
[AssetMenu("Tolvaric/PrefabProcessor/Processors/ParticleAtlaser", FileName = "particle_atlaser")]
public class ParticleAtlaser : AtlaserBase<ParticleSystemRenderer>
{
}
