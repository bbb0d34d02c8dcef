using ProjectSpecific.Utility.ColorSystem.Core;

/// <summary>Greys a colour-variant object by a colour swap; restoring gives it its editor colour.</summary>
[Serializable]
public class ColorSystemDye : IColorDye<int>
{
    public ColoredObject obj = null!;
    public int defaulColor;

    public void PaintToGray(int value)
    {
        defaulColor = obj.e_ColorDropdown.Value;
        obj.SetColor(value);
    }

    public void PaintToDefault() => obj.SetColor(defaulColor);
}
