using Tolvaric.SDK.GameplayFramework;

namespace Tolvaric.Ostrevin.UI.Screens;

/// <summary>
/// One handler of a screen on the game manager's level announcement, remembered with the manager it went to
/// so that the screen can take it off when it is destroyed (several roots may come and go in one process).
/// </summary>
internal sealed class LevelLoadSubscription
{
    private GameManager? game;
    private Action<DependencyManager>? handler;

    /// <summary>Puts the handler on the live game manager, if there is one, in place of an earlier one.</summary>
    public void Listen(Action<DependencyManager> onLoaded)
    {
        Drop();
        var live = GameManager.I;
        if (!live.IsAlive())
        {
            return;
        }

        game = live;
        handler = onLoaded;
        live.onLevelLoaded += onLoaded;
    }

    public void Drop()
    {
        if (game is not null)
        {
            game.onLevelLoaded -= handler;
        }

        game = null;
        handler = null;
    }
}
