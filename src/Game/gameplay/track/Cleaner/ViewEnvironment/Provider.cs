/*
 * Pairs scenery containers with the processor that shows and hides them whole; all behaviour comes
 * from ProviderBase.
 */
using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;

namespace ProjectSpecific.LevelSystem.Cleaner.ViewEnvironment;

[AssetMenu("Tolvaric/LevelCleaner/View Environment", FileName = "view_env_cleaner")]
public class Provider : ProviderBase<Processor, EnvironmentContainer, SettingsBase>
{
}
