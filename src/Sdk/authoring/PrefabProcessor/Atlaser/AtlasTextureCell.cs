namespace Utility.PrefabProcessor.Atlaser;

/// <summary>Which corner a cell's position names.</summary>
public enum CellPositionType
{
    LeftLower,
    LeftUpper,
}

/// <summary>A square of an atlas holding one texture.</summary>
[Serializable]
public class AtlasTextureCell
{
    public Texture? Texture;

    /// <summary>The side length, in pixels.</summary>
    public int Size;

    /// <summary>The lower-left corner in the atlas.</summary>
    public int X;
    public int Y;

    /// <summary>Whether the squares overlap; squares that only touch do not.</summary>
    public bool CollidesWith(int x, int y, int size) => X < x + size && x < X + Size && Y < y + size && y < Y + Size;
}
