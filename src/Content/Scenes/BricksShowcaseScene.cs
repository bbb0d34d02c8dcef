using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Content;

/// <summary>
/// Brick destruction on its own: two brick buildings on a lawn. A click throws a ball from in front of them at the
/// point of the lawn under the finger (one is thrown at the left building as the scene opens), and a block slides
/// into the right building, which comes down from where the block meets it.
/// </summary>
public sealed class BricksShowcaseScene : IScene
{
    public const string SceneName = "BricksShowcase";

    private static readonly Vector3 LeftBuilding = new(-2.1f, 0f, 4f);
    private static readonly Vector3 RightBuilding = new(2.1f, 0f, 4f);

    public string Name => SceneName;

    public void Build(Scene scene)
    {
        SceneLook.Atmosphere(30f, 90f, 40f);
        SceneLook.MainCamera(new Vector3(0f, 6f, -13.5f), new Vector3(0f, 2f, 4f));
        SceneLook.Sun(new Vector3(50f, -30f, 0f));

        var cache = ModelCache.Current;
        var lawn = new GameObject("Lawn") { layer = PhysicsLayers.Ground };
        ModelNodes.Dress(lawn, PrimitiveMeshes.Plane(80f, 10), cache.Solid(BrickPalette.Floor));
        var ground = lawn.AddComponent<BoxCollider>();
        ground.size = new Vector3(80f, 0.2f, 80f);
        ground.center = new Vector3(0f, -0.1f, 0f);

        BrickBuildings.Wall("Left Building", null, 4, 8, 3.2f, tumble: true).transform.position = LeftBuilding;
        BrickBuildings.Wall("Right Building", null, 4, 8, 3.2f, tumble: true).transform.position = RightBuilding;

        var clicker = new GameObject("Aim").AddComponent<ProjectionClicker2>();
        clicker.axis = ProjectionClicker2.Axis.XZ;
        clicker.planeMask = (1 << PhysicsLayers.Ground) | (1 << PhysicsLayers.Default);
        clicker.distance0 = 0.5f;
        clicker.distanceMax = 80f;

        var shooterObject = new GameObject("Shooter");
        shooterObject.transform.position = new Vector3(-0.5f, 1.2f, -5f);
        var shooter = shooterObject.AddComponent<Shooter>();
        shooter.pc = clicker;
        shooter.ballSpeed = 18f;
        shooter.ballPrefab = Ball();
        var opening = shooterObject.AddComponent<OpeningShot>();
        opening.shooter = shooter;
        opening.target = new Vector2(LeftBuilding.X, LeftBuilding.Z);

        Pusher(RightBuilding + new Vector3(0.3f, 0f, -4f));
        BrickBuildings.Manager();
    }

    /// <summary>The thrown ball's template: a heavy red sphere that breaks what lies ahead of it while it is fast.</summary>
    private static BallScript Ball()
    {
        const string Name = "Showcase Ball";
        if (Templates.TryGet(Name, out var existing))
        {
            return existing.GetComponent<BallScript>()!;
        }

        var cache = ModelCache.Current;
        var ball = Templates.Create(Name);
        ModelNodes.Shape("Model", ball.transform, cache.Sphere(), cache.Solid(BrickPalette.Purple), Vector3.Zero).transform.localScale = new Vector3(0.6f);
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 8f;
        ball.AddComponent<SphereCollider>().radius = 0.3f;
        var script = ball.AddComponent<BallScript>();
        script.potentVelocity = 4f;
        script.rayLength = 0.8f;
        script.brickLayer = 1 << PhysicsLayers.Default;
        Templates.Register(Name, ball);
        return script;
    }

    /// <summary>A block that slides at walking pace along +z and wakes the bricks it runs into.</summary>
    private static void Pusher(Vector3 at)
    {
        var cache = ModelCache.Current;
        var block = new GameObject("Pusher");
        block.transform.position = at;
        var size = new Vector3(1.6f, 1.2f, 1.2f);
        ModelNodes.Shape("Model", block.transform, cache.Box(new Vector3(-size.X / 2f, 0f, -size.Z / 2f), new Vector3(size.X / 2f, size.Y, size.Z / 2f)), cache.Solid(BrickPalette.Blue), Vector3.Zero);
        var body = block.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.freezeRotation = true;
        body.mass = 20f;
        var box = block.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        block.AddComponent<BrickPusher>();
        block.AddComponent<Move>().v = new Vector3(0f, 0f, 1.5f);
    }
}
