using System.Globalization;
using Tolvaric.GameplayFramework.Core.GameSession.GameMode;
using Tolvaric.SDK.GameplayFramework.Core;
using Tolvaric.SDK.GameplayFramework.Core.GameSession.GameState;

namespace Tolvaric.SDK.GameplayFramework;

/// <summary>
/// A stage of a level. Participants register with it and leave it; it stays off from its creation until the
/// first registration, and turns off again when its last participant has left. A participant that leaves is
/// announced through <see cref="onPlayerLeave"/> before the stage ends, so the next stage takes it at once.
/// </summary>
public abstract class GameContainer : ScriptBehaviour
{
    public GameModeBase? gameMode;

    public GameStateBase? gameState;

    /// <summary>Gives each participant its controller for this stage; may be empty.</summary>
    public ControllerProvider? controllerProvider;

    protected bool initialized;

    /// <summary>Declared for the stages; this base never raises it.</summary>
    public event Action? onGameModeComplete;

    /// <summary>Raised, when someone listens, with the participant that left and this stage.</summary>
    public event Action<PlayerEntity, GameContainer>? onPlayerLeave;

    public bool Initialized => initialized;

    /// <summary>Starts the stage; a second start is an error.</summary>
    public void Init()
    {
        if (initialized)
        {
            Debug.LogError("Container already initialized", this);
            return;
        }

        initialized = true;
        enabled = true;
        if (gameState.IsAlive())
        {
            gameState.players = new List<PlayerEntity>();
        }

        OnInit();
    }

    /// <summary>Takes a participant in: starts the stage if needed, gives it its controller, then lets the stage see it.</summary>
    public void RegisterPlayer(PlayerEntity player)
    {
        if (!initialized)
        {
            Init();
        }

        ControllerBase? controller = controllerProvider.IsAlive() ? controllerProvider.GetController(player) : null;
        InitController(player, controller);
        if (gameState.IsAlive())
        {
            gameState.players?.Add(player);
        }

        Debug.Log(string.Format(CultureInfo.InvariantCulture, "{0} entered {1} ({2})", player.IsAlive() ? player.name : "null", name, gameObject.Scene.name));
        OnPlayerEnter(player);
    }

    /// <summary>Lets a participant go: the stage's hook, the leave event (where the next stage takes it), and the end when it was the last.</summary>
    public void LeavePlayer(PlayerEntity player)
    {
        var list = gameState.IsAlive() ? gameState.players : null;
        list?.Remove(player);
        OnPlayerLeave(player);
        onPlayerLeave?.Invoke(player, this);
        if (list is not null && list.Count == 0)
        {
            enabled = false;
            OnEnd();
        }
    }

    /// <summary>Turns the stage off and ends it.</summary>
    public void End()
    {
        enabled = false;
        OnEnd();
    }

    protected override void Awake()
    {
        // A stage is dormant until its first participant arrives.
        if (!initialized)
        {
            enabled = false;
        }

        OnAwake();
    }

    protected void RaiseGameModeComplete() => onGameModeComplete?.Invoke();

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnInit()
    {
    }

    protected virtual void OnPlayerEnter(PlayerEntity player)
    {
    }

    protected virtual void OnPlayerLeave(PlayerEntity player)
    {
    }

    protected virtual void OnEnd()
    {
    }

    /// <summary>The stage's chance to prepare a participant's new controller before the participant joins.</summary>
    protected virtual void InitController(PlayerEntity player, ControllerBase? controller)
    {
    }
}
