using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;

namespace ProjectSpecific.LevelSystem.Cleaner.ViewObstacle;

/// <summary>Shows and hides obstacle groups whole.</summary>
public class Processor : ViewProcessorBase<ObstacleContainer>
{
}
