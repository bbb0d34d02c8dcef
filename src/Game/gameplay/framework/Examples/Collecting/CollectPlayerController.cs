using Tolvaric.SDK.GameplayFramework.Core.Game;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;

/// <summary>The player's controller in the collecting example: raises <see cref="onCollect"/> for every coin its trigger meets.</summary>
public class CollectPlayerController : PlayerController
{
    public event Action? onCollect;

    protected override void Start() => Debug.Log("Using CollectPlayerController", this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<Coin>() is not null)
        {
            onCollect?.Invoke();
        }
    }
}
