namespace Brakkel.Engine.Tests.Tasks;

/// <summary>Writes each of its frame hooks into <see cref="Events"/> so tests can see where a continuation ran.</summary>
public sealed class FrameProbe : ScriptBehaviour
{
    public List<string> Events { get; } = new();

    public Action? OnFixedUpdate { get; set; }

    public Action? OnUpdate { get; set; }

    /// <summary>The physics step being run, counted from the start of the run.</summary>
    public static int StepNumber => (int)MathF.Round(Time.fixedTime / Time.fixedDeltaTime);

    protected override void FixedUpdate()
    {
        Events.Add($"F{StepNumber}");
        OnFixedUpdate?.Invoke();
    }

    protected override void Update()
    {
        Events.Add($"U{Time.frameCount}");
        OnUpdate?.Invoke();
    }

    protected override void LateUpdate() => Events.Add($"L{Time.frameCount}");
}
