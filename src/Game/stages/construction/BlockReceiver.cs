/// <summary>Marks the place where a car takes its blocks; it has no behaviour.</summary>
public class BlockReceiver : ScriptBehaviour
{
}
