/*
 * Assembles the race scene from KitTrack's geometry: ground, road, walls, sand trap, spline and
 * markers all take their places from the same centre line, so a change to the track's constants
 * moves them together. The order in Build matters, because objects are joined by name as well as
 * by reference. The start line must exist before KitRaceUi.Build looks for it, and the race
 * manager is made after the screen, so the speed display receives it last. Karts are not placed
 * here; the manager gets the grid, the inventory and the camera to work with.
 */
using Brakkel.Kit;
using Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

namespace Brakkel.Content;

/// <summary>
/// A kit race on the loop: four karts on a 2×2 grid behind the start line, the player's on the arrow keys (or the
/// on-screen buttons) and three AI rivals, three laps, red and white walls with a gap after the main straight onto a
/// sand trap that respawns a kart at its nearest checkpoint, and a pause page over the race.
/// </summary>
public sealed class KitRaceScene : IScene
{
    public const string SceneName = "KitRace";

    /// <summary>Checkpoints along the loop, as distances from the start line.</summary>
    public const int Checkpoints = 8;

    /// <summary>The AI zones' pull toward the inside of the coming bend (the target's left), and how often it takes.</summary>
    public const float InsideLine = -1f;
    public const int InsideRate = 70;

    private static readonly Color Grass = new(0.42f, 0.7f, 0.32f);
    private static readonly Color Asphalt = new(0.36f, 0.37f, 0.4f);
    private static readonly Color Sand = new(0.93f, 0.8f, 0.52f);
    private static readonly Color WallRed = new(0.88f, 0.16f, 0.14f);

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        // Comes before any object is made, since the walls, checkpoints, respawn zone and effects
        // use tags it defines, and the triggers rely on the layer collisions it sets.
        KitSetup.Prepare();
        SceneLook.Atmosphere(30f, 90f, 40f);
        SceneLook.Sun(new Vector3(50f, -35f, 0f), 0.5f);
        var camera = SceneLook.MainCamera(new Vector3(KitTrack.Radius, 2f, 0f), new Vector3(KitTrack.Radius, 0f, 5f), 60f, 150f);
        var follow = camera.gameObject.AddComponent<Cam_Follow>();
        follow.distance = 3.5f;
        follow.height = 1.6f;
        follow.rotationDamping = 3f;
        follow.heightDamping = 2f;

        Ground();
        Road();
        Walls();
        SandTrap();
        Circuit();
        Markers();
        Services();
        // Must follow Markers: it finds "StartLine_lapCounter" by name, and when that is missing
        // the lap and clock labels are silently left unconnected.
        var ui = KitRaceUi.Build();

        KitSetup.Inputs();

        var game = new GameObject("Game_Manager");
        var difficulty = game.AddComponent<DifficultyManager>();
        // Makes three rows, as many as the menu has difficulties, each with a single offset. A
        // difficulty added to the menu needs a row here too.
        foreach (float offset in (float[])[-0.6f, -0.3f, 0f])
        {
            var row = new DifficultyManager._difficulties();
            row.speedOffset.Add(offset);
            difficulty.difficulties.Add(row);
        }

