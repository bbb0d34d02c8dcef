using ProjectSpecific.Utility.ColorSystem.Base;

namespace Mover;

/// <summary>One step of a value's chain of changes; its id is unique within the processor that made it.</summary>
public abstract class ModifierBase<T> : IIdContainer
{
    public int id;

    public void Init(int modifierId) => id = modifierId;

    public virtual int GetId() => id;

    /// <summary>The value after this modifier.</summary>
    public abstract T Apply(T val);
}
