namespace TolvaricLab.Utility;

/// <summary>
/// A hash dictionary that mirrors itself into two lists around the engine's serialisation, since the engine
/// copies lists but not dictionaries. Pair i is (<see cref="keyData"/>[i], <see cref="valueData"/>[i]).
/// </summary>
[Serializable]
public abstract class EngineSerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>, ISerializationCallbackReceiver
    where TKey : notnull
{
    public List<TKey> keyData = new();
    public List<TValue> valueData = new();

    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var pair in this)
        {
            keyData.Add(pair.Key);
            valueData.Add(pair.Value);
        }
    }

    /// <summary>Rebuilds the dictionary from the lists; a later duplicate key wins and the longer list's surplus is ignored.</summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (int i = 0; i < keyData.Count && i < valueData.Count; i++)
        {
            this[keyData[i]] = valueData[i];
        }
    }
}
