namespace Tolvaric.Utility.PrefabProcessor.AddOns;

/// <summary>Marks an object that processors must leave alone.</summary>
public class UntouchableMark : ScriptBehaviour
{
}
