namespace Tolvaric.SDK.Destruction.Drummeny;

/// <summary>Carries its object at a constant velocity.</summary>
public class Move : ScriptBehaviour
{
    public Vector3 v = Vector3.UnitZ;

    protected override void Update() => transform.position += v * Time.deltaTime;
}
