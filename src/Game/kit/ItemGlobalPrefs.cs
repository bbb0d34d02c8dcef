/// <summary>One test set-up: its cars and which of them a human drives.</summary>
[Serializable]
public class ItemGlobalPrefs
{
    public bool b_TestMode;
    public List<GameObject?> list_Cars = new();
    public List<bool> list_playerType = new();
    public GameObject? Canvas_TestMode;
}
