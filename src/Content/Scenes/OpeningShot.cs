using Tolvaric.SDK.Destruction.Drummeny;

namespace Brakkel.Content;

/// <summary>Fires the shooter once at a point soon after the scene opens, so the showcase shows a hit before anyone clicks.</summary>
public sealed class OpeningShot : ScriptBehaviour
{
    public Shooter? shooter;

    public Vector2 target;

    public float delay = 0.4f;

    private float waited;

    protected override void Update()
    {
        waited += Time.deltaTime;
        if (waited < delay || !shooter.IsAlive() || !shooter.pc.IsAlive())
        {
            return;
        }

        shooter.pc.cursorTarget = target;
        shooter.Shoot();
        enabled = false;
    }
}
