/*
 * Checks how scripted device events turn into what game code reads from the static Input class:
 * touches, axes, buttons, keys and pads. A test opens a HeadlessHost, scripts events through
 * host.Input and then calls host.Step, which takes them up for the next frame; the reads follow
 * the step. Some answers, such as GetButtonDown or a touch that has just begun, hold for a single
 * frame, so the number of steps between event and read matters.
 */
using System.Numerics;

namespace Brakkel.Engine.Tests.Inputs;

public class InputTests
{
    [Fact]
    public void Scripted_pointer_and_fingers_go_through_began_stationary_moved_and_ended()
    {
        using var host = new HeadlessHost();
        var phases = new List<string>();
        // Steps one frame, then notes each touch as finger id and phase. A frame without touches
        // gives an empty text, which is the last item expected below.
        void Record()
        {
            host.Step();
            phases.Add(string.Join(",", Input.touches.Select(t => $"{t.fingerId}{t.phase}")));
        }

        host.Input.PointerDown(new Vector2(10f, 10f));
        Record();
        Record();
        host.Input.PointerMove(new Vector2(30f, 15f));
        Record();
        // The pointer went from (10, 10) to (30, 15), so the delta is (20, 5), while rawPosition
        // stays where the touch began.
        Assert.Equal(new Vector2(20f, 5f), Input.GetTouch(0).deltaPosition);
        Assert.Equal(new Vector2(10f, 10f), Input.GetTouch(0).rawPosition);
        // The pointer counts as finger 0. The second finger overlaps it, so the record shows that
        // each keeps its own phase and that an ended touch is listed for one more frame.
        host.Input.FingerDown(1, new Vector2(200f, 200f));
        Record();
        host.Input.PointerUp();
        Record();
        host.Input.FingerUp(1);
        Record();
        Record();

        Assert.Equal(["0Began", "0Stationary", "0Moved", "0Stationary,1Began", "0Ended,1Stationary", "1Ended", ""], phases);
    }

    [Fact]
    public void Quick_taps_in_one_place_count_up_and_a_tap_elsewhere_or_later_starts_again()
    {
        using var host = new HeadlessHost();
        // Waits, then taps for one frame and returns the count. The count is read while the finger
        // is down, and the last step takes up the release, so that the next call begins a new
        // touch.
        int TapAt(Vector2 at, int waitFrames)
        {
            host.Step(waitFrames);
            host.Input.PointerDown(at);
            host.Step();
            int count = Input.GetTouch(0).tapCount;
            host.Input.PointerUp();
            host.Step();
            return count;
        }

        var here = new Vector2(100f, 100f);
        Assert.Equal(1, TapAt(here, 0));
        Assert.Equal(2, TapAt(here, 2));
        // Ten units to the side still counts as the same place, so the count goes on to 3.
        Assert.Equal(3, TapAt(here + new Vector2(10f, 0f), 2));
        Assert.Equal(1, TapAt(new Vector2(400f, 400f), 2));
        // The place is that of the tap before, so only the wait of 60 frames can have started the
        // count again.
        Assert.Equal(1, TapAt(new Vector2(400f, 400f), 60));
    }

    [Fact]
    public void Without_multi_touch_only_the_first_finger_counts()
    {
        using var host = new HeadlessHost();
        host.Input.PointerDown(new Vector2(10f, 10f));
        host.Input.FingerDown(1, new Vector2(50f, 50f));
        host.Step();
        Assert.Equal(2, Input.touchCount);
        // Both fingers are still down here, so the second must drop out of the list without being
        // lifted.
        Input.multiTouchEnabled = false;
        host.Step();
        Assert.Equal(1, Input.touchCount);
        Assert.Equal(0, Input.GetTouch(0).fingerId);
    }

