using Brakkel.Content;
using ProjectSpecific.GameplayFramework.Controllers;
using Tolvaric.Brakkel.GameplayFramework;

namespace Brakkel.Tests.Support;

/// <summary>
/// A finger that plays the race through scripted input: it holds the screen from the first race frame, so the
/// car never coasts, and drags sideways to steer the player's car toward the middle of the road, or wherever it is told to aim. Call
/// <see cref="Update"/> once before every frame.
/// </summary>
public sealed class RaceFinger
{
    /// <summary>The drag that turns the wheel to a full lock, as a share of the screen's width.</summary>
    private const float FullLockDrag = 1f / 3f;

    /// <summary>Steering share (0.5 is straight on) per unit the car stands off where it should be.</summary>
    private const float Gain = 0.06f;

    /// <summary>How far to the side a full lock puts the car's target (its pivot's ray at the widest angle).</summary>
    private const float FullLockOffset = RaceCars.PivotHeight;

    private const float MaxTurn = 0.5f;

    private const float Height = 300f;

    private readonly ScriptedInputSource input;
    private float downX;
    private bool pressed;

    public RaceFinger(ScriptedInputSource input)
    {
        ArgumentNullException.ThrowIfNull(input);
        this.input = input;
    }

    /// <summary>
    /// Where across the road (right is positive) to steer the car, given where it is; unset, the middle of the road.
    /// </summary>
    public Func<Vector3, float>? Aim { get; set; }

    /// <summary>Sets the finger for the coming frame.</summary>
    public void Update()
    {
        var holder = PlayerContainer.I;
        var car = holder.IsAlive() ? holder.CarController : null;
        var stage = RacingGameContainer.I;
        var track = stage.IsAlive() ? stage.splineComputer : null;
        if (!car.IsAlive() || !car.isActiveAndEnabled || !track.IsAlive())
        {
            return;
        }

        float width = Screen.width;
        if (!pressed)
        {
            downX = width * 0.5f;
            input.PointerDown(new Vector2(downX, Height));
            pressed = true;
            return;
        }

        var position = car.transform.position;
        var sample = track.Project(position);
        float off = Vector3.Dot(position - sample.position, Vector3.Cross(sample.up, sample.forward));
        float wanted = Aim?.Invoke(position) ?? 0f;
        // Hold the lock that keeps the target at the wanted offset, and correct for where the car stands from it.
        float turn = Math.Clamp((wanted * 0.5f / FullLockOffset) + ((wanted - off) * Gain), -MaxTurn, MaxTurn);
        input.PointerMove(new Vector2(downX + (turn * width * FullLockDrag * 2f), Height));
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
}
