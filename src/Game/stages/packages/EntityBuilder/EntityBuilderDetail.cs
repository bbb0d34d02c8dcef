namespace TolvaricSDK.EntityBuilderFeature.Core;

/// <summary>One detail of a set: its object and the pose it rests in, local to its parent.</summary>
[Serializable]
public class EntityBuilderDetail
{
    /// <summary>The detail's running show animation, killed before a new one starts.</summary>
    [NonSerialized]
    public Tween? addAnimation;

    public Transform? transform;
    public Vector3 localPosition;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;

    public EntityBuilderDetail()
    {
    }

    /// <summary>A record of the transform's present local pose as its rest pose.</summary>
    public EntityBuilderDetail(Transform transform)
    {
        this.transform = transform;
        localPosition = transform.localPosition;
        localRotation = transform.localRotation;
        localScale = transform.localScale;
    }

    public Transform? Transform => transform;

    /// <summary>Puts the detail back into its rest pose.</summary>
    public void ResetTransform()
    {
        if (!transform.IsAlive())
        {
            return;
        }

        transform.localPosition = localPosition;
        transform.localRotation = localRotation;
        transform.localScale = localScale;
    }
}
