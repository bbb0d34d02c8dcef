/*
 * Puts a wheel skin on one car wheel, as CarView.ChangeSkin asks for each live slot, copying the
 * mesh, local position and collider radius.
 */
namespace Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

/// <summary>One wheel of a skinned car.</summary>
public class Wheel : ScriptBehaviour, IChangeSkin
{
    public MeshFilter? meshFilter;
    public WheelCollider? wheelCollider;
    public TrailRenderer? trail;
    public float maxTireTrackLength;
    public float defaultTrailTime = 0.5f;

    public WheelCollider? WheelCollider => wheelCollider;

    /// <summary>A skin that is not a wheel's is an error line and changes nothing.</summary>
    public void ChangeSkin(SkinViewBase? skinData)
    {
        // Null fails this test too, so an empty entry in a car skin's wheels logs "no skin" here
        // while CarView carries on with the other wheels.
        if (skinData is not WheelView wheel)
        {
            Debug.LogError($"Wheel {name}: {(skinData is null ? "no skin" : skinData.name)} is not a wheel skin; the wheel is unchanged.", this);
            return;
        }

        if (meshFilter.IsAlive())
        {
            meshFilter!.sharedMesh = wheel.mesh;
        }

        transform.localPosition = wheel.localPosition;
        if (wheelCollider.IsAlive())
        {
            wheelCollider!.radius = wheel.radius;
            wheelCollider.transform.localPosition = wheel.localPosition;
        }
    }

    public void CapTrailTime()
    {
    }
}
