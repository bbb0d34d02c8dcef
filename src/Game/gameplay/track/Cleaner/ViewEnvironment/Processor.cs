using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;

namespace ProjectSpecific.LevelSystem.Cleaner.ViewEnvironment;

/// <summary>Shows and hides scenery groups whole.</summary>
public class Processor : ViewProcessorBase<EnvironmentContainer>
{
}
