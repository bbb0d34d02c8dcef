/*
 * Checks the parts that sit around the kart's driving step, each on a fresh rig with one 0.02 s
 * physics step a frame. The AI tests detach the driver's target from its parent, place it in the
 * world and read the virtual buttons the driver presses on the car. The other tests set a flag, a
 * pose or a camera directly, and the respawn tests look for the request in the host's log.
 */
using Brakkel.Kit;

namespace Brakkel.Content.Tests.Kit;

/// <summary>The AI driver, the countdown's hold on respawns, skid marks, the second speed text and the upside-down check.</summary>
public sealed class KitAddOnTests
{
    /// <summary>The driver steers only once its target lies more than 4° off the nose, to that side.</summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(3f, false, false)]
    [InlineData(6f, false, true)]
    [InlineData(-6f, true, false)]
    [InlineData(-40f, true, false)]
    public void The_ai_accelerates_and_steers_toward_its_target_past_four_degrees(float degrees, bool left, bool right)
    {
        using var rig = new KartRig(ai: true);
        var driver = rig.Car.GetComponent<KitAiDriver>()!;
        var target = driver.Target!.transform;
        // Once detached, the target stays where it is put and does not move along with its parent.
        target.SetParent(null);
        // Turns a point 20 m ahead about the y axis: 6 degrees puts it about 2.1 m to the right,
        // and negative angles put it to the left.
        target.position = Quaternion.Euler(0f, degrees, 0f) * new Vector3(0f, 0f, 20f);
        rig.Host.Step(2);

        Assert.True(rig.Car.b_btn_Acce && !rig.Car.b_btn_Break);
        Assert.Equal((left, right), (rig.Car.b_btn_Left, rig.Car.b_btn_Right));
        Assert.Equal(degrees, driver.angle, 0.5f);
    }

    [Fact]
    public void During_the_countdown_the_ai_presses_nothing()
    {
        // The flag is set before the rig's first step, so the driver gets no frame outside the
        // countdown.
        using var rig = new KartRig(ai: true, tune: car => car.b_CountdownActivate = true);
        var target = rig.Car.GetComponent<KitAiDriver>()!.Target!.transform;
        target.SetParent(null);
        // This lies 45 degrees to the right, far past the steering threshold, so a driver that
        // ignored the countdown would press both throttle and right.
        target.position = new Vector3(10f, 0f, 10f);
        rig.Seconds(1f);

        Assert.False(rig.Car.b_btn_Acce || rig.Car.b_btn_Break || rig.Car.b_btn_Left || rig.Car.b_btn_Right);
        Assert.True(rig.Speed < 0.1f);
    }

    [Fact]
    public void A_stuck_ai_kart_backs_off_for_a_second_after_a_second_and_a_half()
    {
        using var rig = new KartRig(ai: true);
        var driver = rig.Car.GetComponent<KitAiDriver>()!;
        var target = driver.Target!.transform;
        target.SetParent(null);
        target.position = new Vector3(0f, 0f, 20f);
        var wall = new GameObject("Wall") { layer = PhysicsLayers.KitRoad };
        // The wall's near face is at z = 0.75 - 0.2 = 0.55, just ahead of the kart, and it blocks
        // the straight way to the target.
        wall.transform.position = new Vector3(0f, 0.5f, 0.75f);
        wall.AddComponent<BoxCollider>().size = new Vector3(4f, 1f, 0.4f);

        // StepUntil returns the steps it took, so times the step length this is the time spent
        // stuck: 70 to 90 steps.
        int stuck = rig.Host.StepUntil("the kart backs off", () => rig.Car.b_btn_Break, 200);
        Assert.InRange(stuck * KartRig.Step, 1.4f, 1.8f);
        Assert.False(driver.CarMoveForward);
        // Counted from the frame the reversing began, so it measures the backing off alone.
        int backed = rig.Host.StepUntil("the kart drives forwards again", () => rig.Car.b_btn_Acce, 100);
        Assert.InRange(backed * KartRig.Step, 0.95f, 1.05f);
        Assert.True(driver.CarMoveForward);
    }

