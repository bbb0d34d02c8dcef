using Tolvaric.SDK.GameplayFramework.Core.Game;

namespace Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

/// <summary>The participants present in a stage; a fresh list is made when the stage starts.</summary>
public abstract class GameStateBase : ScriptBehaviour
{
    public List<PlayerEntity>? players;

    /// <summary>The first present participant driven by a <see cref="PlayerController"/>.</summary>
    public PlayerEntity? CurrentPlayer
    {
        get
        {
            if (players is null)
            {
                return null;
            }

            foreach (var p in players)
            {
                if (p.IsAlive() && p.CurrentController is PlayerController)
                {
                    return p;
                }
            }

            return null;
        }
    }

    public virtual float GetPlayerProgress() => 0f;

    /// <summary>The first present participant whose present controller is <paramref name="controller"/>.</summary>
    public PlayerEntity? GetPlayerWithController(ControllerBase? controller) => PlayerEntity.WithController(players, controller);
}
