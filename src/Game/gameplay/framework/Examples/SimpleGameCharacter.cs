/*
 * Inherits GameCharacter whole, so axes it receives have no effect.
 */
using Tolvaric.SDK.GameplayFramework.Core.Game;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample;

public class SimpleGameCharacter : GameCharacter
{
}
