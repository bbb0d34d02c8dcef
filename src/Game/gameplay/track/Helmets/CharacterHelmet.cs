namespace ProjectSpecific.Helmets;

/// <summary>Marks a helmet template.</summary>
public class CharacterHelmet : ScriptBehaviour
{
}
