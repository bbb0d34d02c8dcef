namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>An empty type of the game's framework namespace; the stage itself is the global <c>global::ConstructionGameContainer</c>.</summary>
public class ConstructionGameContainer : ScriptBehaviour
{
}
