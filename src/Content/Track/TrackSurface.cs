namespace Brakkel.Content;

/// <summary>
/// The meshes laid along a track's spline: the road as one unbroken ribbon (rows share their vertices, so a
/// car rolling on its collider meets no seam or step), the verges flush with it, the red and white kerbs and
/// lane dashes a hair above it, and a meadow round it all. Each is made once per run for a track's seed.
/// </summary>
public static class TrackSurface
{
    /// <summary>Half the road's width, kerbs included.</summary>
    public const float RoadHalfWidth = 6f;

    /// <summary>How far from the centre line the ground colliders reach.</summary>
    public const float GroundHalfWidth = 9f;

    /// <summary>How far from the centre line the meadow reaches (less than the tightest bend, so it never folds).</summary>
    public const float MeadowHalfWidth = 40f;

    /// <summary>Distance between two rows of the drawn ribbons; a kerb block is one row long.</summary>
    public const float RowSpacing = 1.5f;

    /// <summary>
    /// How far the road may turn between two rows of the colliders, in degrees. The track is flat, so rows only
    /// need to follow the bends: a straight is one long quad, and the physics world holds few triangles.
    /// </summary>
    public const float ColliderTurn = 8f;

    /// <summary>The longest quad of the colliders.</summary>
    public const float ColliderMaxSpacing = 60f;

    /// <summary>
    /// Rows in one drawn section of the ground: about sixty metres, so the view takes in a few sections of a
    /// long track and culls the rest. A multiple of four keeps the kerbs' and the dashes' pattern running on.
    /// </summary>
    public const int SectionRows = 40;

    private const float KerbWidth = 0.7f;
    private const float VergeInner = RoadHalfWidth - (KerbWidth * 0.5f);
    private const float VergeOuter = GroundHalfWidth + 0.5f;

    // A bend's chords between the colliders' rows cut inside its outer edge; a little extra width covers them.
    private const float RoadColliderHalfWidth = RoadHalfWidth + 0.2f;
    private const float PaintLift = 0.012f;
    private const float DashWidth = 0.22f;

    private static readonly float[] LaneLines = [-3f, 0f, 3f];

    /// <summary>A place across the track: the centre line there and the unit vector to its right, flat.</summary>
    public readonly record struct Row(Vector3 Centre, Vector3 Right)
    {
        public Vector3 At(float across, float lift = 0f) => Centre + (Right * across) + new Vector3(0f, lift, 0f);
    }

    /// <summary>
    /// Rows every <see cref="RowSpacing"/> from the start of the spline to its end, the first at the start and the
    /// last at the end.
    /// </summary>
    public static Row[] Rows(SplineComputer spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        float length = spline.CalculateLength();
        var rows = new List<Row>((int)(length / RowSpacing) + 3) { RowAt(spline, 0f, length) };

        // A row closer to the end than a tenth of the spacing would only make a sliver.
        for (float d = RowSpacing; d < length - (RowSpacing * 0.1f); d += RowSpacing)
        {
            rows.Add(RowAt(spline, d, length));
        }

        rows.Add(RowAt(spline, length, length));
        return rows.ToArray();
    }

    /// <summary>
    /// The colliders' two sets of rows: rows placed wherever the road has turned <see cref="ColliderTurn"/> since
    /// the last (or gone <see cref="ColliderMaxSpacing"/>), and rows part of the way between those.
    /// </summary>
    public static (Row[] Rows, Row[] Between) ColliderRows(SplineComputer spline)
    {
        ArgumentNullException.ThrowIfNull(spline);
        float length = spline.CalculateLength();
        var fine = Rows(spline);
        var kept = new List<int> { 0 };
        float cos = MathF.Cos(ColliderTurn * MathF.PI / 180f);
        for (int j = 1; j < fine.Length; j++)
        {
            int k = kept[^1];
            if (j - 1 > k && (Vector3.Dot(fine[j].Right, fine[k].Right) < cos || (j - k) * RowSpacing > ColliderMaxSpacing || Strays(fine, k, j)))
            {
                // The row before this one is the last that keeps the quad on the road.
                kept.Add(j - 1);
            }
        }

        kept.Add(fine.Length - 1);
        var rows = new Row[kept.Count];
        var between = new Row[kept.Count + 1];
        between[0] = fine[0];
        for (int i = 0; i < kept.Count; i++)
        {
            rows[i] = fine[kept[i]];
            if (i + 1 < kept.Count)
            {
                float from = DistanceOf(kept[i], fine.Length, length);
                float to = DistanceOf(kept[i + 1], fine.Length, length);
                between[i + 1] = RowAt(spline, from + ((to - from) * 0.37f), length);
            }
        }

        between[^1] = fine[^1];
        return (rows, between);
    }

