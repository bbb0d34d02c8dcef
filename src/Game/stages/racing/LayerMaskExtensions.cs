namespace ProjectSpecific.GameplayFramework.Extensions;

/// <summary>Layer look-ups on masks for the track pieces.</summary>
public static class LayerMaskExtensions
{
    /// <summary>0 for an empty mask, the lowest set layer from 1 to 31 otherwise, -1 when only layer 0 is set (it is never looked at).</summary>
    public static int GetFirstLayer(this LayerMask mask)
    {
        int value = mask.value;
        if (value == 0)
        {
            return 0;
        }

        for (int layer = 1; layer < 32; layer++)
        {
            if ((value & (1 << layer)) != 0)
            {
                return layer;
            }
        }

        return -1;
    }

    public static bool ContainsLayer(this LayerMask mask, int layer) => (mask.value & (1 << (layer % 32))) != 0;
}
