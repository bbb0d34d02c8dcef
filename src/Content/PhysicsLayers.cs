namespace Brakkel.Content;

/// <summary>
/// The game's physics layers and which of them meet. The names go to the engine's layer table once; the
/// matrix is set at the start of every run, since each run starts with a fresh physics world where every
/// layer meets every other. Ray queries hit triggers, so every trigger lies on a layer that the ground and
/// pivot rays leave out.
/// </summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>Road, kerbs and the landing deck: the ground rays and the pivot ray see it.</summary>
    public const int Road = 8;

    /// <summary>Verges and ground beyond the road: the ground rays see it.</summary>
    public const int Ground = 9;

    /// <summary>Racing car bodies, skin pushers, the runner's pile trigger.</summary>
    public const int Cars = 10;

    /// <summary>The player's obstacle trigger box.</summary>
    public const int PlayerTrigger = 11;

    /// <summary>Obstacles, gates, loot, coins, runner blocks, trampolines, speed strips, the finish line, flags.</summary>
    public const int TrackTriggers = 12;

    /// <summary>The finish trampoline, thrown only by the player's car.</summary>
    public const int PlayerPad = 13;

    /// <summary>Launched bricks and broken pieces.</summary>
    public const int BrokenBricks = 14;

    /// <summary>The kit's road, grass and walls: the kart rays see it.</summary>
    public const int KitRoad = 16;

    /// <summary>Kart colliders.</summary>
    public const int KitCar = 17;

    /// <summary>What a car's ground ray looks for.</summary>
    public const int GroundRayMask = (1 << Road) | (1 << Ground);

    /// <summary>What a car's pivot ray looks for.</summary>
    public const int PivotRayMask = 1 << Road;

    /// <summary>The game's own layers (8 and up) with their names.</summary>
    public static readonly (int Layer, string Name)[] Named =
    [
        (Road, "Road"),
        (Ground, "Ground"),
        (Cars, "Cars"),
        (PlayerTrigger, "PlayerTrigger"),
        (TrackTriggers, "TrackTriggers"),
        (PlayerPad, "PlayerPad"),
        (BrokenBricks, "BrokenBricks"),
        (KitRoad, "KitRoad"),
        (KitCar, "KitCar"),
    ];

    /// <summary>Every layer the game uses, with the layers it meets; a layer meets no layer left out of its row.</summary>
    public static readonly (int Layer, int[] Meets)[] Matrix =
    [
        (Default, [Default, Road, Ground, Cars]),
        (UI, []),
        (Road, [Default, Cars, BrokenBricks]),
        (Ground, [Default, Cars, BrokenBricks]),
        (Cars, [Default, Road, Ground, Cars, TrackTriggers]),
        (PlayerTrigger, [PlayerPad]),
        (TrackTriggers, [Cars]),
        (PlayerPad, [PlayerTrigger]),
        (BrokenBricks, [Road, Ground]),
        (KitRoad, [KitRoad, KitCar]),
        (KitCar, [KitRoad, KitCar]),
    ];

    /// <summary>Names the layers (the names outlive runs) and sets the run's collision matrix.</summary>
    public static void Apply()
    {
        foreach (var (layer, name) in Named)
        {
            LayerMask.SetLayerName(layer, name);
        }

        // Each listed layer's row is set whole, so it also stops meeting the layers nobody lists.
        foreach (var (layer, _) in Matrix)
        {
            for (int other = 0; other < 32; other++)
            {
                Physics.IgnoreLayerCollision(layer, other, !Meet(layer, other));
            }
        }
    }

    /// <summary>Whether the table says two layers meet (either row saying so is enough).</summary>
    public static bool Meet(int a, int b) => Lists(a, b) || Lists(b, a);

    private static bool Lists(int layer, int other)
    {
        foreach (var (row, meets) in Matrix)
        {
            if (row == layer)
            {
                return Array.IndexOf(meets, other) >= 0;
            }
        }

        return false;
    }
}
