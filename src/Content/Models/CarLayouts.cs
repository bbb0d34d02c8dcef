/*
 * Lays out each car as a list of parts, with the sizes and places written out by hand.
 * CarModels.Build calls Create with a skin, and the matching method fills a new CarLayout through
 * its helpers, which take their meshes from ModelCache.Current. Build then sorts the parts by
 * Position.Y and makes one object from each, so the order of calls here decides only the order
 * among parts of equal height. A plate is 0.1 units high and a stud 0.25 wide, so a part resting
 * on another needs the lower part's y plus its plates: a brick at 4 carries the next layer at 7.
 */
namespace Brakkel.Content;

/// <summary>
/// The six car shapes on the stud grid. Each is laid out in build order of its own (the builder sorts by
/// height, keeping this order among parts of one height), its body work in <see cref="CarDetailRole.Paint"/>.
/// </summary>
internal static class CarLayouts
{
    private const CarDetailRole Paint = CarDetailRole.Paint;
    private const CarDetailRole Trim = CarDetailRole.Trim;
    private const CarDetailRole Dark = CarDetailRole.Dark;
    private const CarDetailRole Steel = CarDetailRole.Steel;
    private const CarDetailRole Glass = CarDetailRole.Glass;
    /// <summary>
    /// The lamps at bumper height come from Chassis, so this role is used here just for lamps on
    /// roofs and bars.
    /// </summary>
    private const CarDetailRole Head = CarDetailRole.HeadLamp;
    private const CarDetailRole Tail = CarDetailRole.TailLamp;

    /// <summary>
    /// Indexed by skin, so the order must match the switch in Create. Build puts the name into the
    /// root object's name, and a new shape also needs CarModels.SkinCount raised.
    /// </summary>
    public static readonly string[] Styles = ["Compact", "Pickup", "Sports", "Van", "Buggy", "Truck"];

    /// <summary>
    /// Skin 0 has no case of its own and takes the default arm. Build has already reported an
    /// out-of-range skin and replaced it with 0 before it calls this.
    /// </summary>
    public static CarLayout Create(int skin) => skin switch
    {
        1 => Pickup(),
        2 => Sports(),
        3 => Van(),
        4 => Buggy(),
        5 => Truck(),
        _ => Compact(),
    };

    /// <summary>A short open hatchback with a roll bar: six studs wide, twelve long.</summary>
    private static CarLayout Compact()
    {
        var c = new CarLayout(Styles[0]);
        // Axle takes x in units but z in studs. The tyre's inner face is at 0.93 - 0.15 = 0.78
        // units, just outside the body side at 3 studs, 0.75 units.
        c.Axle(0.93f, -3.5f, 0.32f, 0.3f);
        c.Axle(0.93f, 3.5f, 0.32f, 0.3f);
        // The floor is one plate thick at height 3, so the body work starts at 4.
        c.Chassis(3, 6, 3, 2.5f);

        c.Fill(Paint, -3, 3, -6, -2, 4, 2, 4);
        c.Pair(Paint, 1, 4, 2.5f, 0f, 4);
        c.Plate(Dark, 4, 2, 0f, -1f, 4);
        c.Brick(Dark, 4, 1, 0f, 1.5f, 4);
        c.Fill(Paint, -3, 3, 2, 6, 4, 2, 4);

        c.Fill(Paint, -3, 3, -6, -3, 7, 2, 3);
        c.Brick(Dark, 4, 1, 0f, -2.5f, 7);
        c.Pair(Paint, 1, 4, 2.5f, 0f, 7);
        c.Round(Dark, 0f, 1.5f, 7, plates: 1);
        c.Slope(Glass, 6, 2, 0f, 3f, 7);
        c.Plate(Paint, 6, 2, 0f, 5f, 7);
        // The tyre is 0.64 units high, 6.4 plates, so a mudguard at 7 clears it; a larger radius
        // needs a higher mudguard.
        c.Mudguards(4f, 3.5f, 7);

        c.Tile(Paint, 6, 3, 0f, -4.5f, 10);
        c.Pair(Paint, 1, 1, 2.5f, -2.5f, 10);
        c.Plate(Trim, 6, 1, 0f, -2.5f, 13);
        // In units, unlike the parts: z -0.25 is stud -1, the middle of the dark seat plate, and
        // 0.64 is 0.14 above that plate's top at 5 plates. The helmet point is offset from here,
        // so it moves along.
        c.Seat = new Vector3(0f, 0.64f, -0.25f);
        return c;
    }

