namespace Brakkel.Content;

/// <summary>
/// A car drawn on the stud grid before it is built: each part is a brick, slope, round brick or wheel with
/// its role and place. Places are in studs across (x, 0 is the middle) and along (z, the front is +z), and
/// heights in plates from the ground; <see cref="CarModels"/> turns the parts into objects.
/// </summary>
internal sealed class CarLayout
{
    public CarLayout(string style) => Style = style;

    public string Style { get; }

    public List<CarLayoutPart> Parts { get; } = new();

    /// <summary>The driver's hips, in units.</summary>
    public Vector3 Seat { get; set; }

    private static float Unit(float studs) => studs * BrickModels.Pitch;

    private static float Height(float plates) => plates * BrickModels.PlateHeight;

    /// <summary>A brick <paramref name="columns"/> x <paramref name="rows"/> centred on (cx, cz), standing on height <paramref name="y"/>.</summary>
    public void Brick(CarDetailRole role, int columns, int rows, float cx, float cz, float y, int plates = 3, bool studs = true)
    {
        var mesh = ModelCache.Current.Brick(columns, rows, plates, studs);
        Add(role, mesh, new Vector3(Unit(cx), Height(y), Unit(cz)), 0f);
    }

    /// <summary>A plate (one plate high).</summary>
    public void Plate(CarDetailRole role, int columns, int rows, float cx, float cz, float y) => Brick(role, columns, rows, cx, cz, y, 1);

    /// <summary>A flat tile (one plate high, no studs).</summary>
    public void Tile(CarDetailRole role, int columns, int rows, float cx, float cz, float y) => Brick(role, columns, rows, cx, cz, y, 1, studs: false);

    /// <summary>A slope falling toward the front, or toward the back when <paramref name="toBack"/>.</summary>
    public void Slope(CarDetailRole role, int columns, int rows, float cx, float cz, float y, bool toBack = false, int plates = 3)
    {
        var mesh = ModelCache.Current.Slope(columns, rows, plates);
        Add(role, mesh, new Vector3(Unit(cx), Height(y), Unit(cz)), toBack ? 180f : 0f);
    }

    public void Round(CarDetailRole role, float cx, float cz, float y, int plates = 3)
    {
        var mesh = ModelCache.Current.Round(plates);
        Add(role, mesh, new Vector3(Unit(cx), Height(y), Unit(cz)), 0f);
    }

    /// <summary>Covers a rectangle of the grid (x0..x1 by z0..z1 studs) with bricks of at most the given size, rows first from the back.</summary>
    public void Fill(CarDetailRole role, int x0, int x1, int z0, int z1, float y, int maxColumns, int maxRows, int plates = 3, bool studs = true)
    {
        for (int z = z0; z < z1; z += maxRows)
        {
            int rows = Math.Min(maxRows, z1 - z);
            for (int x = x0; x < x1; x += maxColumns)
            {
                int columns = Math.Min(maxColumns, x1 - x);
                Brick(role, columns, rows, x + (columns * 0.5f), z + (rows * 0.5f), y, plates, studs);
            }
        }
    }

    /// <summary>A pair of bricks mirrored across the middle at ±<paramref name="cx"/>.</summary>
    public void Pair(CarDetailRole role, int columns, int rows, float cx, float cz, float y, int plates = 3, bool studs = true)
    {
        Brick(role, columns, rows, -cx, cz, y, plates, studs);
        Brick(role, columns, rows, cx, cz, y, plates, studs);
    }

    public void RoundPair(CarDetailRole role, float cx, float cz, float y, int plates = 3)
    {
        Round(role, -cx, cz, y, plates);
        Round(role, cx, cz, y, plates);
    }

    /// <summary>
    /// The steel floor, <paramref name="halfWidth"/> studs either side and <paramref name="halfLength"/> studs
    /// before and behind the middle, on height <paramref name="y"/>; a trim plate across each end and the head
    /// and tail lamps on top of them at ±<paramref name="lampX"/>.
    /// </summary>
    public void Chassis(int halfWidth, int halfLength, float y, float lampX)
    {
        float end = halfLength + 0.5f;
        Fill(CarDetailRole.Steel, -halfWidth, halfWidth, -halfLength, halfLength, y, 2 * halfWidth, halfLength, plates: 1);
        Plate(CarDetailRole.Trim, 2 * halfWidth, 1, 0f, end, y);
        Plate(CarDetailRole.Trim, 2 * halfWidth, 1, 0f, -end, y);
        RoundPair(CarDetailRole.HeadLamp, lampX, end, y + 1, plates: 1);
        RoundPair(CarDetailRole.TailLamp, lampX, -end, y + 1, plates: 1);
    }

    /// <summary>Four 2 x 4 plates over the wheels, front then back, at ±<paramref name="cx"/> and ±<paramref name="cz"/>.</summary>
    public void Mudguards(float cx, float cz, float y)
    {
        Pair(CarDetailRole.Paint, 2, 4, cx, cz, y, plates: 1);
        Pair(CarDetailRole.Paint, 2, 4, cx, -cz, y, plates: 1);
    }

    /// <summary>Two wheels at ±<paramref name="x"/> units across, <paramref name="cz"/> studs along.</summary>
    public void Axle(float x, float cz, float radius, float width)
    {
        Parts.Add(CarLayoutPart.Wheel(new Vector3(-x, 0f, Unit(cz)), radius, width));
        Parts.Add(CarLayoutPart.Wheel(new Vector3(x, 0f, Unit(cz)), radius, width));
    }

    private void Add(CarDetailRole role, Mesh mesh, Vector3 position, float yaw) => Parts.Add(new CarLayoutPart(role, mesh, position, yaw, 0f, 0f));
}

/// <summary>One part of a <see cref="CarLayout"/>: a mesh at a place, or a wheel (no mesh, a radius and a width).</summary>
internal readonly record struct CarLayoutPart(CarDetailRole Role, Mesh? Mesh, Vector3 Position, float Yaw, float WheelRadius, float WheelWidth)
{
    public bool IsWheel => Mesh is null;

    public static CarLayoutPart Wheel(Vector3 position, float radius, float width) => new(CarDetailRole.Dark, null, position, 0f, radius, width);
}
