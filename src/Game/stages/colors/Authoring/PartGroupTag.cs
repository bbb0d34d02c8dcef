namespace ProjectSpecific.Utility.ColorSystem.Core;

/// <summary>Marks an object whose parts form one group, named after the object.</summary>
public class PartGroupTag : ScriptBehaviour
{
}