    /// <summary>A pickup: cab up front, an open bed behind a roll bar with a light bar on top.</summary>
    private static CarLayout Pickup()
    {
        var c = new CarLayout(Styles[1]);
        c.Axle(0.93f, -4.5f, 0.34f, 0.3f);
        c.Axle(0.93f, 4.5f, 0.34f, 0.3f);
        c.Chassis(3, 8, 3, 2.5f);

        // No paint fills the bed between this tailgate and the brick at z -0.5, so the steel floor
        // shows there.
        c.Brick(Trim, 4, 1, 0f, -7.5f, 4);
        c.Pair(Paint, 1, 4, 2.5f, -6f, 4);
        c.Pair(Paint, 1, 4, 2.5f, -2f, 4);
        c.Brick(Paint, 4, 1, 0f, -0.5f, 4);
        c.Pair(Paint, 1, 4, 2.5f, 2f, 4);
        c.Plate(Dark, 4, 2, 0f, 1f, 4);
        c.Brick(Dark, 4, 1, 0f, 3.5f, 4);
        c.Fill(Paint, -3, 3, 4, 8, 4, 2, 4);

        c.Pair(Trim, 1, 8, 2.5f, -4f, 7, plates: 1);
        c.Brick(Dark, 4, 1, 0f, -0.5f, 7);
        c.Pair(Paint, 1, 4, 2.5f, 2f, 7);
        c.Round(Dark, 0f, 3.5f, 7, plates: 1);
        c.Slope(Glass, 6, 2, 0f, 5f, 7);
        c.Plate(Paint, 6, 2, 0f, 7f, 7);
        c.Mudguards(4f, 4.5f, 7);

        c.Pair(Paint, 1, 1, 2.5f, -0.5f, 10);
        c.Plate(Trim, 6, 1, 0f, -0.5f, 13);
        c.RoundPair(Head, 1.5f, -0.5f, 14, plates: 1);
        c.Seat = new Vector3(0f, 0.64f, 0.3f);
        return c;
    }

    /// <summary>A wide, low sports car with a long nose and a rear wing.</summary>
    private static CarLayout Sports()
    {
        var c = new CarLayout(Styles[2]);
        c.Axle(1.19f, -4f, 0.3f, 0.34f);
        c.Axle(1.19f, 4f, 0.3f, 0.34f);
        // This floor lies one plate lower than the compact's, so each layer above it, and the
        // seat, drops by one too.
        c.Chassis(4, 7, 2, 3f);

        c.Fill(Paint, -4, 4, -7, -3, 3, 4, 4);
        c.Pair(Paint, 2, 4, 3f, -1f, 3);
        c.Plate(Dark, 4, 2, 0f, -2f, 3);
        c.Brick(Dark, 4, 1, 0f, 0.5f, 3);
        c.Fill(Paint, -4, 4, 1, 7, 3, 4, 3);

        c.Fill(Paint, -4, 4, -7, -4, 6, 4, 3, plates: 1, studs: false);
        c.Brick(Dark, 4, 1, 0f, -3.5f, 6);
        c.Pair(Paint, 1, 4, 3.5f, -1f, 6);
        c.Round(Dark, 0f, 0.5f, 6, plates: 1);
        c.Slope(Glass, 4, 2, 0f, 2f, 6);
        c.Pair(Paint, 2, 3, 3f, 2.5f, 6);
        c.Slope(Paint, 4, 3, -2f, 5.5f, 6, plates: 2);
        c.Slope(Paint, 4, 3, 2f, 5.5f, 6, plates: 2);
        c.Mudguards(4.5f, 4f, 6);

        // The posts stand on the smooth deck, whose top is 6 + 1 = 7, and reach 10, where the wing
        // plate lies.
        c.RoundPair(Trim, 2.5f, -6.5f, 7);
        c.Plate(Paint, 8, 2, 0f, -6.5f, 10);
        c.Seat = new Vector3(0f, 0.54f, -0.45f);
        return c;
    }

    /// <summary>A tall van with a roof, windows all round and the driver behind the windscreen.</summary>
    private static CarLayout Van()
    {
        var c = new CarLayout(Styles[3]);
        c.Axle(0.93f, -4.5f, 0.32f, 0.3f);
        c.Axle(0.93f, 4f, 0.32f, 0.3f);
        c.Chassis(3, 7, 3, 2.5f);

        c.Fill(Paint, -3, 3, -7, 1, 4, 3, 4);
        c.Pair(Paint, 1, 4, 2.5f, 3f, 4);
        c.Plate(Dark, 4, 2, 0f, 2f, 4);
        c.Fill(Paint, -3, 3, 5, 7, 4, 3, 2);

        c.Fill(Paint, -3, 3, -7, 1, 7, 3, 4);
        c.Pair(Paint, 1, 4, 2.5f, 3f, 7);
        c.Brick(Dark, 4, 1, 0f, 4.5f, 7);
        c.Slope(Paint, 6, 2, 0f, 6f, 7);

        c.Pair(Glass, 1, 8, 2.5f, -3f, 10, plates: 6);
        // Four studs wide to fit between the side windows, which run to the back edge. The
        // windscreen spans all six because the side windows stop at z 4, where it begins.
        c.Brick(Glass, 4, 1, 0f, -6.5f, 10, plates: 6);
        c.Pair(Glass, 1, 3, 2.5f, 2.5f, 10, plates: 6);
        c.Brick(Glass, 6, 1, 0f, 4.5f, 10, plates: 6);

        c.Pair(Paint, 1, 8, 2.5f, -3f, 16);
        c.Brick(Paint, 4, 1, 0f, -6.5f, 16);
        c.Pair(Paint, 1, 3, 2.5f, 2.5f, 16);
        c.Brick(Paint, 6, 1, 0f, 4.5f, 16);
        c.Tile(Trim, 6, 6, 0f, -4f, 19);
        c.Tile(Trim, 6, 6, 0f, 2f, 19);
        c.Round(Head, 0f, 4f, 20, plates: 1);
        c.Seat = new Vector3(0f, 0.64f, 0.5f);
        return c;
    }

