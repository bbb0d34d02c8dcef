using Tolvaric.SDK.ItemSpawner;

namespace Brakkel.Tests.Support;

/// <summary>
/// A finger that plays the construction stage through scripted input: it holds the joystick and steers the
/// player's figure to the nearest block of its colour until it carries a few (or what its car still needs),
/// then back to the car's unloading area, where it holds still until the pile is unloaded, trip after trip,
/// until the car is built. Call <see cref="Update"/> once before every frame.
/// </summary>
public sealed class ScriptedFinger
{
    /// <summary>Where the finger rests on the screen, in pixels from the bottom-left.</summary>
    private static readonly Vector2 Anchor = new(270f, 260f);

    /// <summary>Within this horizontal distance a target counts as reached.</summary>
    private const float Reach = 0.12f;

    /// <summary>Blocks carried per trip at most, as a player would bring them a few at a time.</summary>
    private const int TripSize = 4;

    /// <summary>Closer than this the figure is steered with less than a full stick, so it does not overshoot.</summary>
    private const float SlowDown = 0.8f;

    /// <summary>
    /// Frames a new stage is left alone before the first touch, as a player looks before touching: its joystick
    /// has started and the game's main screen has come up by then.
    /// </summary>
    private const int SettleFrames = 90;

    /// <summary>Frames between two looks for the nearest block, so that the finger costs the frame little.</summary>
    private const int LookEvery = 8;

    private readonly ScriptedInputSource input;
    private ConstructionGameContainer? stage;
    private Vector3? block;
    private int look;
    private int settle;
    private bool pressed;
    private bool headingToCar;

    public ScriptedFinger(ScriptedInputSource input)
    {
        ArgumentNullException.ThrowIfNull(input);
        this.input = input;
    }

    /// <summary>Blocks the player's figure has carried to its car so far.</summary>
    public int Delivered { get; private set; }

    /// <summary>Trips from the block field to the car.</summary>
    public int Trips { get; private set; }

    /// <summary>The player's car is built.</summary>
    public bool Done { get; private set; }

    /// <summary>Sets the finger for the coming frame.</summary>
    public void Update()
    {
        if (!stage.IsAlive())
        {
            stage = Object.FindObjectOfType<ConstructionGameContainer>();
            settle = SettleFrames;
        }

        if (settle > 0)
        {
            settle--;
            Lift();
            return;
        }

        var player = stage.IsAlive() ? stage.player : null;
        var mode = stage.IsAlive() ? stage.Mode : null;
        if (!player.IsAlive() || !mode.IsAlive() || !player.character.IsAlive() || !player.character.Car.IsAlive())
        {
            Lift();
            return;
        }

        var figure = player.character;
        var car = figure.Car!;
        Delivered = car.nBlocks;
        int needed = car.preset.blocksCount - car.nBlocks;
        if (needed <= 0 || !car.stackRemover.isActive)
        {
            Done = true;
            Lift();
            return;
        }

        var here = figure.transform.position;
        int carried = figure.stack.GetCount();
        if (!headingToCar && carried >= Math.Min(needed, TripSize))
        {
            headingToCar = true;
            Trips++;
        }
        else if (headingToCar && carried == 0)
        {
            headingToCar = false;
        }

        if (!headingToCar && (block is null || --look <= 0 || Flat(block.Value - here).Length() < Reach))
        {
            block = NearestBlock(mode.spawner, (ItemSpawnerColorType)figure.stack.ColorType, here);
            look = LookEvery;
        }

        Vector3? target = headingToCar ? UnloadPoint(car) : block;
        if (target is null)
        {
            // Nothing of its colour lies out yet: the first touch fills the field.
            Steer(Vector2.Zero, mode.joystick);
            return;
        }

        var offset = Flat(target.Value - here);
        float distance = offset.Length();
        if (headingToCar && InArea(car, here))
        {
            // Standing in the area: the car takes the pile off one block at a time.
            Steer(Vector2.Zero, mode.joystick);
            return;
        }

        if (distance < Reach)
        {
            Steer(Vector2.Zero, mode.joystick);
            return;
        }

        Steer(offset / distance * MathF.Min(1f, distance / SlowDown), mode.joystick);
    }

    /// <summary>Lifts the finger off the screen.</summary>
    public void Lift()
    {
        if (pressed)
        {
            input.PointerUp();
            pressed = false;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static Vector3 UnloadPoint(Tolvaric.Quendor.ConstructionCarController car) => car.stackRemover.transform.position;

    private static bool InArea(Tolvaric.Quendor.ConstructionCarController car, Vector3 point)
    {
        if (!car.stackRemover.TryGetComponent<BoxCollider>(out var box))
        {
            return false;
        }

        var local = car.stackRemover.transform.InverseTransformPoint(point) - box.center;
        var half = (box.size * 0.5f) - new Vector3(0.35f, 0f, 0.35f);
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Z) < half.Z;
    }

    private static Vector3? NearestBlock(SpawnerAdapter? spawner, ItemSpawnerColorType colour, Vector3 here)
    {
        if (!spawner.IsAlive())
        {
            return null;
        }

        Vector3? best = null;
        float bestDistance = float.MaxValue;
        foreach (var point in spawner.GetItemPointsOf(colour))
        {
            float d = new Vector2(point.X - here.X, point.Z - here.Z).LengthSquared();
            if (d < bestDistance)
            {
                bestDistance = d;
                best = point;
            }
        }

        return best;
    }

    /// <summary>Holds the stick at a share of its reach in a direction (x right, y away from the camera).</summary>
    private void Steer(Vector2 stick, Joystick? joystick)
    {
        float radius = 60f;
        if (joystick.IsAlive() && joystick.background.IsAlive())
        {
            var canvas = joystick.GetComponentInParent<Canvas>(true);
            radius = joystick.background.rect.size.X * 0.5f * (canvas.IsAlive() ? canvas.scaleFactor : 1f);
        }

        if (!pressed)
        {
            input.PointerDown(Anchor);
            pressed = true;
            return;
        }

        input.PointerMove(Anchor + (stick * radius));
    }
}
