/// <summary>
/// A stretch of track with its obstacles and loot. For now only the type stands here so that a level's
/// data can list its chunks; the track pieces fill it in.
/// </summary>
public class LevelChunk : ScriptBehaviour
{
}
