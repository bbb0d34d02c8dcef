using ProjectSpecific.Helmets;

/// <summary>A level's pool of helmet ids: each id is handed out once before any repeats.</summary>
public class HelmetManager : ScriptBehaviour
{
    private static HelmetManager? i;

    public HelmetsHolder? helmetsHolder;

    public List<int> unusedIds = new();

    public List<int> usedIds = new();

    /// <summary>The level's manager: the last one created.</summary>
    public static HelmetManager? I => i;

    public List<CharacterHelmet>? Helmets => helmetsHolder.IsAlive() ? helmetsHolder.helmets : null;

    /// <summary>An id not handed out since the pool was last refilled; the pool refills once every id is out.</summary>
    public int GetUniqueHelmetId()
    {
        if (unusedIds.Count == 0)
        {
            unusedIds.AddRange(usedIds);
            usedIds.Clear();
        }

        if (unusedIds.Count == 0)
        {
            Debug.LogError("No helmets in HelmetsHolder", this);
            return 0;
        }

        int at = Random.Range(0, unusedIds.Count);
        int id = unusedIds[at];
        unusedIds.RemoveAt(at);
        usedIds.Add(id);
        return id;
    }

    protected override void Awake()
    {
        i = this;
        unusedIds.Clear();
        int count = Helmets?.Count ?? 0;
        for (int id = 0; id < count; id++)
        {
            unusedIds.Add(id);
        }
    }
}
