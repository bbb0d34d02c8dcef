using Tolvaric.SDK.GameplayFramework.Core.Game;

/// <summary>The game's car character.</summary>
public class BrakkelCharacter : CarCharacter
{
}
