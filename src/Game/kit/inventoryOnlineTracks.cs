/*
 * Holds the online tracks as three separate lists, with no code here to keep their lengths equal
 * when one changes.
 */
#pragma warning disable CS8981 // The kit's name, letter for letter.

/// <summary>The kit's online tracks.</summary>
[AssetMenu("Inventory/listTrackOnline", FileName = "listTrackOnline")]
public class inventoryOnlineTracks : DataAsset
{
    public List<string> MultiPlayerTrackDisplayedNameList = new();
    public List<string> MultiPlayerTrackNameList = new();
    public List<Sprite?> MultiPlayerTrackImageList = new();
}
