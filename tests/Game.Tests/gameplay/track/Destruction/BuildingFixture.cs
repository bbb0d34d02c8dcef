using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Game.Tests.gameplay.track.Destruction;

/// <summary>
/// A small running bond of kinematic bricks, 1 wide, 0.5 high and 0.5 deep, each with two markers a quarter in
/// from its ends just under its top face, pointing up. Row r has its bricks at x = first + r/2 + i.
/// </summary>
internal sealed class BuildingFixture
{
    public const int BrickLayer = 15;
    public const float Width = 1f;
    public const float Height = 0.5f;

    private readonly Dictionary<(int Row, float X), BrickScript> bricks = new();

    public BrickScript this[int row, float x] => bricks[(row, x)];

    public IEnumerable<BrickScript> All => bricks.Values;

    /// <summary>A bond with <paramref name="rows"/>[r] bricks on row r.</summary>
    public static BuildingFixture Bond(params int[] rows)
    {
        var building = new BuildingFixture();
        for (int row = 0; row < rows.Length; row++)
        {
            for (int i = 0; i < rows[row]; i++)
            {
                float x = (row * 0.5f) + i;
                building.bricks[(row, x)] = Brick($"Brick {row}/{x}", new Vector3(x, (row + 0.5f) * Height, 0f));
            }
        }

        return building;
    }

    /// <summary>A held brick with its markers (local y <paramref name="markerY"/>) and rays of <paramref name="rayLength"/>.</summary>
    public static BrickScript Brick(string name, Vector3 at, float markerY = (Height / 2f) - 0.05f, float rayLength = 0.5f)
    {
        var go = new GameObject(name) { layer = BrickLayer };
        go.SetActive(false);
        go.transform.position = at;
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        go.AddComponent<BoxCollider>().size = new Vector3(Width, Height, 0.5f);
        var brick = go.AddComponent<BrickScript>();
        brick.brickMask = 1 << BrickLayer;
        brick.rayLength = rayLength;
        brick.raycastPointLeft = Marker("Left", go.transform, new Vector3(-Width / 4f, markerY, 0f));
        brick.raycastPointRight = Marker("Right", go.transform, new Vector3(Width / 4f, markerY, 0f));
        go.SetActive(true);
        return brick;
    }

    /// <summary>The scene's manager, made after its bricks so that its links see them all.</summary>
    public static BuildingsManager Manager() => new GameObject("Buildings").AddComponent<BuildingsManager>();

    public static Transform Marker(string name, Transform brick, Vector3 local)
    {
        var marker = new GameObject(name).transform;
        marker.SetParent(brick, false);
        marker.localPosition = local;
        marker.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        return marker;
    }
}
