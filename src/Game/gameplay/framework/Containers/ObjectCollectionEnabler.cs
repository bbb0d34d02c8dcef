/*
 * Switches a serialized set of scene objects and behaviours through one shared method, so enabling
 * and disabling visit the same entries in the same order and skip those that are no longer alive.
 */
namespace Tolvaric.SDK.GameplayFramework;

/// <summary>Scene objects and behaviours switched on and off together: objects first, then behaviours.</summary>
[Serializable]
public class ObjectCollectionEnabler
{
    public List<GameObject> gameObjects = new();

    public List<Behaviour> components = new();

    public void Enable() => Set(true);

    public void Disable() => Set(false);

    private void Set(bool on)
    {
        foreach (var go in gameObjects)
        {
            if (go.IsAlive())
            {
                go.SetActive(on);
            }
        }

        foreach (var component in components)
        {
            if (component.IsAlive())
            {
                component.enabled = on;
            }
        }
    }
}
