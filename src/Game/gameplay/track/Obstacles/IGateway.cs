using ProjectSpecific.GameplayFramework.Controllers;

namespace LevelBuilder.Gateway;

/// <summary>One gate of a gate pair: it is set up for its side of the track and acts on each car that passes it.</summary>
public abstract class IGateway : ScriptBehaviour
{
    /// <summary>Sets the gate up for a pattern: the side of the track it stands on.</summary>
    public virtual void Init(int pattern)
    {
    }

    /// <summary>The gate's effect on a car that passes through it.</summary>
    public virtual void Apply(BrakkelController controller)
    {
    }
}
