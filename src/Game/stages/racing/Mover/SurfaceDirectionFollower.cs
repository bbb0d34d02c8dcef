namespace Mover;

/// <summary>A visual that leans with the road: it looks along its car's direction on the ground.</summary>
public class SurfaceDirectionFollower : ScriptBehaviour
{
    public CarTargetFollower? carTargetFollower;

    protected override void Update()
    {
        if (carTargetFollower.IsAlive() && carTargetFollower.DirectionAlongSurface != Vector3.Zero)
        {
            transform.rotation = Quaternion.LookRotation(carTargetFollower.DirectionAlongSurface, carTargetFollower.SurfaceNormal);
        }
    }
}
