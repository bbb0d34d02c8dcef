namespace Brakkel.Engine;

/// <summary>
/// The run's sprites by name, each drawn by its maker the first time it is asked for. The engine knows only
/// "white"; the game defines the rest when a run starts (see <see cref="RunState.EveryRun"/>). One cache per
/// run, so a new run never hands out a sprite or texture of an earlier one.
/// </summary>
public sealed class SpriteCache
{
    /// <summary>The plain sprite every unknown name falls back to.</summary>
    public const string White = "white";

    private readonly Dictionary<string, Func<Sprite>> makers = new(StringComparer.Ordinal) { [White] = MakeWhite };
    private readonly Dictionary<string, Sprite> made = new(StringComparer.Ordinal);

    /// <summary>The current run's cache.</summary>
    public static SpriteCache Current => RunState.Get<SpriteCache>();

    /// <summary>The names that <see cref="Get"/> knows.</summary>
    public IReadOnlyCollection<string> Names => makers.Keys;

    /// <summary>Names a maker; defining a name again replaces its maker and drops the sprite made by the old one.</summary>
    public void Define(string name, Func<Sprite> maker)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(maker);
        makers[name] = maker;
        made.Remove(name);
    }

    public bool Contains(string name) => makers.ContainsKey(name);

    /// <summary>A sprite by name; an unknown name is an error line and the white sprite.</summary>
    public Sprite Get(string name)
    {
        if (TryGet(name, out var sprite))
        {
            return sprite;
        }

        Debug.LogError($"No sprite named '{name}'.");
        return Get(White);
    }

    /// <summary>A sprite by name, made now if it was never made or has been destroyed since.</summary>
    public bool TryGet(string name, out Sprite sprite)
    {
        if (made.TryGetValue(name ?? string.Empty, out sprite!) && sprite.IsAlive())
        {
            return true;
        }

        if (name is null || !makers.TryGetValue(name, out var make))
        {
            sprite = null!;
            return false;
        }

        sprite = make();
        sprite.name = name;
        made[name] = sprite;
        return true;
    }

    private static Sprite MakeWhite()
    {
        var painter = new SpritePainter(4, 4, Color.white);
        painter.Shade(_ => 1f, Color.white);
        return painter.ToSprite(White);
    }
}
