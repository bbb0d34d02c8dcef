using System.Globalization;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.SDK.GameplayFramework;

namespace ProjectSpecific.Helmets;

/// <summary>Puts a helmet on a character: one helmet object at a time, at its spawn point.</summary>
public class HelmetDresser : ScriptBehaviour
{
    /// <summary>Where the helmet is attached.</summary>
    public Transform? spawnPoint;

    /// <summary>Dress from the parent's racing bot controller before the first frame.</summary>
    public bool pullVariableInParent;

    public GameObject? currentHelmetObject;

    /// <summary>Draws a bot's helmet from the level's pool, then dresses the participant.</summary>
    public void PutOnHelmet(PlayerEntity entity)
    {
        if (!entity.IsAlive())
        {
            Debug.LogError("Some value is null", this);
            return;
        }

        if (entity.state.isBot)
        {
            var manager = HelmetManager.I;
            if (!manager.IsAlive())
            {
                Debug.LogError("HelmetManager is null", this);
                return;
            }

            entity.state.helmetId = manager.GetUniqueHelmetId();
        }

        Dress(entity);
    }

    /// <summary>Dresses the participant in the helmet its state names.</summary>
    public void Dress(PlayerEntity? entity)
    {
        if (!entity.IsAlive())
        {
            Debug.LogError("Some value is null", this);
            return;
        }

        Dress(entity.state.helmetId);
    }

    /// <summary>Replaces the worn helmet with a new copy of helmet <paramref name="id"/>.</summary>
    public void Dress(int id)
    {
        var helmets = HelmetManager.I.IsAlive() ? HelmetManager.I.Helmets : null;
        if (helmets is null || id < 0 || id >= helmets.Count || !helmets[id].IsAlive())
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "No helmet with id {0}", id), this);
            return;
        }

        if (!spawnPoint.IsAlive())
        {
            Debug.LogError("Some fields not set", this);
            return;
        }

        if (currentHelmetObject.IsAlive())
        {
            Object.Destroy(currentHelmetObject);
        }

        currentHelmetObject = Object.Instantiate(helmets[id].gameObject, spawnPoint.position, spawnPoint.rotation, spawnPoint);
    }

    protected override void Start()
    {
        if (!pullVariableInParent)
        {
            return;
        }

        var parent = transform.parent;
        var controller = parent.IsAlive() ? parent.GetComponent<AiBrainController>() : null;
        if (controller.IsAlive())
        {
            controller.dresser = this;
            Dress(controller.entity);
        }
    }
}
