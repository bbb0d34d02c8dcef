/// <summary>One player slot's car templates.</summary>
[Serializable]
public class ItemCar
{
    public List<GameObject?> Cars = new();
}
