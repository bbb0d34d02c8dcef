using ProjectSpecific.LevelSystem.Cleaner.Core.Base;

namespace ProjectSpecific.LevelSystem.Cleaner.Containers;

/// <summary>A group of scenery that is shown only near the player's car.</summary>
public class EnvironmentContainer : ContainerBase
{
}
