/*
 * Plays the nitro and wind particle systems and checks where their particles are and how they
 * move. Both effects must stay silent until Play is called, so the tests step a few frames before
 * starting them. After that, particles are copied into a fixed buffer, and just the first n
 * entries, the number GetParticles returns, are valid.
 */
namespace Brakkel.Content.Tests.Models;

public sealed class EffectModelsTests : IDisposable
{
    /// <summary>
    /// Slack for an exhaust that sits exactly on the car's rear face.
    /// </summary>
    private const float Eps = 1e-3f;
    private readonly TestHost host = new();

    public static TheoryData<int> Skins => new() { 0, 1, 2, 3, 4, 5 };

    public void Dispose() => host.Dispose();

    [Theory]
    [MemberData(nameof(Skins))]
    public void A_cars_nitro_waits_at_its_rear_on_both_sides_blowing_backwards(int skin)
    {
        var car = CarModels.Build(skin, BrickPalette.Blue);
        var nitro = EffectModels.Nitro(car);
        // A few frames pass first, so a system that started by itself would have particles to
        // show.
        host.Step(3);

        Assert.Equal(2, nitro.Count);
        Assert.All(nitro, s => Assert.True(s.isStopped && s.particleCount == 0, $"{s.name} plays before it is asked to"));
        Assert.All(nitro, s => Assert.Same(car.Root.transform, s.transform.parent));
        Assert.All(nitro, s => Assert.True(s.transform.localPosition.Z <= car.Bounds.min.Z + Eps, $"{s.name} at {s.transform.localPosition} is not behind the car"));
        // The car stands unrotated at the origin, so its rear faces world -Z; a dot product above
        // 0.99 allows about 8 degrees of deviation.
        Assert.All(nitro, s => Assert.True(Vector3.Dot(s.transform.forward, -Vector3.UnitZ) > 0.99f, $"{s.name} does not blow backwards"));
        Assert.All(nitro, s => Assert.InRange(s.transform.localPosition.Y, car.Bounds.min.Y, car.Bounds.center.Y));
        float left = nitro[0].transform.localPosition.X - car.Bounds.center.X;
        float right = nitro[1].transform.localPosition.X - car.Bounds.center.X;
        Assert.True(left < -0.2f && right > 0.2f, $"the exhausts at {left} and {right} are not either side of the middle");
        // The exhausts mirror each other about the middle of the car's bounds; an exhaust 0.4 to
        // the left needs one 0.4 to the right.
        Assert.Equal(-left, right, 3);
    }

    [Fact]
    public void A_nitro_burst_is_short_and_its_puffs_stay_behind_as_the_car_drives_on()
    {
        var car = CarModels.Build(0, BrickPalette.Pink);
        var nitro = EffectModels.Nitro(car);
        foreach (var system in nitro)
        {
            system.Play();
        }

        host.StepSeconds(0.2f);
        var puffs = new Particle[64];
        Assert.All(nitro, s => Assert.True(s.particleCount > 0, $"{s.name} emits nothing when played"));
        int n = nitro[0].GetParticles(puffs);
        // Take(n) matters: the rest of the 64 entries are empty particles at the origin, which is
        // not behind the car.
        Assert.All(puffs.Take(n), p => Assert.True(p.position.Z < car.Bounds.min.Z, $"a puff at {p.position} is not behind the car"));

        // The car moves on: the puffs it blew stay where they were, behind it.
        car.Root.transform.position = new Vector3(0f, 0f, 4f);
        host.Step();
        n = nitro[0].GetParticles(puffs);
        Assert.All(puffs.Take(n), p => Assert.True(p.position.Z < 4f + car.Bounds.min.Z, $"a puff at {p.position} moved with the car"));

        // IsAlive is false only when emission has ended and the last puff has died, so this limits
        // the burst and the puffs' lifetime together.
        host.StepSeconds(1.5f);
        Assert.All(nitro, s => Assert.False(s.IsAlive(), $"{s.name} is still going long after its burst"));
    }

    [Fact]
    public void Wind_streaks_start_in_view_ahead_of_the_camera_fly_back_past_it_and_keep_going()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.fieldOfView = 50f;
        // The camera is raised and pitched down, so its axes differ from the world's and the
        // checks below have to convert between spaces.
        camera.transform.SetPositionAndRotation(new Vector3(0f, 6f, -10f), Quaternion.Euler(15f, 0f, 0f));
        var streaks = EffectModels.WindStreaks(camera.transform);
        host.Step(3);
        Assert.All(streaks, s => Assert.True(s.isStopped && s.particleCount == 0, $"{s.name} plays before it is asked to"));

        foreach (var system in streaks)
        {
            system.Play();
        }

        // Long past one loop, so a streak system that stopped after its first cycle shows.
        host.StepSeconds(2.5f);
        var buffer = new Particle[64];
        foreach (var system in streaks)
        {
            Assert.True(system.isEmitting, $"{system.name} stopped emitting");
            int n = system.GetParticles(buffer);
            Assert.NotEqual(0, n);
            for (int i = 0; i < n; i++)
            {
                // The velocity goes from the system's space to the world and then to the camera's,
                // where forward is +Z; below -10 means flying back towards the viewer at more than
                // 10 units a second.
                var velocity = camera.transform.InverseTransformDirection(system.transform.TransformDirection(buffer[i].velocity));
                Assert.True(velocity.Z < -10f, $"a streak of {system.name} flies at {velocity} in the camera's space, not back past it");
            }
        }

        // Fresh streaks, just born, are in the picture.
        foreach (var system in streaks)
        {
            // Clearing first leaves only the 30 new streaks, and no frame runs before they are
            // read, so these are the positions they were born at.
            system.Clear();
            system.Emit(30);
            int n = system.GetParticles(buffer);
            Assert.NotEqual(0, n);
            for (int i = 0; i < n; i++)
            {
                var seen = camera.WorldToViewportPoint(system.transform.TransformPoint(buffer[i].position));
                // Viewport X and Y run from 0 to 1 across the picture, and Z is the distance in
                // front of the camera, which must lie beyond the near plane.
                Assert.True(seen.Z > camera.nearClipPlane && seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, $"a new streak of {system.name} starts out of view at {seen}");
            }
        }
    }
}
