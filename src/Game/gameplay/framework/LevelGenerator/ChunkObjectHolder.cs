namespace Tolvaric.SDK.LevelGenerator;

/// <summary>Templates and spacing for a generated stretch of road; the levels are built by hand, so nothing reads it.</summary>
public class ChunkObjectHolder : DataAsset
{
    public Vector2 roadScale;

    public GameObject[] objects = [];

    public int xOffset;

    public int yOffset;

    public GameObject[] enviroment = [];

    public int leftEnvCount;

    public int rightEnvCount;
}
