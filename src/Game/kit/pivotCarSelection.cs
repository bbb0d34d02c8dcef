#pragma warning disable CS8981 // The kit's name, letter for letter.

/// <summary>Marks the pivot a car template carries for the selection screen.</summary>
public class pivotCarSelection : ScriptBehaviour
{
}
