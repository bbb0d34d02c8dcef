namespace Brakkel.Content;

/// <summary>
/// The finale's models and the track's boost strip: the striped launch pad, a flag arch of studded bricks with its
/// multiplier on a banner, the landing deck past the road, and a strip of chevrons. Each stands with its origin on
/// the road surface and +z the way the cars drive.
/// </summary>
public static class FinaleModels
{
    /// <summary>The launch pad across the road, its depth along it and how high it stands.</summary>
    public const float PadWidth = 11f;
    public const float PadDepth = 3.5f;
    public const float PadHeight = 0.12f;

    /// <summary>A flag banner's height: four courses of bricks.</summary>
    public const int BannerCourses = 4;
    public const float BannerHeight = BannerCourses * BrickModels.BrickHeight;

    public const string BannerName = "Banner";
    public const string LabelName = "Label";

    /// <summary>A boost strip's depth along the road.</summary>
    public const float BoostDepth = 3.2f;

    private const int BannerBrickStuds = 8;
    private const float LabelHeight = 0.5f;

    /// <summary>A flat pad in yellow and black bands with a white lip at each end: a car that reaches it is thrown.</summary>
    public static GameObject FinishPad(Transform? parent = null)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Finish Pad", parent, template: false);
        const int Bands = 7;
        float band = PadDepth / Bands;
        float hw = PadWidth * 0.5f;
        for (int i = 0; i < Bands; i++)
        {
            float z = -PadDepth * 0.5f + (i * band);
            var paint = (i & 1) == 0 ? BrickPalette.Yellow : ModelPalette.Tyre;
            ModelNodes.Shape("Band", root.transform, cache.Box(new Vector3(-hw, 0f, z), new Vector3(hw, PadHeight, z + band)), cache.Solid(paint), Vector3.Zero);
        }

        for (int side = -1; side <= 1; side += 2)
        {
            float z = side * PadDepth * 0.5f;
            ModelNodes.Shape("Lip", root.transform, cache.Box(new Vector3(-hw, 0f, z - 0.08f), new Vector3(hw, PadHeight + 0.05f, z + 0.08f)), cache.Solid(ModelPalette.Trim), Vector3.Zero);
        }

        return root;
    }

    /// <summary>
    /// A flag arch <paramref name="width"/> wide whose banner's bottom hangs <paramref name="bannerBottom"/> over the
    /// road: brick posts and bar in <paramref name="color"/>, and under the bar a banner of studded bricks in the same
    /// colour and white with <paramref name="label"/> on it, such as "x2".
    /// </summary>
    public static GameObject FlagArch(float width, float bannerBottom, Color color, string label, Transform? parent = null)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Flag Arch", parent, template: false);
        TrackModels.Gate(width, bannerBottom + BannerHeight, color, root.transform);
        var banner = ModelNodes.Child(BannerName, root.transform, new Vector3(0f, bannerBottom, 0f)).transform;
        int bricks = Math.Max(2, (int)MathF.Round(width / BrickModels.Pitch) / BannerBrickStuds);
        float brickWidth = BannerBrickStuds * BrickModels.Pitch;
        var whole = cache.Brick(BannerBrickStuds, 1);
        var half = cache.Brick(BannerBrickStuds / 2, 1);
        var paint = cache.Solid(color);
        var trim = cache.Solid(ModelPalette.Trim);
        float left = -bricks * brickWidth * 0.5f;
        for (int c = 0; c < BannerCourses; c++)
        {
            // Every other course starts and ends with a half brick, the way a toy wall is bonded; the top and bottom
            // courses are striped with white.
            bool offset = (c & 1) == 1;
            bool edge = c == 0 || c == BannerCourses - 1;
            float x = left;
            int count = offset ? bricks + 1 : bricks;
            for (int i = 0; i < count; i++)
            {
                bool halfBrick = offset && (i == 0 || i == count - 1);
                float w = halfBrick ? brickWidth * 0.5f : brickWidth;
                var material = edge && (i & 1) == 0 ? trim : paint;
                ModelNodes.Shape("Brick", banner, halfBrick ? half : whole, material, new Vector3(x + (w * 0.5f), c * BrickModels.BrickHeight, 0f));
                x += w;
            }
        }

        var text = ModelNodes.Child(LabelName, banner, new Vector3(0f, BannerHeight * 0.5f, -BrickModels.Pitch)).AddComponent<TextMesh>();
        text.text = label;
        text.color = ModelPalette.Trim;
        text.fontSize = (int)(LabelHeight * 100f);
        return root;
    }

    /// <summary>A flat grey deck past the end of the road, <paramref name="length"/> long from its origin on, its top flush with the road, with kerbs along its sides.</summary>
    public static GameObject LandingDeck(float length, float width, Transform? parent = null)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Landing Deck", parent, template: false);
        float hw = width * 0.5f;
        ModelNodes.Shape("Deck", root.transform, cache.Box(new Vector3(-hw, -0.6f, 0f), new Vector3(hw, 0f, length)), cache.Solid(ModelPalette.Asphalt), Vector3.Zero);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * hw;
            ModelNodes.Shape("Kerb", root.transform, cache.Box(new Vector3(x - 0.35f, -0.6f, 0f), new Vector3(x + 0.35f, 0.06f, length)), cache.Solid(ModelPalette.Kerb), Vector3.Zero);
        }

        ModelNodes.Shape("End", root.transform, cache.Box(new Vector3(-hw, -0.6f, length - 0.7f), new Vector3(hw, 0.25f, length)), cache.Solid(ModelPalette.Trim), Vector3.Zero);
        return root;
    }

    /// <summary>A strip across <paramref name="width"/> of road with three cyan chevrons pointing the way the cars drive, lying on the surface.</summary>
    public static GameObject BoostStrip(float width, Transform? parent = null)
    {
        var cache = ModelCache.Current;
        var root = ModelNodes.Root("Boost Strip", parent, template: false);
        float hw = width * 0.5f;
        ModelNodes.Shape("Base", root.transform, cache.Box(new Vector3(-hw, 0f, -BoostDepth * 0.5f), new Vector3(hw, 0.03f, BoostDepth * 0.5f)), cache.Solid(ModelPalette.Tyre), Vector3.Zero);
        var mesh = cache.GetMesh(FormattableString.Invariant($"Chevrons {width:0.##}"), () =>
        {
            var b = new MeshBuilder();
            const float Arm = 0.35f;
            const float Rise = 1f;
            float reach = hw - 0.4f;
            for (int k = 0; k < 3; k++)
            {
                float z = (-BoostDepth * 0.5f) + 0.25f + (k * 0.95f);
                for (int side = -1; side <= 1; side += 2)
                {
                    // One arm of a chevron: from the strip's edge back, up to its tip on the centre line ahead.
                    var outer = new Vector3(side * reach, 0.05f, z);
                    var tip = new Vector3(0f, 0.05f, z + Rise);
                    var a = side < 0 ? outer : tip;
                    var d = side < 0 ? tip : outer;
                    b.Quad(a, d, d + new Vector3(0f, 0f, Arm), a + new Vector3(0f, 0f, Arm), Vector3.UnitY);
                }
            }

            return b.Build("Chevrons");
        });
        ModelNodes.Shape("Chevrons", root.transform, mesh, cache.Solid(BrickPalette.Cyan), Vector3.Zero);
        return root;
    }
}
