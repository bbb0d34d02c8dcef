/// <summary>Reports the direct children of its roots that share a name.</summary>
public class SameNameChecker : ScriptBehaviour
{
    public List<Transform> roots = new();

    /// <summary>A log line with the name for every other child of the same name.</summary>
    public void CheckForSameName()
    {
        var names = Names(roots);
        for (int i = 0; i < names.Count; i++)
        {
            for (int j = 0; j < names.Count; j++)
            {
                if (i != j && names[i] == names[j])
                {
                    Debug.Log(names[i]);
                }
            }
        }
    }

    /// <summary>Each name that more than one direct child of the roots has, and how many have it, first met first.</summary>
    public static List<(string Name, int Count)> SameNames(IEnumerable<Transform> roots)
    {
        var counts = new Dictionary<string, int>();
        var order = new List<string>();
        foreach (string name in Names(roots))
        {
            if (counts.TryAdd(name, 1))
            {
                order.Add(name);
            }
            else
            {
                counts[name]++;
            }
        }

        var same = new List<(string, int)>();
        foreach (string name in order)
        {
            if (counts[name] > 1)
            {
                same.Add((name, counts[name]));
            }
        }

        return same;
    }

    private static List<string> Names(IEnumerable<Transform> roots)
    {
        var names = new List<string>();
        foreach (var root in roots)
        {
            if (!root.IsAlive())
            {
                continue;
            }

            foreach (Transform child in root)
            {
                names.Add(child.name);
            }
        }

        return names;
    }
}
