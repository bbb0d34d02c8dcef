/*
 * Pairs obstacle containers, the type the physics provider also takes, with the whole-group
 * show-and-hide processor.
 */
using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;

namespace ProjectSpecific.LevelSystem.Cleaner.ViewObstacle;

[AssetMenu("Tolvaric/LevelCleaner/View Obstacle", FileName = "view_obst_cleaner")]
public class Provider : ProviderBase<Processor, ObstacleContainer, SettingsBase>
{
}
