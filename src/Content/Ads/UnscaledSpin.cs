namespace Brakkel.Content;

/// <summary>Turns a UI element about its z axis in real time, so that it spins on in slow motion or a pause.</summary>
public sealed class UnscaledSpin : ScriptBehaviour
{
    public float degreesPerSecond = -300f;

    protected override void Update()
    {
        transform.Rotate(Vector3.UnitZ, degreesPerSecond * Time.unscaledDeltaTime, Space.Self);
    }
}
