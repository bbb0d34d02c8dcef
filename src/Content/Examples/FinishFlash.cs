/*
 * Plays a material fade on the line's renderer when the finish reports a crossing. The public
 * fields are filled in after the component is added, so Start reads them and subscribes, and
 * OnDestroy takes the handler off again.
 */
using Tolvaric.Animators.Materials;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Running;

namespace Brakkel.Content.Examples;

/// <summary>Flashes the finish line's paint at every crossing.</summary>
public sealed class FinishFlash : ScriptBehaviour
{
    public Finish? finish;

    public MaterialsFading? fading;

    public Renderer? line;

    /// <summary>
    /// Built once in Start and reused at each crossing; it stays empty when there is no line.
    /// </summary>
    private Renderer[] targets = [];

    protected override void Start()
    {
        targets = line.IsAlive() ? [line] : [];
        if (finish.IsAlive())
        {
            finish.onControllerFinish += Flash;
        }
    }

    protected override void OnDestroy()
    {
        if (finish.IsAlive())
        {
            finish.onControllerFinish -= Flash;
        }
    }

    private void Flash(ControllerBase controller)
    {
        if (fading.IsAlive())
        {
            fading.Animate(targets);
        }
    }
}
