/// <summary>A place-holder for an item's going-away animation; items simply vanish.</summary>
public class DestroyAnimator : ScriptBehaviour
{
}
