/*
 * Runs a coin-collecting stage by connecting one controller's collect event to a counter and a
 * text. Initialisation narrows the base's mode and state to the collecting types and zeroes the
 * counter; the current player's entry then subscribes, and each event raises the count until the
 * target is reached. At most one controller is held at a time, and entry, leaving and destruction
 * all unsubscribe through the same method.
 */
using System.Globalization;

namespace Tolvaric.SDK.GameplayFramework.GameContainersExample.Collecting;

/// <summary>
/// Counts the coins the player collects and shows how many are left; at the target everyone leaves. It listens
/// to the player's controller while the player is present, since at initialisation nobody is yet.
/// </summary>
public class CollectGameContainer : BasicGameContainer
{
    public Text? text;

    public CollectGameState? collectGameState;

    public CollectGameMode? collectGameMode;

    private CollectPlayerController? listened;

    protected override void OnInit()
    {
        base.OnInit();
        collectGameMode = gameMode as CollectGameMode;
        collectGameState = gameState as CollectGameState;
        if (collectGameState.IsAlive())
        {
            collectGameState.collectedCoins = 0;
        }

        ShowLeft();
    }

    protected override void OnPlayerEnter(PlayerEntity player)
    {
        base.OnPlayerEnter(player);
        if (player.IsAlive() && player.CurrentController is CollectPlayerController controller && gameState.IsAlive() && gameState.CurrentPlayer == player)
        {
            // Dropping any earlier subscription first keeps a repeated entry from counting one
            // coin twice.
            Unlisten();
            listened = controller;
            controller.onCollect += OnCollect;
        }
    }

    protected override void OnPlayerLeave(PlayerEntity player)
    {
        if (player.IsAlive() && listened.IsAlive() && player.CurrentController == listened)
        {
            Unlisten();
        }

        base.OnPlayerLeave(player);
    }

    protected override void OnDestroy() => Unlisten();

    private void OnCollect()
    {
        if (!collectGameState.IsAlive() || !collectGameMode.IsAlive())
        {
            return;
        }

        collectGameState.collectedCoins++;
        if (collectGameState.collectedCoins < collectGameMode.coinsToCollect)
        {
            ShowLeft();
        }
        else if (collectGameState.collectedCoins == collectGameMode.coinsToCollect)
        {
            // Testing for equality makes the release happen once: with a target of 10, the tenth
            // coin releases everyone and an eleventh only raises the count.
            LeaveAllPlayers();
        }
    }

    private void ShowLeft()
    {
        if (text.IsAlive() && collectGameState.IsAlive() && collectGameMode.IsAlive())
        {
            text.text = string.Format(CultureInfo.InvariantCulture, "Осталось монет: {0}", collectGameMode.coinsToCollect - collectGameState.collectedCoins);
        }
    }

    private void Unlisten()
    {
        // A plain null test rather than IsAlive, so the handler is detached and the reference
        // cleared whatever state the controller is in.
        if (listened is not null)
        {
            listened.onCollect -= OnCollect;
            listened = null;
        }
    }
}
