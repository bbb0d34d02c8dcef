namespace Brakkel.Content.Examples;

/// <summary>Frames the whole platform while everyone gathers on it.</summary>
public sealed class FramingModule : ExampleCameraModule
{
    public Vector3 offset = new(0f, 12f, -11f);

    public override void Tick(float deltaTime)
    {
        if (Obj is null)
        {
            return;
        }

        Obj.Goal = Obj.platformCentre + offset;
        Obj.LookAt = Obj.platformCentre;
    }
}
