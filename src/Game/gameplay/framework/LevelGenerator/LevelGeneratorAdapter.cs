namespace Tolvaric.SDK.LevelGenerator;

/// <summary>A level generator's entry points; both do nothing, since the levels are built by hand.</summary>
public class LevelGeneratorAdapter : ScriptBehaviour
{
    public virtual void Generate(ChunkObjectHolder holder)
    {
    }

    public virtual void ClearLevel()
    {
    }
}
