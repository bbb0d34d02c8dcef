namespace ProjectSpecific.Utility.ColorSystem.Adapters;

/// <summary>The component through which a model is recoloured.</summary>
public abstract class ColorSystemAdapter : ScriptBehaviour, IColorSystemAdapter
{
    public abstract void SetColor(int colorID);

    public abstract void SetColor(string colorName);
}
