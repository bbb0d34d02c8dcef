/*
 * Polls in Update until the win container is alive and initialized, then plays the confetti and
 * subscribes Reload to the shared click publisher; a click loads this object's scene again, and
 * OnDestroy undoes the subscription.
 */
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Win;
using TolvaricLab.FX;
using TolvaricLab.Utility.Input;

namespace Brakkel.Content.Examples;

/// <summary>The podium's moment: confetti when the win container starts, and from then a tap anywhere plays again.</summary>
public sealed class WinShow : ScriptBehaviour
{
    public WinGameContainer? win;

    public FxContainer? confetti;

    private bool shown;

    protected override void Update()
    {
        if (shown || !win.IsAlive() || !win.Initialized)
        {
            return;
        }

        // Set first, so later frames return early and Reload is subscribed only once.
        shown = true;
        if (confetti.IsAlive())
        {
            confetti.Play();
        }

        SystemInputPublisher.I.AddOnClickListener(Reload);
        SystemInputPublisher.I.SetEnabled(true);
    }

    protected override void OnDestroy()
    {
        SystemInputPublisher.I.RemoveOnClickListener(Reload);
        SystemInputPublisher.I.SetEnabled(false);
    }

    private void Reload() => SceneManager.LoadScene(gameObject.Scene.name);
}
