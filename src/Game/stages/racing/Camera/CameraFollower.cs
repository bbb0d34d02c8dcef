/// <summary>Keeps a camera over its target sideways: its local x follows a share of the target's, in its parent's space.</summary>
public class CameraFollower : ScriptBehaviour
{
    public Transform? targetTransform;

    /// <summary>Share of the target's sideways place the camera takes: 0.5 moves it half as far.</summary>
    public float trackingCoefficient = 0.5f;

    /// <summary>Not read.</summary>
    public float duration = 1f;

    /// <summary>The local x the next frame gives the camera; logs that it was asked.</summary>
    public float GetTrangetX()
    {
        Debug.Log("sequence call", this);
        return TargetX();
    }

    protected override void Update()
    {
        if (!targetTransform.IsAlive())
        {
            return;
        }

        var local = transform.localPosition;
        local.X = TargetX();
        transform.localPosition = local;
    }

    private float TargetX()
    {
        if (!targetTransform.IsAlive())
        {
            return transform.localPosition.X;
        }

        var parent = transform.parent;
        var target = parent.IsAlive() ? parent.InverseTransformPoint(targetTransform.position) : targetTransform.position;
        return trackingCoefficient * target.X;
    }
}
