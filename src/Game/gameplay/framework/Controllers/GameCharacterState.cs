namespace Tolvaric.SDK.GameplayFramework.Core.Game;

/// <summary>A character's state; it holds nothing yet.</summary>
public class GameCharacterState
{
}
