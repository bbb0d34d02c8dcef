/// <summary>
/// Makes a stage's camera the level camera (the dependency manager's), which the race camera rig starts from
/// and the finish acts on.
/// </summary>
public class CameraSetter : ScriptBehaviour
{
    public const string StartPositionName = "camera start position";

    public Camera? camera;

    /// <summary>Leave a marker where the camera registered before stood.</summary>
    public bool lerpFromPreviousCamera = true;

    /// <summary>Not read.</summary>
    public float lerpDuration = 1f;

    protected override void Start()
    {
        var dependencies = LevelDependencies.Current;
        // A level opened without a game manager stays idle, its cameras with it.
        if (dependencies is null)
        {
            return;
        }

        var previous = dependencies.camera;
        if (lerpFromPreviousCamera && previous.IsAlive())
        {
            var marker = new GameObject(StartPositionName).transform;
            marker.SetPositionAndRotation(previous.transform.position, previous.transform.rotation);
            marker.SetParent(transform.parent, true);
        }

        dependencies.camera = camera;
    }
}
