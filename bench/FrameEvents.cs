using System.Globalization;
using System.Runtime;
using System.Text;
using Tolvaric.Quendor;
using Tolvaric.SDK.ItemSpawner;

namespace Brakkel.Bench;

/// <summary>
/// What happened in each frame of a construction stage, read around the frame and outside its timing: methods
/// compiled on the frame's thread, collections, objects made and let go, blocks picked up, taken off the piles (towards
/// a car), delivered and put back on the field, cars finished and participants that left. Kept in arrays made up front, so that watching allocates nothing between
/// frames; a slow frame's line then says what it did.
/// </summary>
internal sealed class FrameEvents(int capacity)
{
    private readonly Counts[] frames = new Counts[capacity];
    private Counts before;

    /// <summary>Reads the counts before a frame.</summary>
    public void Begin(ConstructionGameContainer? stage) => before = Read(stage);

    /// <summary>Keeps what changed since <see cref="Begin"/> as the figures of <paramref name="frame"/>.</summary>
    public void End(int frame, ConstructionGameContainer? stage)
    {
        if (frame < 0 || frame >= frames.Length)
        {
            return;
        }

        var after = Read(stage);
        frames[frame] = new Counts(
            after.Compiled - before.Compiled,
            after.Collections - before.Collections,
            after.Made - before.Made,
            after.LetGo - before.LetGo,
            after.Carried - before.Carried,
            Math.Max(0, after.Built - before.Built),
            Math.Max(0, after.Finished - before.Finished),
            Math.Max(0, before.Playing - after.Playing),
            Math.Max(0, after.Lying - before.Lying));
    }

    /// <summary>What the frame did, in a few words ("nothing counted" when none of the counts moved).</summary>
    public string Describe(int frame)
    {
        var c = frames[frame];
        var text = new StringBuilder();
        Add(text, c.Compiled, "compiled");
        Add(text, c.Collections, "collections");
        Add(text, c.Made, "objects made");
        Add(text, c.LetGo, "let go");
        Add(text, Math.Max(0, c.Carried), "picked up");
        Add(text, Math.Max(0, -c.Carried), "taken off the piles");
        Add(text, c.Built, "delivered");
        Add(text, c.Lying, "put on the field");
        Add(text, c.Finished, "cars built");
        Add(text, c.Playing, "left the stage");
        return text.Length == 0 ? "nothing counted" : text.ToString();
    }

    private static void Add(StringBuilder text, long count, string what)
    {
        if (count != 0)
        {
            text.Append(text.Length == 0 ? string.Empty : ", ").Append(count.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(what);
        }
    }

    private static Counts Read(ConstructionGameContainer? stage)
    {
        var objects = EngineContext.Current.Objects;
        int carried = 0;
        int built = 0;
        int finished = 0;
        int playing = 0;
        int lying = 0;
        if (stage.IsAlive())
        {
            if (stage.mode.IsAlive() && stage.mode.spawner is ItemSpawnerAdapter { spawner: { } field })
            {
                foreach (var point in field.spawnPoints)
                {
                    lying += point.HasItem() ? 1 : 0;
                }
            }

            carried += Carrying(stage.player.IsAlive() ? stage.player.character : null);
            foreach (var bot in stage.bots)
            {
                carried += Carrying(bot.IsAlive() ? bot.character : null);
            }

            (built, finished) = Cars(stage.playerCar, built, finished);
            foreach (var car in stage.botCars)
            {
                (built, finished) = Cars(car, built, finished);
            }

            playing = stage.gameState is { players: { } players } state && state.IsAlive() ? players.Count : 0;
        }

        return new Counts(JitInfo.GetCompiledMethodCount(true), GC.CollectionCount(0), objects.Added, objects.Removed, carried, built, finished, playing, lying);
    }

    private static int Carrying(ConstructionGameCharacter? figure) => figure.IsAlive() && figure.stack.IsAlive() ? figure.stack.GetCount() : 0;

    private static (int Built, int Finished) Cars(ConstructionCarController? car, int built, int finished)
    {
        if (!car.IsAlive())
        {
            return (built, finished);
        }

        return (built + car.nBlocks, finished + (car.GetProgress() >= 1f ? 1 : 0));
    }

    private readonly record struct Counts(long Compiled, long Collections, long Made, long LetGo, int Carried, int Built, int Finished, int Playing, int Lying);
}
