namespace LevelBuilder;

/// <summary>
/// A pick-up on the track. For now only the type stands here so that a chunk can offer one to the bots; the
/// track pieces give it its detection and reward.
/// </summary>
public class Loot : ScriptBehaviour
{
}
