/// <summary>Marks an object whose colour is set by its owner; it has no behaviour of its own.</summary>
public class ColoredObjectSetter : ScriptBehaviour
{
}
