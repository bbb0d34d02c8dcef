namespace ProjectSpecific.Utility.ColorSystem.Helpers;

/// <summary>A pose kept as data: position, Euler angles in degrees, and scale.</summary>
[Serializable]
public class PackedTransform
{
    public Vector3 Position;
    public Vector3 Rotation;
    public Vector3 Scale = Vector3.One;

    public PackedTransform()
    {
    }

    public PackedTransform(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>The transform's world position, world angles and overall scale.</summary>
    public PackedTransform(Transform transform)
    {
        Position = transform.position;
        Rotation = transform.eulerAngles;
        Scale = transform.lossyScale;
    }

    public void UnpackAsLocalTo(Transform transform)
    {
        transform.localPosition = Position;
        transform.localEulerAngles = Rotation;
        transform.localScale = Scale;
    }

    /// <summary>World position and angles; the scale goes in as local scale.</summary>
    public void UnpackAsWorldTo(Transform transform)
    {
        transform.position = Position;
        transform.eulerAngles = Rotation;
        transform.localScale = Scale;
    }

    /// <summary>A new object "some_tr" in this pose.</summary>
    public Transform UnpackAsLocal()
    {
        var made = new GameObject("some_tr").transform;
        UnpackAsLocalTo(made);
        return made;
    }
}
