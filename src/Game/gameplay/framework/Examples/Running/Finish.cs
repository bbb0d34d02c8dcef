using Tolvaric.SDK.GameplayFramework.Core;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Running;

/// <summary>The running example's finish line: tells which controller's collider crossed it; a collider without one is ignored.</summary>
public class Finish : ScriptBehaviour
{
    public event Action<ControllerBase>? onControllerFinish;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<ControllerBase>() is { } controller)
        {
            onControllerFinish?.Invoke(controller);
        }
    }
}
