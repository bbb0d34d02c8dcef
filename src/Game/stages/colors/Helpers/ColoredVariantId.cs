/*
 * Keeps both ids in the inherited combinedId, in fields of (32 - 2) / 2 = 15 bits. Changing one id
 * reads the other back and repacks both.
 */
namespace ProjectSpecific.Utility.ColorSystem.Helpers;

/// <summary>A variant id (bits 0-14) and a colour id (bits 15-29) in one value.</summary>
[Serializable]
public class ColoredVariantId : CombinedId
{
    private const int Count = 2;

    public ColoredVariantId()
        : base(Count)
    {
    }

    public ColoredVariantId(int variantId, int colorId)
        : base(Count)
    {
        Set(variantId, colorId);
    }

    public ColoredVariantId(ColoredVariantId other)
        : base(Count)
    {
        combinedId = other.combinedId;
    }

    public ColoredVariantId(int combined)
        : base(Count)
    {
        combinedId = combined;
    }

    public void Set(int variantId, int colorId) => combinedId = GenerateId(variantId, colorId);

    public int GetVariantId() => GetId(0);

    public void SetVariantId(int variantId) => Set(variantId, GetColorId());

    public int GetColorId() => GetId(1);

    public void SetColorId(int colorId) => Set(GetVariantId(), colorId);

    /// <summary>
    /// Variant 5 with colour 3 gives 5 | (3 &lt;&lt; 15) = 98309. An id outside -16384 to 16383
    /// loses its high bits: 16384 reads back as -16384.
    /// </summary>
    public static int GenerateId(int variantId, int colorId) => GenerateId([variantId, colorId]);
}
