using TolvaricSDK.EntityBuilderFeature;

namespace LevelBuilder.Additional;

/// <summary>A barrel that hits like any damage obstacle, then bursts and is gone from view.</summary>
public class ExpBarrelObstacle : DamageObstacle
{
    public ParticleSystem? explosionParticle;

    public MeshRenderer? barrelRenderer;

    protected override void Detect(EntityBuilderFeature component)
    {
        base.Detect(component);

        // The particle system's own IsAlive asks about its particles, so liveness is read from the object.
        if (explosionParticle is { IsDestroyed: false })
        {
            explosionParticle.Play();
        }
        else
        {
            Debug.LogError("ExpBarrelObstacle has no explosion particle", this);
        }

        if (barrelRenderer.IsAlive())
        {
            barrelRenderer.enabled = false;
        }
        else
        {
            Debug.LogError("ExpBarrelObstacle has no barrel renderer", this);
        }
    }
}
