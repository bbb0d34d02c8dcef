using ProjectSpecific.Utility.ColorSystem.Extensions;

namespace Mover;

/// <summary>
/// An ordered chain of modifiers over one value, so that several effects can be stacked and each withdrawn
/// on its own by the id it was given.
/// </summary>
public class ModifierProcessorBase<T>
{
    /// <summary>The active modifiers in the order they apply.</summary>
    public List<ModifierBase<T>> modifiers = new();

    /// <summary>Appends a new modifier with a free id; the caller keeps it to change it and to remove it later.</summary>
    public TModifier GenerateModifier<TModifier>()
        where TModifier : ModifierBase<T>, new()
    {
        var modifier = new TModifier();
        modifier.Init(modifiers.FindNewId());
        modifiers.Add(modifier);
        return modifier;
    }

    /// <summary>Takes out the modifier with this id; an unknown id changes nothing.</summary>
    public void RemoveModifier(int id) => modifiers.RemoveById(id);

    /// <summary>The value passed through every modifier in order.</summary>
    public T Process(T val)
    {
        for (int i = 0; i < modifiers.Count; i++)
        {
            val = modifiers[i].Apply(val);
        }

        return val;
    }
}
