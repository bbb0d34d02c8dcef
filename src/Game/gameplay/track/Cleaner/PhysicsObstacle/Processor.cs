using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;

namespace ProjectSpecific.LevelSystem.Cleaner.PhysicsObstacle;

/// <summary>Turns obstacle groups' colliders on and off; the objects stay active, so the view processor still finds them.</summary>
public class Processor : ProcessorBase<ObstacleContainer, SettingsBase>
{
    public override void DisableContainer(ObstacleContainer container) => container.DisablePhysics();

    public override void EnableContainer(ObstacleContainer container) => container.EnablePhysics();
}
