using ProjectSpecific.Utility.ColorSystem.Core;

namespace ProjectSpecific.Utility.ColorSystem.Adapters;

/// <summary>A car body's colour adapter: forwards to the car's coloured object.</summary>
public class CarColorSystemAdapter : ColorSystemAdapter
{
    public ColoredObject coloredObject = null!;

    public override void SetColor(int colorID) => coloredObject.SetColor(colorID);

    public override void SetColor(string colorName) => coloredObject.SetColor(colorName);
}
