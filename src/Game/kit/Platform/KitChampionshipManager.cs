namespace Brakkel.Kit;

/// <summary>The championship's state the kit's menus and skid marks read: one per scene, found as <see cref="instance"/>.</summary>
public class KitChampionshipManager : ScriptBehaviour
{
    public static KitChampionshipManager? instance;

    public bool b_GlobalSkidMark = true;
    public int currentTrackInTheList;
    public List<int> listScore = new();

    protected override void Awake()
    {
        if (instance == null || !instance.IsAlive())
        {
            instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
