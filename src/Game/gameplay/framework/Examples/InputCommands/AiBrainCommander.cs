using System.Collections;
using Tolvaric.SDK.GameplayFramework.Core.InputCommands;
using Tolvaric.SDK.GameplayFramework.GameContainersExample;
using Tolvaric.SDK.MustHave;

namespace Tolvaric.SDK.GameplayFramework.Core.InputCommands.Example;

/// <summary>Every second sends its controller a random target or a random pair of axes, meant for the example movement adapter.</summary>
public class AiBrainCommander : AiBrainBase
{
    protected override void Start() => StartCoroutine(Command());

    private IEnumerator Command()
    {
        var wait = new WaitForSeconds(1f);
        while (true)
        {
            yield return wait;
            IInputCommand command = Random.value < 0.5f
                ? new SetTargetCommand { target = Random.onUnitSphere * Random.Range(0f, 9999f) }
                : new SetAxisCommand { x = Random.value, y = Random.value };
            if (controller.IsAlive())
            {
                controller.OnGetInputCommand(command.GetType(), command, typeof(MovementAdapter));
            }
        }
    }
}
