namespace Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

/// <summary>A car's skin: the body mesh, a wheel per wheel slot, and the spoiler with where it sits.</summary>
[AssetMenu("SkinSystem/Car", FileName = "\u0421arView")]
public class CarSkinView : SkinViewBase
{
    public WheelView?[] wheels = [];
    public Mesh? spoiler;
    public Vector3 spoilerPosition;

    public WheelView?[] Wheels => wheels;

    public Mesh? Spoiler => spoiler;

    public Vector3 SpoilerPosition => spoilerPosition;
}
