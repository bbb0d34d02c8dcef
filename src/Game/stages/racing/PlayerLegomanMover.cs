namespace Mover;

/// <summary>An on-foot runner's pivot kept for the scene; it only sets its runner running and cannot drive a race.</summary>
public class PlayerLegomanMover : CarTargetHorizontalMover
{
    public Animator? animator;

    public Transform? raycastStartPosition;

    public Transform? raycastRotation;

    public LayerMask raycastLayerMask;

    public override void StartMover() => throw new NotImplementedException();

    public override void StopMover() => throw new NotImplementedException();

    protected override void OnEnable()
    {
        if (animator.IsAlive())
        {
            animator.SetBool("IsRun", true);
        }
    }
}
