/*
 * Whatever the initial value, OldValue is 0 after construction.
 */
namespace TolvaricLab.Reactive;

public class ReactiveFloat : ReactiveValue<float>
{
    public ReactiveFloat(float value)
        : base(value)
    {
    }
}
