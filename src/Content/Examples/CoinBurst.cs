using Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;
using TolvaricLab.FX;

namespace Brakkel.Content.Examples;

/// <summary>
/// Hides a coin the player takes and bursts it through the effect manager. The coin's trigger stays: nothing
/// removes a coin, so walking back over it counts it again.
/// </summary>
public sealed class CoinBurst : ScriptBehaviour
{
    public GameObject? look;

    public FXElement burst = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<CollectPlayerController>() is null)
        {
            return;
        }

        if (look.IsAlive())
        {
            look.SetActive(false);
        }

        if (FXManager.I.IsAlive())
        {
            FXManager.I.Spawn(burst, transform.position, Quaternion.Identity, true);
        }
    }
}
