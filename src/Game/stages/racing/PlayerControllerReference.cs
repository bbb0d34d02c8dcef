using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.Runtime.Containers;

namespace Tolvaric.ProjectSpecific.Utility;

/// <summary>Marks a collider of the player's car with the player's racing controller.</summary>
public class PlayerControllerReference : ComponentContainer<RacingPlayerController>
{
}