    [Fact]
    public void The_respawn_key_and_button_do_nothing_during_the_countdown_and_ask_once_it_is_over()
    {
        using var rig = new KartRig(tune: car => car.b_CountdownActivate = true);
        rig.Host.AllowErrors();
        rig.Hold(KeyCode.H);
        rig.Car.Btn_Respawn();
        rig.Seconds(0.2f);
        Assert.False(rig.Car.b_RespawnMobile);
        Assert.DoesNotContain(rig.Host.Log.Entries, e => e.Message == "Respawn");

        rig.Car.b_CountdownActivate = false;
        // The key is let go before the next step, so the request that follows comes from the
        // button.
        rig.Release(KeyCode.H);
        rig.Car.Btn_Respawn();
        Assert.True(rig.Car.b_RespawnMobile);
        // One step takes up the request and clears the flag, so a press asks once.
        rig.Host.Step();
        Assert.False(rig.Car.b_RespawnMobile);
        Assert.Contains(rig.Host.Log.Entries, e => e.Message == "Respawn");
    }

    [Fact]
    public void Skid_marks_stay_on_the_road_where_they_were_laid_after_the_skid_sound_stops()
    {
        using var rig = new KartRig();
        var skid = rig.Car.GetComponent<Vko_Skid>()!;
        rig.UpToSpeed();
        rig.Hold(KeyCode.RightArrow);
        rig.Host.StepUntil("the skid sounds", () => !rig.Car.objSkid_Sound!.mute, 200);
        rig.Seconds(0.4f);
        // Copied while the skid lasts, so that the same trail objects can still be checked after
        // it has stopped.
        var trails = skid.listCurrentTrail.Select(t => t!).ToArray();
        Assert.Equal(4, trails.Length);
        Assert.All(trails, t => Assert.True(t.transform.parent != null && t.GetComponent<TrailRenderer>()!.positionCount > 1));

        rig.Release(KeyCode.RightArrow);
        rig.Host.StepUntil("the skid stops", () => rig.Car.objSkid_Sound!.mute, 200);
        rig.Host.Step(2);
        // The kart drives on for another second after this, since the throttle is still held;
        // trails that were still attached would move with it.
        var left = trails.Select(t => t.transform.position).ToArray();
        rig.Seconds(1f);

        Assert.All(trails, t => Assert.True(t.IsAlive() && t.transform.parent == null));
        Assert.Equal(left, trails.Select(t => t.transform.position).ToArray());
        // The ground's top face is at y = 0, so the marks lie on it or at most 5 cm above.
        Assert.All(trails, t => Assert.InRange(t.transform.position.Y, 0f, 0.05f));
    }

    [Fact]
    public void The_second_speed_text_stays_as_it_is_while_the_second_camera_is_off()
    {
        using var rig = new KartRig();
        var manager = new GameObject("Manager").AddComponent<KitRaceManager>();
        rig.Host.ExpectErrors("no car lists");
        // The same kart fills both places, so once the second camera is on, both texts have to
        // read the same.
        manager.list_Cars.AddRange([rig.Car, rig.Car]);
        var camera = new GameObject("P2 Camera");
        manager.cam_P2 = camera.AddComponent<Camera>();
        camera.SetActive(false);
        var texts = new GameObject("Texts").AddComponent<KMH>();
        texts.gManager = manager;
        texts.txtP1 = new GameObject("P1").AddComponent<Text>();
        texts.txtP2 = new GameObject("P2").AddComponent<Text>();
        texts.txtP2.text = "untouched";
        rig.UpToSpeed();

        // Close to 5 m/s the scale gives a little under or over 220, so the check stops at the
        // first digit.
        Assert.StartsWith("KMH: 2", texts.txtP1.text, StringComparison.Ordinal);
        Assert.Equal("untouched", texts.txtP2.text);
        camera.SetActive(true);
        rig.Host.Step();
        Assert.Equal(texts.txtP1.text, texts.txtP2.text);
    }

    [Fact]
    public void A_kart_on_its_roof_for_two_seconds_asks_to_respawn()
    {
        using var rig = new KartRig();
        rig.Host.AllowErrors();
        rig.Body.rotation = Quaternion.Euler(0f, 0f, 180f);
        // The two waits bracket the limit: no request after 1.5 s on the roof, one by 2.5 s.
        rig.Seconds(1.5f);
        Assert.DoesNotContain(rig.Host.Log.Entries, e => e.Message == "Car Respawn");
        rig.Seconds(1f);

        Assert.Contains(rig.Host.Log.Entries, e => e.Message == "Car Respawn");
    }
}
