using LevelBuilder;
using LevelBuilder.Gateway;

/// <summary>Tells the figure on foot that it ran into a track obstacle, after a grace time from when it appears; speed gates do not count.</summary>
public class LegoMenObstacleTrigger : ScriptBehaviour
{
    public ConstructionGameCharacter? chracter;

    /// <summary>Seconds after enabling during which touches are ignored.</summary>
    public float ShieldDelayOnEnable = 3f;

    /// <summary>Real-time clock value until which touches are ignored.</summary>
    public float ignorCollisionTime;

    protected override void OnEnable() => ignorCollisionTime = Time.realtimeSinceStartup + ShieldDelayOnEnable;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Time.realtimeSinceStartup <= ignorCollisionTime || !chracter.IsAlive())
        {
            return;
        }

        if (other.TryGetComponent<Obstacle>(out var obstacle) && obstacle is not GatewayObstacle)
        {
            chracter.CollideObstacle();
        }
    }
}
