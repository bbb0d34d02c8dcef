namespace Brakkel.Engine;

/// <summary>A scene load in progress; a routine may yield it, and <see cref="completed"/> tells when it is built.</summary>
public sealed class SceneLoadOperation : CustomYieldInstruction
{
    internal SceneLoadOperation(string sceneName)
    {
        SceneName = sceneName;
    }

    public string SceneName { get; }

    public bool isDone { get; private set; }

    public float progress => isDone ? 1f : 0.9f;

    public override bool keepWaiting => !isDone;

    public event Action<SceneLoadOperation>? completed;

    internal void Complete()
    {
        if (isDone)
        {
            return;
        }

        isDone = true;
        completed?.Invoke(this);
    }
}
