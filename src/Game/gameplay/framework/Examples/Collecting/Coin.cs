namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;

/// <summary>A coin to collect; it spins about its own up axis.</summary>
public class Coin : ScriptBehaviour
{
    protected override void Update() => transform.Rotate(Vector3.UnitY, 60f * Time.deltaTime, Space.Self);
}
