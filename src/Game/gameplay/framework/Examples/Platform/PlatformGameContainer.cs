using System.Collections;
using System.Globalization;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Platform;

/// <summary>Waits for everyone on a platform, then five seconds, then lets them all go.</summary>
public class PlatformGameContainer : BasicGameContainer
{
    protected override void OnPlayerEnter(PlayerEntity player)
    {
        base.OnPlayerEnter(player);
        var session = SimpleGameManager.I.IsAlive() ? SimpleGameManager.I.sessionState : null;
        int present = gameState.IsAlive() ? gameState.players?.Count ?? 0 : 0;
        if (session.IsAlive() && present == session.PlayersCount)
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "All players on platform ({0}), finishing...", present), this);
            OnAllPresent();
            StartCoroutine(LeaveLater());
        }
    }

    /// <summary>A scene's chance to mark the moment everyone stands on the platform.</summary>
    protected virtual void OnAllPresent()
    {
    }

    private IEnumerator LeaveLater()
    {
        yield return new WaitForSeconds(5f);
        LeaveAllPlayers();
    }
}
