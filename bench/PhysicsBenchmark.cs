/*
 * Times physics steps for sleeping, awake and colliding boxes and for a static mesh, the building
 * of such a mesh's collider, and batches of ray and sphere casts. Each scene lives in its own
 * HeadlessHost, disposed before the next begins, and turns autoSimulation off before adding
 * bodies, so that time advances through the Simulate calls made here. The resting and mesh scenes
 * go through Settle before their steps are timed; the pile does not, since it has to be still
 * moving.
 */
namespace Brakkel.Bench;

/// <summary>The cost of one physics step for resting and for colliding boxes, and of a batch of ray casts.</summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    private const float Step = 0.02f;
    private const int Boxes = 300;
    private const int MeshRows = 15;
    private const int MeshColumns = 20;

    public string Name => "physics";

    public void Run(BenchReport report)
    {
        using (var host = new HeadlessHost())
        {
            Physics.autoSimulation = false;
            var bodies = RestingBoxes(sleepy: true);
            Settle();
            // The count shows how many boxes really slept, which the next figure depends on: a box
            // still awake would add its own cost to the step.
            report.Note($"  resting boxes asleep after settling: {bodies.Count(b => b.IsSleeping())} of {Boxes}");
            report.Measure("step: 300 resting boxes (asleep)", 20, 500, () => Physics.Simulate(Step));
            // The casts run before this host is disposed because they query its ground and settled
            // boxes.
            CastRays(report);
        }

        using (var host = new HeadlessHost())
        {
            Physics.autoSimulation = false;
            RestingBoxes(sleepy: false);
            Settle();
            report.Measure("step: 300 resting boxes (kept awake)", 20, 500, () => Physics.Simulate(Step));
        }

        using (var host = new HeadlessHost())
        {
            Physics.autoSimulation = false;
            var bodies = CollidingBoxes();
            // These 15 steps, 0.3 s of simulated time, run the collision code before timing.
            // Settle's 200 steps would be 4 s and would use up much of the fall that is to be
            // measured.
            for (int i = 0; i < 15; i++)
            {
                Physics.Simulate(Step);
            }

            // Waits for background compilation as Settle does; the pile stands still meanwhile, as
            // nothing calls Simulate.
            Thread.Sleep(300);

            report.Measure("step: 300 boxes falling into a pile (colliding)", 0, 150, () => Physics.Simulate(Step));
            report.Note($"  boxes asleep at the end: {bodies.Count(b => b.IsSleeping())} of {Boxes}");
        }

        StaticMesh(report);
    }

    /// <summary>A level's track: a large static triangle mesh that only a few bodies touch must not cost a step anything.</summary>
    private static void StaticMesh(BenchReport report)
    {
        using (var host = new HeadlessHost())
        {
            Physics.autoSimulation = false;
            var mesh = Grid(MeshRows, MeshColumns);
            var go = new GameObject("Track");
            go.transform.position = new Vector3(0f, 0f, 0f);
            go.AddComponent<MeshCollider>().sharedMesh = mesh;
            for (int i = 0; i < 20; i++)
            {
                var box = new GameObject("Box");
                // Five columns by four rows, x from -4 to 4 and z from -3 to 3. The grid reaches
                // 10 units to each side in x and 7.5 in z, so each box starts above the mesh.
                box.transform.position = new Vector3(((i % 5) * 2f) - 4f, 0.5f, ((i / 5) * 2f) - 3f);
                box.AddComponent<BoxCollider>();
                box.AddComponent<Rigidbody>().sleepThreshold = 0f;
            }

            Settle();
            report.Measure($"step, a static mesh of {MeshRows * MeshColumns * 2} triangles and 20 awake boxes", 20, 500, () => Physics.Simulate(Step));
        }

        using (var host = new HeadlessHost())
        {
            Physics.autoSimulation = false;
            var mesh = Grid(MeshRows, MeshColumns);
            GameObject? built = null;
            report.MeasureOnce(
                $"build a static mesh collider of {MeshRows * MeshColumns * 2} triangles",
                () =>
                {
                    // A first build lets the runtime optimise the building code before it is timed.
                    var first = new GameObject("Warm-up");
                    // Set 100 units away, since this collider stays in the scene while the second
                    // one is built at the origin, and the grid spans only 15 units in z.
                    first.transform.position = new Vector3(0f, 0f, 100f);
                    first.AddComponent<MeshCollider>().sharedMesh = mesh;
                    Physics.SyncTransforms();
                },
                () =>
                {
                    built = new GameObject("Track");
                    built.AddComponent<MeshCollider>().sharedMesh = mesh;
                    Physics.SyncTransforms();
                });
        }
    }

    /// <summary>A flat grid of quads facing up, centred on the origin, one unit per cell.</summary>
    private static PhysicsMeshData Grid(int rows, int columns)
    {
        // A side of n cells needs n + 1 vertices: 15 rows by 20 columns take 16 * 21 = 336. They
        // are stored row by row, which the index arithmetic below relies on.
        var vertices = new Vector3[(rows + 1) * (columns + 1)];
        for (int r = 0; r <= rows; r++)
        {
            for (int c = 0; c <= columns; c++)
            {
                vertices[(r * (columns + 1)) + c] = new Vector3(c - (columns * 0.5f), 0f, r - (rows * 0.5f));
            }
        }

        var triangles = new int[rows * columns * 6];
        int n = 0;
        for (int r = 0; r < rows; r++)
        {
            for (int c = 0; c < columns; c++)
            {
                // With 20 columns, the cell at row 1, column 2 has a = 23 and b = 44, giving the
                // triangles 23, 44, 24 and 24, 44, 45. Both run from +z towards +x, whose cross
                // product is +y; swapping two indices would turn a face down.
                int a = (r * (columns + 1)) + c;
                int b = a + columns + 1;
                triangles[n++] = a;
                triangles[n++] = b;
                triangles[n++] = a + 1;
                triangles[n++] = a + 1;
                triangles[n++] = b;
                triangles[n++] = b + 1;
            }
        }

        return new PhysicsMeshData(vertices, triangles);
    }

    private static void CastRays(BenchReport report)
    {
        // The fixed seed gives the same rays on each run, so timings and hit counts can be
        // compared.
        var random = new System.Random(7);
        var origins = new Vector3[1000];
        var directions = new Vector3[1000];
        for (int i = 0; i < origins.Length; i++)
        {
            origins[i] = new Vector3((float)(random.NextDouble() * 40.0) - 20f, 3f, (float)(random.NextDouble() * 30.0) - 15f);
            // Even rays go straight down and odd ones slant. Even the flattest, about (0.5, -0.3,
            // 0.5) before normalising, comes down from height 3 to the ground's top at y 0 in
            // about 7.7 units, well within the 50 allowed.
            directions[i] = i % 2 == 0 ? -Vector3.UnitY : Vector3.Normalize(new Vector3((float)random.NextDouble() - 0.5f, -0.3f, (float)random.NextDouble() - 0.5f));
        }

        // A first round lets the runtime optimise the query code before it is timed.
        for (int i = 0; i < origins.Length; i++)
        {
            Physics.Raycast(origins[i], directions[i], out _, 50f);
            Physics.SphereCast(origins[i], 0.25f, directions[i], out _, 50f);
        }

        Thread.Sleep(300);
        int hits = 0;
        report.Measure("1,000 raycasts among 300 boxes", 5, 200, () =>
        {
            // Reset on each pass, so the note below reports the hits of one pass and not their
            // sum.
            hits = 0;
            for (int i = 0; i < origins.Length; i++)
            {
                if (Physics.Raycast(origins[i], directions[i], out _, 50f))
                {
                    hits++;
                }
            }
        });
        report.Note($"  rays that hit: {hits} of {origins.Length}");
        report.Measure("1,000 sphere casts among 300 boxes", 5, 50, () =>
        {
            for (int i = 0; i < origins.Length; i++)
            {
                Physics.SphereCast(origins[i], 0.25f, directions[i], out _, 50f);
            }
        });
    }

    /// <summary>
    /// Lays 15 rows of 20 boxes two units apart, so that one-unit boxes never touch and each rests
    /// on the ground alone. Box 47 is in column 7 of row 2, at x = -5 and z = -10. With sleepy
    /// false, a zero sleep threshold keeps them awake.
    /// </summary>
    private static List<Rigidbody> RestingBoxes(bool sleepy)
    {
        Ground();
        var bodies = new List<Rigidbody>(Boxes);
        for (int i = 0; i < Boxes; i++)
        {
            var go = new GameObject("Box");
            go.transform.position = new Vector3(((i % 20) * 2f) - 19f, 0.5f, ((i / 20) * 2f) - 14f);
            go.AddComponent<BoxCollider>();
            var rb = go.AddComponent<Rigidbody>();
            if (!sleepy)
            {
                rb.sleepThreshold = 0f;
            }

            bodies.Add(rb);
        }

        return bodies;
    }

    /// <summary>
    /// Stacks 12 layers of 5 by 5 boxes, shifted by layer and turned by index so that they meet off
    /// centre, yet start alike on each run. Box 137 has layer 5, x 2 and z 2, which puts it at
    /// (2.4, 5.85, 2.5).
    /// </summary>
    private static List<Rigidbody> CollidingBoxes()
    {
        Ground();
        var bodies = new List<Rigidbody>(Boxes);
        for (int i = 0; i < Boxes; i++)
        {
            int layer = i / 25;
            int x = i % 5;
            int z = (i / 5) % 5;
            var go = new GameObject("Box");
            go.transform.position = new Vector3((x * 1.05f) + (layer % 2 * 0.3f), 0.6f + (layer * 1.05f), (z * 1.05f) + (layer % 3 * 0.2f));
            go.transform.rotation = Quaternion.CreateFromYawPitchRoll(i * 0.37f, i * 0.11f, i * 0.05f);
            go.AddComponent<BoxCollider>();
            bodies.Add(go.AddComponent<Rigidbody>());
        }

        return bodies;
    }

    /// <summary>
    /// The slab is one unit thick and centred at -0.5, so its top lies at y 0, where a one-unit box
    /// placed at 0.5 just touches it.
    /// </summary>
    private static void Ground()
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(100f, 1f, 100f);
    }

    /// <summary>Lets the boxes come to rest, and gives the runtime time to finish optimising the hot code.</summary>
    private static void Settle()
    {
        for (int i = 0; i < 150; i++)
        {
            Physics.Simulate(Step);
        }

        // The pause comes after 150 steps have made the code hot; the 50 steps that follow then
        // run before any timing starts.
        Thread.Sleep(300);
        for (int i = 0; i < 50; i++)
        {
            Physics.Simulate(Step);
        }
    }
}
