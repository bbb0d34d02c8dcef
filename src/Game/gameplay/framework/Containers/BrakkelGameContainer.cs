using Tolvaric.SDK.GameplayFramework;

namespace Tolvaric.Brakkel.GameplayFramework;

/// <summary>The base of the game's own stages.</summary>
public abstract class BrakkelGameContainer : BasicGameContainer
{
}
