namespace Tolvaric.ProjectSpecific.Utility;

/// <summary>When a <see cref="ForceSplineRebuild"/> rebuilds its spline by itself.</summary>
public enum InitMode
{
    None = 0,
    WhenCreated = 1,
    BeforeFirstFrame = 2,
}

/// <summary>Rebuilds a spline when created, before the first frame, or on request.</summary>
public class ForceSplineRebuild : ScriptBehaviour
{
    public InitMode initMode = InitMode.BeforeFirstFrame;

    public SplineComputer? spline;

    public void Rebuild()
    {
        if (spline.IsAlive())
        {
            spline.RebuildImmediate();
        }
    }

    protected override void Awake()
    {
        if (initMode == InitMode.WhenCreated)
        {
            Rebuild();
        }
    }

    protected override void Start()
    {
        if (initMode == InitMode.BeforeFirstFrame)
        {
            Rebuild();
        }
    }
}
