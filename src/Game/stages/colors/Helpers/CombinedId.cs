namespace ProjectSpecific.Utility.ColorSystem.Helpers;

/// <summary>Several small ids packed into one 32-bit value, each in a field of equal width.</summary>
[Serializable]
public class CombinedId
{
    public const int BITS_COUNT = 32;

    public int combinedId;
    public int nIds;

    public CombinedId()
    {
    }

    public CombinedId(int count)
    {
        nIds = count;
    }

    /// <summary>Packs the ids when there are as many as this value holds (1 to 32); otherwise keeps the value.</summary>
    public void SetId(int[] ids)
    {
        if (nIds >= 1 && nIds <= BITS_COUNT && ids.Length == nIds)
        {
            combinedId = GenerateId(ids);
        }
    }

    public int Get() => combinedId;

    public void Set(int value) => combinedId = value;

    public int GetId(int index) => GetId(combinedId, index, nIds);

    /// <summary>The bits of one field, sign-extended; a count of 0 has no fields.</summary>
    public static int GetId(int combined, int index, int count)
    {
        if (count <= 0)
        {
            Debug.LogError($"A combined id of {count} ids has no field {index}.");
            return 0;
        }

        int width = FieldWidth(count);
        return (combined << (BITS_COUNT - ((index + 1) * width))) >> (BITS_COUNT - width);
    }

    /// <summary>
    /// Packs the ids, each masked to its field: a negative id would otherwise carry into its neighbour's field
    /// (colour -1 beside variant 5 read back as colour 4 once summed).
    /// </summary>
    public static int GenerateId(int[] ids)
    {
        if (ids.Length == 0)
        {
            return 0;
        }

        if (ids.Length == 1)
        {
            return ids[0];
        }

        int width = FieldWidth(ids.Length);
        int mask = (int)((1u << width) - 1u);
        int packed = 0;
        for (int i = 0; i < ids.Length; i++)
        {
            packed |= (ids[i] & mask) << (i * width);
        }

        return packed;
    }

    private static int FieldWidth(int count) => (BITS_COUNT - count) / count;
}
