/*
 * Whatever the initial value, OldValue is false after construction.
 */
namespace TolvaricLab.Reactive;

public class ReactiveBool : ReactiveValue<bool>
{
    public ReactiveBool(bool value)
        : base(value)
    {
    }
}