    /// <summary>
    /// A ground strip's renderer with its shadow turned off: the road, verges, meadow and paint lie flat on the
    /// ground, where a shadow of theirs could only fall on themselves, and they are the track's longest meshes.
    /// </summary>
    public static MeshRenderer Flat(MeshRenderer strip)
    {
        ArgumentNullException.ThrowIfNull(strip);
        strip.shadowCastingMode = ShadowCastingMode.Off;
        return strip;
    }

    /// <summary>
    /// The rows cut into runs of <see cref="SectionRows"/> rows, each sharing its last row with the next one's
    /// first, so the sections' strips meet edge to edge.
    /// </summary>
    public static List<Row[]> Sections(Row[] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var sections = new List<Row[]>((rows.Length / SectionRows) + 1);
        for (int from = 0; from + 1 < rows.Length || sections.Count == 0; from += SectionRows)
        {
            int to = Math.Min(rows.Length - 1, from + SectionRows);
            sections.Add(rows[from..(to + 1)]);
            if (to == rows.Length - 1)
            {
                break;
            }
        }

        return sections;
    }

    /// <summary>The row at a distance along the spline.</summary>
    public static Row RowAt(SplineComputer spline, float distance, float length)
    {
        var sample = spline.Evaluate(length > 0f ? Math.Clamp(distance / length, 0f, 1f) : 0.0);
        var right = new Vector3(sample.right.X, 0f, sample.right.Z);
        right = right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX;
        return new Row(sample.position, right);
    }

    /// <summary>The driving surface from kerb to kerb, face up, drawn as asphalt.</summary>
    public static Mesh Road(string key, Row[] rows)
        => ModelCache.Current.GetMesh(key + " road", () => Strips(rows, 0f, (-RoadHalfWidth, RoadHalfWidth)));

    /// <summary>
    /// The road's collider, from kerb to kerb (a hair wider) on the coarse rows of <see cref="ColliderRows"/>,
    /// and in the same plane a second ribbon on the rows between them with its diagonals the other way. A ray
    /// straight down an edge between two triangles can slip through both; the two ribbons' edges only cross at
    /// points, so a ray through one's edge meets the other's inside.
    /// </summary>
    public static Mesh RoadCollider(string key, Row[] rows, Row[] between)
        => ModelCache.Current.GetMesh(key + " road collider", () => Strips(rows, between, (-RoadColliderHalfWidth, RoadColliderHalfWidth)));

    /// <summary>
    /// The verges, flush with the road, out a little past <see cref="GroundHalfWidth"/>. They reach a little under
    /// the kerbs too, so a ray down the very edge of the road finds them. With <paramref name="between"/> rows they
    /// are doubled the way <see cref="RoadCollider"/> is, to be the ground's collider.
    /// </summary>
    public static Mesh Verges(string key, Row[] rows, Row[]? between = null)
        => ModelCache.Current.GetMesh(key + (between is null ? " verges" : " verges collider"), () => Strips(rows, between, (-VergeOuter, -VergeInner), (VergeInner, VergeOuter)));

    /// <summary>The grass beyond the verges, a little below them so the floor round the arena never shows through.</summary>
    public static Mesh Meadow(string key, Row[] rows)
        => ModelCache.Current.GetMesh(key + " meadow", () => Strips(rows, -0.02f, (-MeadowHalfWidth, -GroundHalfWidth), (GroundHalfWidth, MeadowHalfWidth)));

