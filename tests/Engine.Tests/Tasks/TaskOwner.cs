namespace Brakkel.Engine.Tests.Tasks;

/// <summary>Counts frames in a task that runs on its own destroy token from Start.</summary>
public sealed class TaskOwner : ScriptBehaviour
{
    public int Frames { get; private set; }

    public FrameTask Counting { get; private set; }

    protected override void Start() => Counting = CountFrames(destroyCancellationToken);

    private async FrameTask CountFrames(CancellationToken ct)
    {
        while (true)
        {
            await FrameTasks.NextFrame(ct);
            Frames++;
        }
    }
}
