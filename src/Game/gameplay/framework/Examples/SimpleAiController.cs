/*
 * Inherits the forwarding of brain axes to the character unchanged.
 */
namespace Tolvaric.SDK.GameplayFramework.GameContainersExample;

public class SimpleAiController : AiController
{
}
