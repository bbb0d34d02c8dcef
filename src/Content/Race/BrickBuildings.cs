using Tolvaric.ProjectSpecific.Obstacles;
using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Content;

/// <summary>
/// Brick buildings that come down from where they are pushed: running bonds of held bricks, each with two markers
/// under its top face pointing up, so that the scene's buildings manager links every brick to the two it carries.
/// A woken brick goes onto the broken bricks' layer, which meets only the road and the ground, so it falls out of
/// the cars' way.
/// </summary>
public static class BrickBuildings
{
    public const float BrickHeight = 0.6f;
    public const float BrickDepth = 0.6f;

    /// <summary>How far below its top face a brick's markers sit: inside the brick, which its own rays therefore skip.</summary>
    private const float MarkerDepth = 0.08f;

    /// <summary>How many contacts and seconds a tumbling brick keeps its collider for.</summary>
    private const int RubbleContacts = 60;
    private const float RubbleSeconds = 8f;

    private static readonly Color[] Colours = [BrickPalette.Red, BrickPalette.Orange, ModelPalette.Trim, BrickPalette.Red, BrickPalette.Yellow];

    /// <summary>
    /// A wall <paramref name="width"/> wide of <paramref name="columns"/> by <paramref name="rows"/> bricks, its origin
    /// under the middle of its bottom row; every other row is set half a brick to the right. Woken bricks go onto the
    /// broken bricks' layer unless <paramref name="tumble"/> keeps them on theirs, where they knock into each other.
    /// </summary>
    public static GameObject Wall(string name, Transform? parent, int columns, int rows, float width, bool tumble = false)
    {
        var root = parent is null ? new GameObject(name) : ModelNodes.Child(name, parent);
        float length = width / columns;
        var size = new Vector3(length, BrickHeight, BrickDepth);
        for (int row = 0; row < rows; row++)
        {
            float shift = row % 2 == 0 ? 0f : length * 0.5f;
            for (int column = 0; column < columns; column++)
            {
                float x = (-width * 0.5f) + (length * (column + 0.5f)) + shift;
                var at = new Vector3(x, row * BrickHeight, 0f);
                var destroyer = Brick(root.transform, at, size, Colours[((row * columns) + column) % Colours.Length]);
                if (tumble)
                {
                    // Tumbling bricks touch each other all the time: they keep their colliders while the heap settles.
                    destroyer.changeLayer = false;
                    destroyer.collisionsCount = RubbleContacts;
                    destroyer.collisionTime = RubbleSeconds;
                }
            }
        }

        return root;
    }

    /// <summary>The scene's buildings manager and singleton host, made after its bricks so that the links find them all.</summary>
    public static BuildingsManager Manager()
    {
        new GameObject(SingletonHost.HostName).AddComponent<SingletonHost>();
        var manager = new GameObject("Buildings Manager").AddComponent<BuildingsManager>();
        return manager;
    }

    /// <summary>Launch settings shared by every brick the track lets go of.</summary>
    public static BrickDestroyer Destroyer(GameObject brick, Collider collider)
    {
        var destroyer = brick.AddComponent<BrickDestroyer>();
        destroyer.collider = collider;
        destroyer.collisionLayerMask = PhysicsLayers.GroundRayMask;
        destroyer.changeLayer = true;
        destroyer.layerOnBreak = 1 << PhysicsLayers.BrokenBricks;
        destroyer.destroyAbsolutePositionY = -30f;

        // A few more bounces than the default, so the rubble lies on the road a moment before it sinks away.
        destroyer.collisionsCount = 5;
        return destroyer;
    }

    private static BrickDestroyer Brick(Transform parent, Vector3 at, Vector3 size, Color colour)
    {
        var go = ModelNodes.Child("Brick", parent, at);
        BreakableModels.WallBrick(go.transform, size, colour);
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.mass = 0.4f;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        var brick = go.AddComponent<BrickScript>();
        brick.brickMask = 1 << PhysicsLayers.Default;
        brick.rayLength = 0.5f;
        brick.raycastPointLeft = Marker("Left", go.transform, new Vector3(-size.X * 0.25f, size.Y - MarkerDepth, 0f));
        brick.raycastPointRight = Marker("Right", go.transform, new Vector3(size.X * 0.25f, size.Y - MarkerDepth, 0f));
        brick.brickDestroyer = Destroyer(go, box);
        return brick.brickDestroyer;
    }

    private static Transform Marker(string name, Transform brick, Vector3 local)
    {
        var marker = ModelNodes.Child(name, brick, local).transform;
        marker.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        return marker;
    }
}
