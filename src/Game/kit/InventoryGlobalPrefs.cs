/// <summary>The kit's test cars.</summary>
[AssetMenu("Inventory/List TestCar", FileName = "List TestCar")]
public class InventoryGlobalPrefs : DataAsset
{
    public List<ItemGlobalPrefs> inventoryItem = new();
}
