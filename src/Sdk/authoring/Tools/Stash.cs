namespace EditorFeatures;

/// <summary>Parks objects out of sight under one scene object, and puts them back.</summary>
public class Stash : ScriptBehaviour
{
    private static Stash? _instance;

    public List<StashedObject> _stashedObjects = new();

    /// <summary>The scene's stash: the cached one while it lives, else the first in the scene, else a new "[STASH]".</summary>
    public static Stash Instance
    {
        get
        {
            if (!_instance.IsAlive())
            {
                _instance = FindObjectOfType<Stash>(true) ?? new GameObject("[STASH]").AddComponent<Stash>();
            }

            return _instance!;
        }
    }

    public void StashObject(GameObject objectToStash)
    {
        var marker = objectToStash.AddComponent<StashedObject>();
        marker.parent = objectToStash.transform.parent;
        objectToStash.SetActive(false);
        objectToStash.transform.SetParent(transform, true);
        _stashedObjects.Add(marker);
    }

    /// <summary>Every parked object back under its parent and active; ones destroyed while parked are skipped.</summary>
    public void Restore()
    {
        foreach (var marker in _stashedObjects)
        {
            if (!marker.IsAlive())
            {
                continue;
            }

            var parked = marker.gameObject;
            parked.SetActive(true);
            parked.transform.SetParent(marker.parent.IsAlive() ? marker.parent : null, true);
            DestroyImmediate(marker);
        }

        _stashedObjects = new List<StashedObject>();
    }

    public void Clear()
    {
        foreach (var marker in _stashedObjects)
        {
            if (marker.IsAlive())
            {
                DestroyImmediate(marker.gameObject);
            }
        }

        _stashedObjects = new List<StashedObject>();
    }
}
