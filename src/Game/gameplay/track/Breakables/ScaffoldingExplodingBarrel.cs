using LevelBuilder;
using ProjectSpecific.GameplayFramework.Controllers;
using ProjectSpecific.GameplayFramework.Extensions;
using TolvaricSDK.EntityBuilderFeature.Animations;
using TolvaricSDK.EntityBuilderFeature.Presets;
using TolvaricSDK.EntityBuilderFeature.Utilities;

namespace Tolvaric.ProjectSpecific.Obstacles;

/// <summary>A fuel drum up on scaffolding: knocked by a car, it bursts and knocks details off every car near it.</summary>
public class ScaffoldingExplodingBarrel : ScriptBehaviour
{
    public const string NoPlayersError = "Cant get players list";

    public ObstacleTriggerPreset? damagePreset;

    /// <summary>Cars whose bodies are this far from the drum or nearer are hit.</summary>
    public float damageRadius = 10f;

    /// <summary>Contacts with objects on these layers set the drum off.</summary>
    public LayerMask triggerMask;

    public AnimationType animationType = AnimationType.preset1;

    public Rigidbody? rigidbody;

    public Collider? collider;

    public GameObject? barrelModel;

    public ParticleSystem? explosionEffect;

    private readonly List<BrakkelController> controllers = new();

    public void Explode()
    {
        // The particle system's own liveness asks about its particles, so the object is what is checked.
        if (explosionEffect is { IsDestroyed: false })
        {
            explosionEffect.Play();
        }

        if (barrelModel.IsAlive())
        {
            barrelModel.SetActive(false);
        }

        if (rigidbody.IsAlive())
        {
            rigidbody.isKinematic = true;
        }

        if (collider.IsAlive())
        {
            collider.enabled = false;
        }

        var at = transform.position;
        float reach = damageRadius * damageRadius;
        foreach (var car in GetRacingControllers())
        {
            var builder = car.CarBuilder;
            if (!builder.IsAlive() || Vector3.DistanceSquared(car.transform.position, at) > reach)
            {
                continue;
            }

            Damager.ObstacleTriggerToObject(builder.builderFeature, damagePreset, animationType);
            if (car is RacingPlayerController)
            {
                TrackPieces.Camera?.ShakeCamera();
                VibrationWrapper.WarningImpact();
            }
        }
    }

    /// <summary>The racing cars of the session's participants; the list is the drum's own and is refilled on each call.</summary>
    public List<BrakkelController> GetRacingControllers()
    {
        controllers.Clear();
        var session = TrackPieces.Session;
        if (session is null || session.Players is not { } players)
        {
            Debug.LogError(NoPlayersError, this);
            return controllers;
        }

        foreach (var player in players)
        {
            if (player.IsAlive() && player.CurrentController is BrakkelController car && car.IsAlive())
            {
                controllers.Add(car);
            }
        }

        return controllers;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (triggerMask.ContainsLayer(collision.gameObject.layer))
        {
            Explode();
        }
    }
}
