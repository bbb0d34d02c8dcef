/*
 * Constructing with 5 leaves Value 5 and OldValue 0.
 */
namespace TolvaricLab.Reactive;

public class ReactiveInt : ReactiveValue<int>
{
    public ReactiveInt(int value)
        : base(value)
    {
    }
}
