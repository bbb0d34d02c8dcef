using Brakkel.Kit;

/// <summary>The speed texts of the first two cars; the second shows only while its camera does.</summary>
public class KMH : ScriptBehaviour
{
    public KitRaceManager? gManager;
    public Text? txtP1;
    public Text? txtP2;

    private int shownP1 = -1;
    private int shownP2 = -1;

    protected override void Update()
    {
        if (gManager == null)
        {
            return;
        }

        var cars = gManager.list_Cars;
        if (cars.Count > 0 && cars[0] != null && txtP1 != null)
        {
            Show(txtP1, cars[0]!, ref shownP1);
        }

        if (cars.Count > 1 && cars[1] != null && txtP2 != null && gManager.cam_P2 != null && gManager.cam_P2.gameObject.activeInHierarchy)
        {
            Show(txtP2, cars[1]!, ref shownP2);
        }
    }

    /// <summary>Writes the text only when the number changes, so a steady speed costs nothing.</summary>
    private static void Show(Text text, CarController car, ref int shown)
    {
        int kmh = (int)car.Vko_KMH();
        if (kmh != shown)
        {
            shown = kmh;
            text.text = "KMH: " + kmh;
        }
    }
}
