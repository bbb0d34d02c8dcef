/// <summary>One row of an online result table.</summary>
public class OnlineResult_Vko : ScriptBehaviour
{
    public Text? txtPos;
    public Text? txtName;
    public Text? txtTime;
    public Text? txtPoints;
}
