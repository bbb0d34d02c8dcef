using Tolvaric.Ostrevin.Extensions;

namespace Brakkel.Content.Examples;

/// <summary>Keeps behind and above the player, following it across the ground only.</summary>
public sealed class FollowModule : ExampleCameraModule
{
    public Vector3 offset = new(0f, 9f, -9f);

    public override void Tick(float deltaTime)
    {
        if (Obj is null || Obj.Player is not { } player)
        {
            return;
        }

        var ground = player.position.KeepAxes(Axes.XZ);
        Obj.Goal = ground + offset;
        Obj.LookAt = ground + new Vector3(0f, 0f, 4f);
    }
}
