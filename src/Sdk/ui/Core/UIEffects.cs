namespace TolvaricLab.UIBuilder.Core;

/// <summary>Marks the object that holds the UI's effects; it has no behaviour of its own.</summary>
public class UIEffects : ScriptBehaviour
{
}
