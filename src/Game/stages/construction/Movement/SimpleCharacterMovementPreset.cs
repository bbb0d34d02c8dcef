namespace Tolvaric.SDK.SimpleCharacterMovement;

/// <summary>How fast a figure runs and turns.</summary>
[AssetMenu("ScriptableObjects/CharacterMovement/SimpleCharacterMovementPreset", FileName = "SimpleCharacterMovementPreset")]
public class SimpleCharacterMovementPreset : DataAsset
{
    /// <summary>Units per second.</summary>
    public float speed = 10f;

    /// <summary>Seconds for a whole turn toward a target.</summary>
    public float rotateSpeed = 0.1f;
}
