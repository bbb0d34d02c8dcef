namespace Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

/// <summary>A wheel's skin: its mesh, where it sits and its radius.</summary>
[AssetMenu("SkinSystem/Wheel", FileName = "WheelView")]
public class WheelView : SkinViewBase
{
    public Vector3 localPosition;
    public float radius;

    public Vector3 LocalPosition => localPosition;

    public float Radius => radius;
}