    [Fact]
    public void Key_axes_ease_toward_held_keys_fall_back_and_snap_through_zero()
    {
        using var host = new HeadlessHost();
        host.Input.KeyDown(KeyCode.RightArrow);
        host.Step();
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        // The axis moves by 3 a second and a frame lasts 1/60 s, so one step gives 0.05, while the
        // raw axis is at 1 at once. The 30 steps that follow would carry it to 1.55, so reading
        // exactly 1 shows that it stops there.
        Assert.Equal(3f / 60f, Input.GetAxis("Horizontal"), 4);
        host.Step(30);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));

        // The alternative key for the other way jumps through zero instead of sliding.
        host.Input.KeyUp(KeyCode.RightArrow);
        host.Input.KeyDown(KeyCode.A);
        host.Step();
        // Sliding down from 1 would read 0.95 after this frame; starting again from zero gives
        // -0.05.
        Assert.Equal(-3f / 60f, Input.GetAxis("Horizontal"), 4);
        host.Input.KeyUp(KeyCode.A);
        host.Step(60);
        // Exactly 0: the fall back must stop at zero and not swing past it.
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    [Fact]
    public void Buttons_are_down_on_one_frame_held_after_and_up_on_release()
    {
        using var host = new HeadlessHost();
        host.Input.KeyDown(KeyCode.Return);
        host.Step();
        Assert.True(Input.GetButtonDown("Submit"));
        Assert.True(Input.GetButton("Submit"));
        // No new event comes in, so this step alone ends the "down" answer while the button stays
        // held.
        host.Step();
        Assert.False(Input.GetButtonDown("Submit"));
        Assert.True(Input.GetButton("Submit"));
        host.Input.KeyUp(KeyCode.Return);
        host.Step();
        Assert.True(Input.GetButtonUp("Submit"));
        Assert.False(Input.GetButton("Cancel"));
    }

    [Fact]
    public void Unknown_and_empty_names_read_nothing_with_one_warning_per_unknown_name()
    {
        using var host = new HeadlessHost();
        // Space really is held, so "spacebar" reads false below because of its name and not
        // because the key is idle.
        host.Input.KeyDown(KeyCode.Space);
        host.Step();
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(0f, Input.GetAxis("Sideways"));
            Assert.False(Input.GetButton("Sideways"));
            Assert.Equal(0f, Input.GetAxis(string.Empty));
            Assert.False(Input.GetButtonDown(null!));
            Assert.False(Input.GetKey("spacebar"));
        }

        // Five rounds ask for two unknown names, "Sideways" (as axis and as button) and
        // "spacebar", hence two warnings. Null and empty names add none.
        Assert.Equal(2, host.Log.Entries.Count(e => e.Type == LogType.Warning));
        Assert.Empty(host.Log.Errors);
    }

    [Theory]
    [InlineData("space", KeyCode.Space)]
    [InlineData("Space", KeyCode.Space)]
    [InlineData("a", KeyCode.A)]
    [InlineData("1", KeyCode.Alpha1)]
    [InlineData("[1]", KeyCode.Keypad1)]
    [InlineData("left shift", KeyCode.LeftShift)]
    [InlineData("LeftShift", KeyCode.LeftShift)]
    [InlineData("up", KeyCode.UpArrow)]
    [InlineData("f5", KeyCode.F5)]
    [InlineData("return", KeyCode.Return)]
    [InlineData("escape", KeyCode.Escape)]
    [InlineData("mouse 1", KeyCode.Mouse1)]
    public void Keys_are_found_by_name(string name, KeyCode key)
    {
        using var host = new HeadlessHost();
        // Mouse buttons are scripted by index, not by key code: Mouse1 - Mouse0 gives button 1.
        // Reading them back by name then works as for keys.
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse6)
        {
            host.Input.MouseButton(key - KeyCode.Mouse0, true);
        }
        else
        {
            host.Input.KeyDown(key);
        }

        host.Step();
        Assert.True(Input.GetKey(name));
        Assert.True(Input.GetKeyDown(name));
        Assert.True(Input.GetKey(key));
    }

    [Fact]
    public void Pads_report_names_sticks_with_a_dead_zone_and_buttons_as_keys()
    {
        using var host = new HeadlessHost();
        host.Step();
        Assert.Empty(Input.GetJoystickNames());

        host.Input.PadConnect(0, "Pad A");
        host.Input.PadAxis(0, 0, 0.5f);
        // Pad axis 1 is read with its sign turned: -1 here comes out as +1 on "Vertical".
        host.Input.PadAxis(0, 1, -1f);
        host.Input.PadButton(0, 0, true);
        host.Step();
        Assert.Equal(["Pad A"], Input.GetJoystickNames());
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"), 4);
        Assert.Equal(1f, Input.GetAxis("Vertical"), 4);
        Assert.Equal(0.5f, Input.GetAxis("Pad Left X"), 4);
        Assert.True(Input.GetKeyDown(KeyCode.JoystickButton0));
        Assert.True(Input.GetButtonDown("Submit"));

        // 0.1 falls in the dead zone and reads exactly 0, whereas 0.5 came through above without
        // being rescaled.
        host.Input.PadAxis(0, 0, 0.1f);
        host.Step();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));

        // The pad's button was never released, so disconnecting has to let go of it, or the key
        // would stay held.
        host.Input.PadDisconnect(0);
        host.Step();
        Assert.Empty(Input.GetJoystickNames());
        Assert.False(Input.GetKey(KeyCode.JoystickButton0));
    }
}
