using ProjectSpecific.LevelSystem.Cleaner.Core.Base;

namespace ProjectSpecific.LevelSystem.Cleaner.Containers;

/// <summary>A group of track obstacles whose colliders and looks are live only near the player's car.</summary>
public class ObstacleContainer : ContainerBase
{
    public Collider[] colliders = [];

    /// <summary>Takes every collider of the object and its children, inactive ones included (an authoring step).</summary>
    public void FindColliders() => colliders = GetComponentsInChildren<Collider>(true);

    public void EnablePhysics() => SetPhysics(true);

    public void DisablePhysics() => SetPhysics(false);

    // Pieces destroy themselves (taken coins and loot), so a collider may be gone.
    private void SetPhysics(bool on)
    {
        foreach (var collider in colliders)
        {
            if (collider.IsAlive())
            {
                collider.enabled = on;
            }
        }
    }
}
