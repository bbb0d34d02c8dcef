/*
 * Keeps the first live instance across scene loads and destroys the game object of any later one,
 * so a single set of settings remains.
 */
namespace VkoCreator;

/// <summary>A persistent holder of ad settings that nothing reads.</summary>
public class InitializeAds : ScriptBehaviour
{
    public static InitializeAds? instance;

    public string gameId = "0000000";
    public bool b_EnableAds;
    public bool testMode = true;

    protected override void Awake()
    {
        if (instance.IsAlive() && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        instance = this;
    }

    protected override void Start()
    {
        // A duplicate fails this test and is not made persistent.
        if (instance == this)
        {
            DontDestroyOnLoad(gameObject);
        }
    }
}
