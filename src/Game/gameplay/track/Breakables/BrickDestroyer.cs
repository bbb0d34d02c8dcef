using System.Collections;
using Extensions;
using ProjectSpecific.GameplayFramework.Extensions;
using Tolvaric.SDK.GameplayFramework;

namespace Tolvaric.ProjectSpecific.Obstacles;

/// <summary>
/// A loose brick that, once launched, leaves its building for the level's container of broken bricks, bounces
/// off a few things, then drops through the world and is destroyed far below it.
/// </summary>
public class BrickDestroyer : ScriptBehaviour
{
    public const string NoColliderLog = "Brick destroys early because it no have collider";
    public const string NoLayerError = "BrickDestroyer has no layer to change to: it keeps its layer";

    public Collider? collider;

    /// <summary>Contacts on <see cref="collisionLayerMask"/> it takes before its collider goes off.</summary>
    public int collisionsCount = 2;

    /// <summary>Seconds after the launch until the collider goes off and the brick falls through.</summary>
    public float collisionTime = 3f;

    public float heightCheckDelay = 0.5f;

    public float destroyAbsolutePositionY = -100f;

    public LayerMask collisionLayerMask;

    public bool changeLayer;

    /// <summary>The first layer of this mask is the brick's once launched.</summary>
    public LayerMask layerOnBreak;

    public bool started;

    public void Launch()
    {
        started = true;
        if (changeLayer)
        {
            // An empty mask or one holding only the default layer names nothing to move to.
            int layer = layerOnBreak.GetFirstLayer();
            if (layer > 0)
            {
                gameObject.SetLayerRecursively(layer);
            }
            else
            {
                Debug.LogError(NoLayerError, this);
            }
        }

        var manager = GameManager.I.IsAlive() ? GameManager.I.dependencyManager : null;
        var container = manager.IsAlive() ? manager.breakedBricksContainer : null;
        if (container.IsAlive())
        {
            transform.SetParent(container, true);
        }

        StartCoroutine(CleanUp());
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!started || !collisionLayerMask.Contains(collision.gameObject.layer))
        {
            return;
        }

        if (collisionsCount > 0)
        {
            collisionsCount--;
        }
        else if (collider.IsAlive())
        {
            collider.enabled = false;
        }
    }

    private IEnumerator CleanUp()
    {
        yield return new WaitForSeconds(collisionTime);
        if (!collider.IsAlive())
        {
            Debug.Log(NoColliderLog, this);
            Object.Destroy(gameObject);
            yield break;
        }

        collider.enabled = false;
        var wait = new WaitForSeconds(heightCheckDelay);
        while (transform.position.Y > destroyAbsolutePositionY)
        {
            yield return wait;
        }

        Object.Destroy(gameObject);
    }
}
