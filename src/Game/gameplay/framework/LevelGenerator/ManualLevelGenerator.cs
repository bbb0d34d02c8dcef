namespace Tolvaric.SDK.LevelGenerator;

/// <summary>Marks a level built by hand.</summary>
public class ManualLevelGenerator : ScriptBehaviour
{
}
