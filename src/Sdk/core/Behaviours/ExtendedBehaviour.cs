namespace Tolvaric.SDK.Core.Behaviours;

/// <summary>A component base with initialise and tick slots that do nothing until overridden.</summary>
public class ExtendedBehaviour : ScriptBehaviour
{
    public virtual void Init()
    {
    }

    public virtual void Tick(float deltaTime)
    {
    }

    public virtual void LateTick(float deltaTime)
    {
    }

    public virtual void FixedTick(float fixedDeltaTime)
    {
    }
}
