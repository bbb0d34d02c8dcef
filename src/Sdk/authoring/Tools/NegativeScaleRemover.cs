/// <summary>Turns negative scales positive, since a mirrored object draws inside out.</summary>
public class NegativeScaleRemover : ScriptBehaviour
{
    public Transform? root;

    public void RemoveNegativeScale()
    {
        if (!root.IsAlive())
        {
            return;
        }

        foreach (var transform in root!.GetComponentsInChildren<Transform>())
        {
            transform.localScale = Vector3.Abs(transform.localScale);
        }
    }

    /// <summary>The active transforms under and including the root with a negative local scale component.</summary>
    public static List<Transform> FindNegativeScales(Transform root)
    {
        var found = new List<Transform>();
        foreach (var transform in root.GetComponentsInChildren<Transform>())
        {
            var scale = transform.localScale;
            if (scale.X < 0f || scale.Y < 0f || scale.Z < 0f)
            {
                found.Add(transform);
            }
        }

        return found;
    }
}