        var grid = new GameObject("Grid");
        grid.transform.SetParent(game.transform, false);
        // The grid's origin lies 1.4 m behind the start line, at z = 4.6 on the main straight, and
        // 0.03 above ride height so karts start just clear of the ground.
        grid.transform.position = new Vector3(KitTrack.Radius, KitKarts.RideHeight + 0.03f, KitTrack.StartZ - 1.4f);
        var skins = game.AddComponent<SkinChangeModule>();
        skins.targetAmount = KitRaceManager.Slots;
        var manager = game.AddComponent<KitRaceManager>();
        manager.skinChangeModule = skins;
        manager.inventoryCar = KitKarts.Inventory();
        manager.grid = grid.transform;
        manager.cameraFollow = follow;
        var countdown = game.AddComponent<KitCountdown>();
        countdown.text = ui.Countdown;
        // Set here because the screen was built before the manager existed.
        ui.Speed.gManager = manager;
    }

    private static void Ground()
    {
        var ground = new GameObject("Grass") { layer = PhysicsLayers.KitRoad };
        // The box is 1 m thick and centred at -0.5, so its top is exactly y = 0, the height
        // KitTrack's points use. The loop spans z = -7 to 31, which makes z = 12 its middle.
        ground.transform.position = new Vector3(0f, -0.5f, KitTrack.Straight / 2f);
        ground.AddComponent<BoxCollider>().size = new Vector3(90f, 1f, 90f);
        var look = KitSetup.Child(ground, "Turf", new Vector3(0f, 0.5f, 0f));
        KitSetup.Paint(look, PrimitiveMeshes.Plane(90f, 18), Grass);
    }

    /// <summary>The road as flat tiles over the grass: the grass's collider carries the karts.</summary>
    private static void Road()
    {
        var road = new GameObject("Road");
        var tile = PrimitiveMeshes.Box(new Vector3(KitTrack.Width, 0.02f, 1.05f));
        // The loop is about 91.98 m long, giving 92 tiles just under 1 m apart. At 1.05 m long,
        // neighbours overlap slightly along the centre line.
        int tiles = (int)MathF.Ceiling(KitTrack.Length);
        for (int i = 0; i < tiles; i++)
        {
            var (point, heading) = KitTrack.At((i + 0.5f) * KitTrack.Length / tiles);
            // The tile is 0.02 thick, so its top is at 0.015, above the grass. The start line's
            // top is at 0.023, higher again, so the surfaces never share a plane and flicker.
            var piece = KitSetup.Child(road, "Tile", point + new Vector3(0f, 0.005f, 0f));
            piece.transform.rotation = KitTrack.Facing(heading);
            KitSetup.Paint(piece, tile, Asphalt).receiveShadows = true;
        }

        var line = KitSetup.Child(road, "Start Line", new Vector3(KitTrack.Radius, 0.018f, KitTrack.StartZ));
        KitSetup.Paint(line, PrimitiveMeshes.Box(new Vector3(KitTrack.Width, 0.01f, 0.3f)), Color.white);
    }

    /// <summary>Red and white blocks along both edges, open on the outside of the first bend.</summary>
    private static void Walls()
    {
        var walls = new GameObject("Walls");
        // Half the road plus half a wall is 1.9 m, which puts the inner faces right on the road's
        // edge.
        float half = (KitTrack.Width / 2f) + (KitTrack.WallThickness / 2f);
        int block = 0;
        foreach (float side in (float[])[-half, half])
        {
            // Blocks are spaced along the centre line, so on the outside of a bend each is stretched to close the gaps.
            float stretch = MathF.Max((KitTrack.Radius + side) / KitTrack.Radius, 1f);
            // Gives 77 blocks a side, about 1.19 m apart on the centre line. The outer side's
            // stretch is 8.9 / 7, or about 1.27, while the inner side's 0.73 is raised to 1.
            int count = (int)MathF.Ceiling(KitTrack.Length / 1.2f);
            for (int i = 0; i < count; i++)
            {
                float d = (i + 0.5f) * KitTrack.Length / count;
                var (point, heading) = KitTrack.At(d);
                // With the heading along +z this is +x, so a positive side is the outside of the
                // loop all the way round.
                var across = Vector3.Cross(Vector3.UnitY, heading);
                var place = point + (across * side);
                // The block's centre decides, so the opening starts and ends at whole blocks. A
                // skipped block does not advance the colour counter, and red and white still
                // alternate across the gap.
                if (side > 0f && InGap(place))
                {
                    continue;
                }

                var wall = KitSetup.Child(walls, "Wall", place + new Vector3(0f, 0.175f, 0f));
                wall.tag = "Wall";
                wall.layer = PhysicsLayers.KitRoad;
                wall.transform.rotation = KitTrack.Facing(heading);
                // Outer blocks come to about 1.59 m and inner ones to about 1.25 m, the last 5%
                // being overlap. The outer stretch applies on the straights too, where the blocks
                // simply overlap more.
                var size = new Vector3(KitTrack.WallThickness, 0.35f, KitTrack.Length / count * stretch * 1.05f);
                wall.AddComponent<BoxCollider>().size = size;
                KitSetup.Paint(wall, PrimitiveMeshes.Box(size), block++ % 2 == 0 ? WallRed : Color.white);
            }
        }
    }

    /// <summary>Whether a point on the outer edge lies in the opening onto the sand trap.</summary>
    public static bool InGap(Vector3 point)
    {
        if (point.Z <= KitTrack.Straight)
        {
            return false;
        }

        // The angle is taken around the first bend's centre at (0, Straight). A block at (6.8,
        // 29.7) gives about 40 degrees and is left out; exactly 15 or 65 degrees keeps its wall.
        float angle = MathF.Atan2(point.Z - KitTrack.Straight, point.X) * Mathf.Rad2Deg;
        return angle is > KitTrack.GapFrom and < KitTrack.GapTo;
    }

    private static void SandTrap()
    {
        // 40 degrees is the middle of the 15 to 65 opening. At radius 12 the 6 m square reaches
        // from 9 to 15 m out, starting just past the road's outer edge at 8.75.
        var centre = KitTrack.OnBend(new Vector3(0f, 0f, KitTrack.Straight), 40f * Mathf.Deg2Rad, 12f);
        var trap = new GameObject("Sand Trap");
        trap.transform.SetPositionAndRotation(centre.Point + new Vector3(0f, 0.006f, 0f), KitTrack.Facing(centre.Heading));
        KitSetup.Paint(trap, PrimitiveMeshes.Box(new Vector3(6f, 0.012f, 6f)), Sand);
        var zone = KitSetup.Child(trap, "RespawnZone", new Vector3(0f, 0.6f, 0f));
        zone.tag = "RespawnZone";
        // Child copies the parent's layer, so the trigger layer has to be set after it. The zone
        // begins about 9.2 m out, so a kart must leave the road by nearly half a metre to touch
        // it.
        zone.layer = KitSetup.KitTriggers;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(5.6f, 1.2f, 5.6f);
    }

    private static void Circuit()
    {
        var path = new GameObject("Path");
        var spline = path.AddComponent<SplineComputer>();
        spline.type = SplineType.Linear;
        // CentreLine stops one step short of the start line instead of repeating its first point;
        // closing the spline supplies that last piece. The points and the closing must be set
        // before the rebuild.
        spline.SetPoints(KitTrack.CentreLine());
        spline.isClosed = true;
        spline.RebuildImmediate();
        path.AddComponent<PathCircuit>();
    }

    /// <summary>Checkpoints facing along the road, the start line's lap counter and the two AI zones before the bends.</summary>
    private static void Markers()
    {
        var checkpoints = new GameObject("Checkpoints");
        for (int i = 0; i < Checkpoints; i++)
        {
            // The half step puts checkpoints about 11.5 m apart, the first about 5.75 m past the
            // start line and the last as far before it, so none lies on the line itself.
            var (point, heading) = KitTrack.At((i + 0.5f) * KitTrack.Length / Checkpoints);
            var checkpoint = KitSetup.Child(checkpoints, "Checkpoint " + (i + 1), point);
            checkpoint.tag = "Checkpoint";
            checkpoint.transform.rotation = KitTrack.Facing(heading);
        }

        var line = Trigger("StartLine_lapCounter", new Vector3(KitTrack.Radius, 0.5f, KitTrack.StartZ), Vector3.UnitZ, new Vector3(KitTrack.Width, 1f, 0.3f));
        line.AddComponent<KitLapCounter>();

        // Distances from the start line, 4 m before each straight ends: 18 - 4 = 14 for the first
        // bend and about 64 - 4 = 60 for the second. A zone 3 m long therefore ends 2.5 m before
        // its bend.
        float[] before = [KitTrack.Straight - KitTrack.StartZ - 4f, (2f * KitTrack.Straight) - KitTrack.StartZ + (MathF.PI * KitTrack.Radius) - 4f];
        foreach (float d in before)
        {
            var (point, heading) = KitTrack.At(d);
            var zone = Trigger("AI Zone", point + new Vector3(0f, 0.5f, 0f), heading, new Vector3(KitTrack.Width, 1f, 3f)).AddComponent<TriggersAI>();
            // The three lists are parallel, with one entry for each race slot, so they must grow
            // together and keep to KitRaceManager.Slots.
            for (int i = 0; i < KitRaceManager.Slots; i++)
            {
                zone.l_allowRandomValue.Add(true);
                zone.l_targetsValues.Add(InsideLine);
                zone.successRate_BestTargetPos.Add(InsideRate);
            }
        }

    }

    private static GameObject Trigger(string name, Vector3 position, Vector3 heading, Vector3 size)
    {
        var go = new GameObject(name) { layer = KitSetup.KitTriggers };
        // The yaw turns local z along the heading, so size.X spans the road and size.Z is the
        // depth in the driving direction.
        go.transform.SetPositionAndRotation(position, KitTrack.Facing(heading));
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return go;
    }

    /// <summary>The scene objects the kit finds by name, and the two effects the pause reaches.</summary>
    private static void Services()
    {
        var surfaces = new GameObject("Surface_Manager").AddComponent<SurfaceManager>();
        surfaces.grip = DataAsset.CreateInstance<grip_Datas>();
        surfaces.grip.listOfSurface.Add(new grip_Datas._Surface());
        surfaces.grip.listOfSurface.Add(new grip_Datas._Surface { _Tag = "Untagged", CoeffZWhenCarIsSlow = 3f, BrakeForce = 30f });
        new GameObject("RespawnOrderList").AddComponent<KitRespawnQueue>();
        // The name matters: KitRaceUi.Resume finds this object by it, and would leave the race
        // paused if it were renamed.
        new GameObject("PauseManager").AddComponent<PauseManager>();
        new GameObject("Championship").AddComponent<KitChampionshipManager>();

        // The two effects stand 2.4 m either side of the centre line, just beyond the walls, whose
        // far faces are 2.05 m out.
        var sparkle = Effect("Start Sparkle", new Vector3(KitTrack.Radius + 2.4f, 0.9f, KitTrack.StartZ), loop: true);
        sparkle.Play();
        var burst = Effect("Start Burst", new Vector3(KitTrack.Radius - 2.4f, 0.9f, KitTrack.StartZ), loop: false);
        burst.Stop();
    }

    private static ParticleSystem Effect(string name, Vector3 position, bool loop)
    {
        var go = new GameObject(name) { tag = "ParticleSystem" };
        go.transform.position = position;
        var particles = go.AddComponent<ParticleSystem>();
        var main = particles.main;
        main.playOnAwake = false;
        main.loop = loop;
        main.duration = 1f;
        main.startLifetime = 0.8f;
        main.startSpeed = 0.8f;
        main.startSize = 0.08f;
        main.startColor = new Color(1f, 0.92f, 0.4f);
        main.gravityModifier = 0.2f;
        var emission = particles.emission;
        emission.rateOverTime = loop ? 12f : 0f;
        return particles;
    }
}
