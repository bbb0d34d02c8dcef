namespace Tolvaric.SDK.GameplayFramework;

/// <summary>Where a new controller is placed.</summary>
public struct SpawnPoint(Vector3 position, Quaternion rotation)
{
    public Vector3 position = position;

    public Quaternion rotation = rotation;
}
