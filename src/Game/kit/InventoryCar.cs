/// <summary>The kit's car lists, one per player slot, and the race manager's mobile and race switches.</summary>
[AssetMenu("Inventory/ListCar", FileName = "ListCar")]
public class InventoryCar : DataAsset
{
    public List<ItemCar> inventoryItem = new();
    public bool b_mobile;
    public float mobileMaxSpeedOffset;
    public float mobileWheelStearingOffsetReactivity;
    public bool b_Countdown = true;
    public bool b_LapCounter = true;
}
