namespace Tolvaric.SDK.GameplayFramework.Core.Ai;

/// <summary>Marks a bot brain's object; it has no behaviour of its own.</summary>
public class AiBrain : ScriptBehaviour
{
}
