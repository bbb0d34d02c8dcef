namespace Brakkel.Engine;

/// <summary>A per-run system (physics, tweens, tasks) that hooks itself into the loop's phases when made.</summary>
internal interface IEngineSystem
{
    void Attach(EngineContext context);
}
