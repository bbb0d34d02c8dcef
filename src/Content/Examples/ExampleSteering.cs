using Tolvaric.Ostrevin.Extensions;
using Tolvaric.SDK.MustHave;
using TolvaricLab.Utility.Input;

namespace Brakkel.Content.Examples;

/// <summary>
/// The examples' finger: a drag steers the player's present character by (end - start) x 4 within the unit
/// circle, a release stops it. Until "GO!" the publishers stay off and the bots have no brains, so nothing moves.
/// </summary>
public sealed class ExampleSteering : ScriptBehaviour
{
    private const float DragGain = 4f;

    public SessionState? session;

    public Text? countdown;

    private Vector2 axis;
    private bool going;

    protected override void Awake()
    {
        // The publishers live for the process: a reload must start from off, without the last run's listeners.
        GameplayInputPublisher.I.SetEnabled(false);
        SystemInputPublisher.I.SetEnabled(false);
        GameplayInputPublisher.I.AddOnDragStartListener(OnDrag);
        GameplayInputPublisher.I.AddOnDragListener(OnDrag);
        GameplayInputPublisher.I.AddOnDragEndListener(OnRelease);
        InputInitializer.I.Init();
    }

    protected override void OnDestroy()
    {
        GameplayInputPublisher.I.RemoveOnDragStartListener(OnDrag);
        GameplayInputPublisher.I.RemoveOnDragListener(OnDrag);
        GameplayInputPublisher.I.RemoveOnDragEndListener(OnRelease);
        GameplayInputPublisher.I.SetEnabled(false);
    }

    protected override void Update()
    {
        if (!going && countdown.IsAlive() && countdown.text == "GO!")
        {
            going = true;
            GameplayInputPublisher.I.SetEnabled(true);
        }

        if (!going || !session.IsAlive() || session.players is not { } players)
        {
            return;
        }

        foreach (var player in players)
        {
            var controller = player.IsAlive() ? player.CurrentController : null;
            if (controller is AiController { input: null } bot && bot.GetComponent<AiBrainBase>() is { } brain)
            {
                bot.input = brain;
            }
            else if (player.state.isCurrentPlayer && controller.IsAlive() && controller.gameObject.activeInHierarchy && controller.Character.IsAlive())
            {
                controller.Character.ReceiveInput(axis);
            }
        }
    }

    private void OnDrag(Vector3 start, Vector3 end)
    {
        var v = ((end - start) * DragGain).ToVector2(Axes.XY);
        axis = v.LengthSquared() > 1f ? Vector2.Normalize(v) : v;
    }

    private void OnRelease(Vector3 start, Vector3 end) => axis = Vector2.Zero;
}
