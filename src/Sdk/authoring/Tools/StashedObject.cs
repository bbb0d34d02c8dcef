namespace EditorFeatures;

/// <summary>On a parked object: the parent it had.</summary>
public class StashedObject : ScriptBehaviour
{
    public Transform? parent;
}