    /// <summary>Every other kerb block on both edges: <paramref name="parity"/> 0 for the red ones, 1 for the white.</summary>
    public static Mesh Kerbs(string key, Row[] rows, int parity)
        => ModelCache.Current.GetMesh($"{key} kerbs {parity}", () =>
        {
            var b = new MeshBuilder();
            for (int i = parity; i + 1 < rows.Length; i += 2)
            {
                for (int side = -1; side <= 1; side += 2)
                {
                    Patch(b, rows[i], rows[i + 1], side * (RoadHalfWidth - KerbWidth), side * RoadHalfWidth, PaintLift);
                }
            }

            return b.Build("Kerbs");
        });

    /// <summary>Dashed lane lines: two rows painted, two left bare.</summary>
    public static Mesh Dashes(string key, Row[] rows)
        => ModelCache.Current.GetMesh(key + " dashes", () =>
        {
            var b = new MeshBuilder();
            for (int i = 0; i + 2 < rows.Length; i += 4)
            {
                foreach (float x in LaneLines)
                {
                    Patch(b, rows[i], rows[i + 1], x - (DashWidth * 0.5f), x + (DashWidth * 0.5f), PaintLift * 0.5f);
                    Patch(b, rows[i + 1], rows[i + 2], x - (DashWidth * 0.5f), x + (DashWidth * 0.5f), PaintLift * 0.5f);
                }
            }

            return b.Build("Dashes");
        });

    private static Mesh Strips(Row[] rows, float lift, params (float From, float To)[] bands)
    {
        var b = new MeshBuilder();
        Strips(b, rows, lift, flip: false, bands);
        return b.Build("Track strips");
    }

    private static Mesh Strips(Row[] rows, Row[]? between, params (float From, float To)[] bands)
    {
        var b = new MeshBuilder();
        Strips(b, rows, 0f, flip: false, bands);
        if (between is not null)
        {
            Strips(b, between, 0f, flip: true, bands);
        }

        return b.Build("Track collider");
    }

    /// <summary>Whether a centre line between rows <paramref name="k"/> and <paramref name="j"/> strays from the chord between them.</summary>
    private static bool Strays(Row[] rows, int k, int j)
    {
        var a = rows[k].Centre;
        var ab = rows[j].Centre - a;
        float length = ab.Length();
        if (length < 1e-4f)
        {
            return false;
        }

        ab /= length;
        for (int i = k + 1; i < j; i++)
        {
            var ap = rows[i].Centre - a;
            if ((ap - (ab * Vector3.Dot(ap, ab))).Length() > 0.05f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The distance along the track of row <paramref name="index"/> of <see cref="Rows"/>.</summary>
    private static float DistanceOf(int index, int count, float length) => index == count - 1 ? length : index * RowSpacing;

    /// <summary>Strips across every row, each between two offsets from the centre line, rows sharing their vertices.</summary>
    private static void Strips(MeshBuilder b, Row[] rows, float lift, bool flip, (float From, float To)[] bands)
    {
        foreach (var (from, to) in bands)
        {
            int previous = -1;
            float along = 0f;
            for (int i = 0; i < rows.Length; i++)
            {
                if (i > 0)
                {
                    along += Vector3.Distance(rows[i - 1].Centre, rows[i].Centre);
                }

                int left = b.Vertex(rows[i].At(from, lift), Vector3.UnitY, new Vector2(from, along));
                int right = b.Vertex(rows[i].At(to, lift), Vector3.UnitY, new Vector2(to, along));
                if (previous >= 0 && flip)
                {
                    b.Triangle(previous, previous + 1, left, Vector3.UnitY);
                    b.Triangle(previous + 1, right, left, Vector3.UnitY);
                }
                else if (previous >= 0)
                {
                    b.Triangle(previous, previous + 1, right, Vector3.UnitY);
                    b.Triangle(previous, right, left, Vector3.UnitY);
                }

                previous = left;
            }
        }
    }

    /// <summary>A flat patch between two rows and two offsets, <paramref name="lift"/> above the road.</summary>
    private static void Patch(MeshBuilder b, Row near, Row far, float from, float to, float lift)
        => b.Quad(near.At(from, lift), near.At(to, lift), far.At(to, lift), far.At(from, lift), Vector3.UnitY);
}
