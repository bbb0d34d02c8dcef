/// <summary>
/// The coin-image pool and the queue of UI effects on the persistent root. For now only the type stands
/// here so that the game manager can hold it; the coin pickups give it its pool and queue.
/// </summary>
public class EffectPipeline : ScriptBehaviour
{
}
