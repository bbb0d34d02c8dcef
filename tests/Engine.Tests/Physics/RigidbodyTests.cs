namespace Brakkel.Engine.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_box_dropped_on_the_ground_comes_to_rest_on_it()
    {
        using var host = new HeadlessHost();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("Box", new Vector3(0f, 3f, 0f), body: true);
        var rb = box.GetComponent<Rigidbody>()!;

        host.StepSeconds(4f);

        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);
        Assert.True(rb.velocity.Length() < 0.05f, $"still moving at {rb.velocity}");
        Assert.True(rb.IsSleeping());
        Assert.Empty(host.Log.Errors);
    }
}
