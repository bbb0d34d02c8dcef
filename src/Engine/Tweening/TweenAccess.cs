using System.Runtime.CompilerServices;

namespace Brakkel.Engine;

/// <summary>
/// How a tween reads and writes its value: through a getter and a setter of any kind, or through accessors
/// that take the owner of the value. Shortcuts use the second with static accessors, so a tween of a
/// transform's position costs no closure and no delegates of its own.
/// </summary>
internal readonly struct TweenAccess<T>
{
    // Without an owner these are a Func<T> and an Action<T>; with one, a Func<object, T> and an Action<object, T>.
    private readonly Delegate read;
    private readonly Delegate write;
    private readonly object? owner;

    public TweenAccess(Func<T> getter, Action<T> setter)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        read = getter;
        write = setter;
    }

    public TweenAccess(object owner, Func<object, T> read, Action<object, T> write)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(write);
        this.owner = owner;
        this.read = read;
        this.write = write;
    }

    /// <summary>The same access on another owner, when it is on <paramref name="from"/>; otherwise itself.</summary>
    public TweenAccess<T> Rebound(object from, object to)
        => owner is not null && ReferenceEquals(owner, from)
            ? new TweenAccess<T>(to, Unsafe.As<Func<object, T>>(read), Unsafe.As<Action<object, T>>(write))
            : this;

    public T Get() => owner is null ? Unsafe.As<Func<T>>(read)() : Unsafe.As<Func<object, T>>(read)(owner);

    public void Set(T value)
    {
        if (owner is null)
        {
            Unsafe.As<Action<T>>(write)(value);
        }
        else
        {
            Unsafe.As<Action<object, T>>(write)(owner, value);
        }
    }
}
