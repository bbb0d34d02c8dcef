namespace Tolvaric.ShopTool.Main.Data;

/// <summary>A whole shop: its buttons' look and its panels.</summary>
[AssetMenu("UIBuilder/Shop/ShopData", FileName = "ShopData")]
public class ShopData : DataAsset
{
    public ShopButtonData shopButtonsData = new();
    public ShopPanelData[] panels = [];
}
