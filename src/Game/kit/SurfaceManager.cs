/// <summary>Holds the race's grip table on "Surface_Manager".</summary>
public class SurfaceManager : ScriptBehaviour
{
    public grip_Datas? grip;
}
