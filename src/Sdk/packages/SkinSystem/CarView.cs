namespace Tolvaric.Ostrevin.ProjectSpecific.SkinSystem;

/// <summary>A car that skins put on: its body, spoiler and wheels.</summary>
public class CarView : ScriptBehaviour, IChangeSkin
{
    public MeshFilter? car;
    public Wheel?[] wheels = [];
    public MeshFilter? spoiler;
    public bool isPlayer;

    /// <summary>
    /// Puts a car skin on. No skin is a log line; a skin of another kind, or one with fewer wheels than the car
    /// has slots, is an error line; either way nothing changes.
    /// </summary>
    public void ChangeSkin(SkinViewBase? skinData)
    {
        if (skinData is null)
        {
            Debug.Log("null skin");
            return;
        }

        if (skinData is not CarSkinView skin)
        {
            Debug.LogError($"Car {name}: {skinData.name} is not a car skin; the car is unchanged.", this);
            return;
        }

        if (skin.wheels.Length < wheels.Length)
        {
            Debug.LogError($"Car {name}: skin {skin.name} has {skin.wheels.Length} wheels for {wheels.Length} wheel slots; the car is unchanged.", this);
            return;
        }

        for (int i = 0; i < wheels.Length; i++)
        {
            if (wheels[i].IsAlive())
            {
                wheels[i]!.ChangeSkin(skin.wheels[i]);
            }
        }

        if (car.IsAlive())
        {
            car!.sharedMesh = skin.mesh;
        }

        if (spoiler.IsAlive())
        {
            spoiler!.transform.localPosition = skin.spoilerPosition;
            spoiler.sharedMesh = skin.spoiler;
        }
    }
}
