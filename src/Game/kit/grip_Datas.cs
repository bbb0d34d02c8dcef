/// <summary>Grip values per ground tag; only <see cref="CarController.CheckSurface"/> applies them.</summary>
[AssetMenu("Inventory/Grip Datas", FileName = "GripDatas")]
public class grip_Datas : DataAsset
{
    public List<_Surface> listOfSurface = new();

    /// <summary>One surface's grip.</summary>
    [Serializable]
    public class _Surface
    {
        public string _Tag = "Asphalt";
        public float CoeffZWhenCarIsSlow = 1.5f;
        public float GripForward = 1f;
        public float BrakeForce = 20f;
        public float SlideCoeff = 0.12f;
        public float SlideEulerAngleY = 10f;
    }
}
