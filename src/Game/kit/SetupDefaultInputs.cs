using Brakkel.Kit;

/// <summary>Holds the kit's default input names for the input setup.</summary>
public class SetupDefaultInputs : ScriptBehaviour
{
    public KitDefaultInputs? defaultInputsValues;
}
