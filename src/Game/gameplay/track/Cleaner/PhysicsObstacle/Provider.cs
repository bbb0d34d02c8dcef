/*
 * Pairs obstacle containers with the processor that switches only their colliders, leaving the
 * objects active.
 */
using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;

namespace ProjectSpecific.LevelSystem.Cleaner.PhysicsObstacle;

[AssetMenu("Tolvaric/LevelCleaner/Physics Obstacle", FileName = "phys_obst_cleaner")]
public class Provider : ProviderBase<Processor, ObstacleContainer, SettingsBase>
{
}
