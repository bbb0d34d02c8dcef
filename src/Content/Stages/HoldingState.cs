using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

namespace Brakkel.Content;

/// <summary>The participants present in a <see cref="HoldingStage"/>.</summary>
public sealed class HoldingState : GameStateBase
{
}