    /// <summary>A dune buggy: big wheels, a bare frame, an engine out back and a roll cage.</summary>
    private static CarLayout Buggy()
    {
        var c = new CarLayout(Styles[4]);
        c.Axle(0.95f, -4f, 0.38f, 0.36f);
        c.Axle(0.95f, 4f, 0.38f, 0.36f);
        // Laid without Chassis, since the floor is only four studs wide and has a trim plate just
        // at the front; the tail lamps are therefore added by hand below.
        c.Fill(Steel, -2, 2, -5, 5, 3, 4, 5, plates: 1);
        c.Plate(Trim, 4, 1, 0f, 5.5f, 3);

        c.Brick(Steel, 4, 2, 0f, -4f, 4);
        c.RoundPair(Tail, 2.5f, -4.5f, 4);
        c.Pair(Paint, 1, 4, 2.5f, -2f, 4);
        c.Pair(Paint, 1, 4, 2.5f, 2f, 4);
        c.Plate(Dark, 4, 2, 0f, -1f, 4);
        c.Slope(Paint, 4, 2, 0f, 4.5f, 4);

        c.RoundPair(Steel, 1f, -4.5f, 7);
        c.Brick(Dark, 4, 1, 0f, -2.5f, 7);
        c.Brick(Dark, 4, 1, 0f, 1.5f, 7);
        c.Slope(Glass, 4, 1, 0f, 2.5f, 7);
        // Listed ahead of parts at height 7, but the sort by height still builds it after them.
        c.Round(Dark, 0f, 1.5f, 10, plates: 1);
        c.Pair(Paint, 1, 1, 2.5f, -2.5f, 7);
        c.Pair(Paint, 1, 1, 2.5f, 1.5f, 7);
        // The bigger tyres are 0.76 units high, 7.6 plates, so these sit at 8.
        c.Mudguards(4f, 4f, 8);

        c.Pair(Paint, 1, 1, 2.5f, -2.5f, 10);
        c.Pair(Paint, 1, 1, 2.5f, 1.5f, 10);
        c.Plate(Trim, 6, 1, 0f, -2.5f, 13);
        c.Plate(Trim, 6, 1, 0f, 1.5f, 13);
        c.Pair(Trim, 1, 3, 2.5f, -0.5f, 13, plates: 1);
        c.RoundPair(Head, 1.5f, 1.5f, 14, plates: 1);
        c.Seat = new Vector3(0f, 0.64f, -0.2f);
        return c;
    }

    /// <summary>A truck: six wheels, a closed cab with a roof, and a long tipper bed.</summary>
    private static CarLayout Truck()
    {
        var c = new CarLayout(Styles[5]);
        c.Axle(1.19f, 6f, 0.36f, 0.34f);
        c.Axle(1.19f, -3.5f, 0.36f, 0.34f);
        c.Axle(1.19f, -6.5f, 0.36f, 0.34f);
        c.Chassis(4, 9, 4, 3f);

        c.Tile(Steel, 6, 8, 0f, -4.5f, 5);
        c.Pair(Paint, 1, 10, 3.5f, -4f, 5);
        c.Brick(Paint, 6, 1, 0f, -8.5f, 5);
        c.Brick(Paint, 8, 1, 0f, 1.5f, 5);
        c.Pair(Paint, 1, 4, 3.5f, 4f, 5);
        c.Plate(Dark, 4, 2, 0f, 3f, 5);
        c.Fill(Paint, -4, 4, 6, 9, 5, 4, 3);

        c.Pair(Paint, 1, 10, 3.5f, -4f, 8);
        c.Brick(Paint, 6, 1, 0f, -8.5f, 8);
        c.Brick(Paint, 8, 1, 0f, 1.5f, 8);
        c.Brick(Dark, 6, 1, 0f, 5.5f, 8);
        c.Plate(Paint, 8, 3, 0f, 7.5f, 8);

        // The cab walls must all end at 18 to carry the roof: side windows 8 + 6 = 14 plus 4
        // plates of paint, windscreen and rear wall 11 + 7.
        c.Pair(Glass, 1, 4, 3.5f, 4f, 8, plates: 6);
        c.Brick(Glass, 6, 1, 0f, 5.5f, 11, plates: 7);
        c.Brick(Paint, 8, 1, 0f, 1.5f, 11, plates: 7);

        c.Pair(Paint, 1, 4, 3.5f, 4f, 14, plates: 4);
        c.Tile(Trim, 8, 5, 0f, 4f, 18);
        c.RoundPair(Head, 2f, 5.5f, 19, plates: 1);
        c.Seat = new Vector3(0f, 0.74f, 0.8f);
        return c;
    }
}
