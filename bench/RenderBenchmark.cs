/*
 * Times a scene of 2,000 bricks with and without shadows in one DesktopHost, then lets
 * WindowStages play the first level and reports its frame times, mesh uploads and heaviest race
 * meshes. During that play a callback passes a snapshot to RenderBaselineBenchmark.Report, and the
 * ratio it returns is held in a local until the last line. Without a display, Run returns before
 * it opens a window.
 */
using System.Globalization;
using System.Numerics;
using Brakkel.Content;
using Brakkel.Engine.Desktop;

namespace Brakkel.Bench;

/// <summary>
/// Frame time of the window renderer with 2,000 studded bricks in view, lit, fogged and with sun shadows,
/// in a 540x960 window; then the median and 95th percentile frame of the first level's construction stage
/// and race played in the window, and the construction frame over the bare-Raylib yardstick's drawing of
/// the same draw list. Needs a display (run it under xvfb-run where there is none). Pictures of both stages
/// go to the folder BRAKKEL_SHOTS names, when it is set.
/// </summary>
internal sealed class RenderBenchmark : IBenchmark
{
    private const int Bricks = 2000;

    public string Name => "render";

    public void Run(BenchReport report)
    {
        if (!WindowRun.HasDisplay(report, "render"))
        {
            return;
        }

        using var host = new DesktopHost(new HostOptions(), targetFrameRate: 0);
        BuildScene();
        // Frames must have been drawn before DrawCalls is read for the note below.
        host.Step(5);
        report.Note($"render: {Bricks} bricks, {host.Renderer.DrawCalls} draw calls per frame with shadows");
        report.Measure($"frame, {Bricks} bricks in view, sun shadows and fog", 10, 60, () => host.Step());

        QualitySettings.shadowDistance = 0f;
        // Steps the first frames after the change outside the timing, so that the cost of
        // switching is not counted.
        host.Step(3);
        report.Measure($"frame, {Bricks} bricks in view, no shadows", 10, 60, () => host.Step());
        // Closes the brick scene's host before the stages are played. The using declaration
        // disposes it again when Run ends, so Dispose has to accept a second call.
        host.Dispose();

        // An unset or empty variable gives null, and with it null for both picture paths.
        string? folder = Environment.GetEnvironmentVariable("BRAKKEL_SHOTS") is { Length: > 0 } shots ? shots : null;
        // Stays 0 if the callback is never called, and the last line then prints 0.00.
        double ratio = 0;
        var stages = WindowStages.Play(
            folder is null ? null : Path.Combine(folder, "construction.png"),
            folder is null ? null : Path.Combine(folder, "race.png"),
            snapshot: (shot, window) =>
            {
                // Passing DrawOnly makes Report time our drawing in turns with the baseline's. A
                // ratio of 1.5 means our median frame takes half as long again as the bare one.
                ratio = RenderBaselineBenchmark.Report(report, shot, window.DrawOnly);
                return true;
            });
        Spread(report, "construction stage", stages.ConstructionMs, stages.ConstructionCpuMs);
        Spread(report, "race", stages.RaceMs, stages.RaceCpuMs);
        Uploads(report, "construction stage", stages.ConstructionUploads);
        Uploads(report, "race", stages.RaceUploads);
        if (stages.RaceSnapshot is { } race)
        {
            report.Note(string.Create(CultureInfo.InvariantCulture, $"race frame: {race.Instances(race.Seen)} lit instances ({race.Triangles(race.Seen)} triangles), {race.Instances(race.Casters)} casters ({race.Triangles(race.Casters)} triangles)"));
            report.Note("race frame: heaviest lit meshes (triangles): " + race.Heaviest(race.Seen, 6));
            report.Note("race frame: heaviest casters (triangles): " + race.Heaviest(race.Casters, 6));
        }
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{"construction frame drawn, ours over the baseline's (median)",-56} {ratio,12:F2}"));
    }

    /// <summary>
    /// The processor time is summed over the threads, so it can exceed the frame time beside it.
    /// </summary>
    private static void Spread(BenchReport report, string stage, List<double> ms, double cpu)
    {
        var (median, p95) = WindowStages.Spread(ms);
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{"window 540x960, " + stage + ", median / p95",-56} {median,8:F2} ms {p95,8:F2} ms ({ms.Count} frames, {cpu:F1} ms of processor time a frame, every thread)"));
    }

    private static void Uploads(BenchReport report, string stage, (int Uploads, int Frames, int Most) tally) =>
        report.Note(string.Create(CultureInfo.InvariantCulture, $"{"window, " + stage + ", mesh uploads in timed frames",-56} {tally.Uploads,8} on {tally.Frames} frames, at most {tally.Most} in one"));

    private static void BuildScene()
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = new Color(0.75f, 0.88f, 1f);
        RenderSettings.fogStartDistance = 15f;
        // The farthest bricks, the ends of the last row at z 38.75 and x 32.3 to either side, are
        // about 58 units from the camera. That is short of 70, so no brick is lost in full fog.
        RenderSettings.fogEndDistance = 70f;
        QualitySettings.shadowDistance = 40f;

        var cameraObject = new GameObject("Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.clearFlags = CameraClearFlags.Skybox;
        cameraObject.transform.position = new Vector3(0f, 14f, -8f);
        cameraObject.transform.LookAt(new Vector3(0f, 0f, 14f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.6f;
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);

        var floor = PrimitiveMeshes.CreateObject(PrimitiveType.Plane, "Floor");
        floor.transform.localScale = new Vector3(10f, 1f, 10f);

        // All the bricks share this one mesh and the six materials below, so the scene tests many
        // instances and not many meshes.
        var brick = BrickMeshes.StuddedBrick(2, 4, 0.4f);
        var materials = new Material[6];
        for (int i = 0; i < materials.Length; i++)
        {
            // Hues run from 0 to 5/6 and stop short of 1, which would be the same red as 0.
            materials[i] = new Material(Shader.Standard) { color = Color.HSVToRGB(i / 6f, 0.7f, 1f) };
        }

        // 40 columns by 50 rows in a wedge that widens with distance, so all of them stay in view.
        for (int i = 0; i < Bricks; i++)
        {
            int row = i / 40;
            int column = i % 40;
            float z = 2f + (row * 0.75f);
            // The spacing grows with distance: brick 1234 is in row 30, column 34, so z is 24.5,
            // the spacing about 1.16 and x about 16.8. Subtracting 19.5 centres the 40 columns on
            // x 0.
            float spread = 0.3f + (z * 0.035f);
            var go = new GameObject("Brick");
            go.AddComponent<MeshFilter>().sharedMesh = brick;
            go.AddComponent<MeshRenderer>().sharedMaterial = materials[i % materials.Length];
            go.transform.position = new Vector3((column - 19.5f) * spread, 0.24f, z);
            // Neighbours differ by 37 degrees, and as 37 and 180 share no factor, an angle comes
            // back only after 180 bricks. The angles are varied but the same on each run.
            go.transform.rotation = Quaternion.Euler(0f, (i * 37) % 180, 0f);
        }
    }
}
