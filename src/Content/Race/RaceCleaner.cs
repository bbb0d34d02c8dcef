using ProjectSpecific.LevelSystem.Cleaner.Containers;
using ProjectSpecific.LevelSystem.Cleaner.Core;
using ProjectSpecific.LevelSystem.Cleaner.Core.Base;
using PhysicsObstacle = ProjectSpecific.LevelSystem.Cleaner.PhysicsObstacle.Provider;
using ViewEnvironment = ProjectSpecific.LevelSystem.Cleaner.ViewEnvironment.Provider;
using ViewObstacle = ProjectSpecific.LevelSystem.Cleaner.ViewObstacle.Provider;

namespace Brakkel.Content;

/// <summary>
/// The level cleaner and what it culls: the track's pieces and its scenery gathered into groups of about
/// <see cref="GroupLength"/> metres of road, each group an obstacle or environment container placed at its far end,
/// so a group goes off only once the car is <see cref="BeforeOffset"/> past its last piece. Pieces with a free body
/// or a joint (things that break and fall) are left out: without their colliders they would drop through the road.
/// </summary>
public static class RaceCleaner
{
    public const float GroupLength = 50f;

    /// <summary>Metres ahead of the car at which a group's far end comes alive: its near end is then about 100 ahead, past what the race camera sees.</summary>
    public const float AfterOffset = 100f + GroupLength;

    public const float BeforeOffset = 20f;

    /// <summary>The cleaner on <paramref name="stage"/>, with the pieces and scenery of <paramref name="spline"/>'s track grouped for it.</summary>
    public static LevelCleaner Build(GameObject stage, SplineComputer spline)
    {
        ArgumentNullException.ThrowIfNull(stage);
        ArgumentNullException.ThrowIfNull(spline);
        var cleaner = stage.AddComponent<LevelCleaner>();
        // The physics provider first: the view provider's switch-off hides the obstacle groups from any later search.
        cleaner.providers.Add(Provider<PhysicsObstacle>(p => p.settings));
        cleaner.providers.Add(Provider<ViewObstacle>(p => p.settings));
        cleaner.providers.Add(Provider<ViewEnvironment>(p => p.settings));

        float length = spline.CalculateLength();
        foreach (var group in Group<ObstacleContainer>(spline.transform.Find(RacePieces.RootName), spline, length, "Obstacles "))
        {
            group.FindColliders();
        }

        Group<EnvironmentContainer>(spline.transform.Find("Scenery"), spline, length, "Scenery ");
        return cleaner;
    }

    private static T Provider<T>(Func<T, SettingsBase> settingsOf)
        where T : IProvider, new()
    {
        var provider = DataAsset.CreateInstance<T>();
        var settings = settingsOf(provider);
        settings.afterOffset = AfterOffset;
        settings.beforeOffset = BeforeOffset;
        return provider;
    }

    /// <summary>Moves the children of <paramref name="root"/> into one container per stretch of road, keeping their places.</summary>
    private static List<T> Group<T>(Transform? root, SplineComputer spline, float length, string name)
        where T : ContainerBase
    {
        var groups = new Dictionary<int, T>();
        var made = new List<T>();
        if (!root.IsAlive())
        {
            return made;
        }

        var items = new List<Transform>(root.childCount);
        for (int i = 0; i < root.childCount; i++)
        {
            items.Add(root.GetChild(i));
        }

        foreach (var item in items)
        {
            if (Breaks(item))
            {
                continue;
            }

            int stretch = (int)(spline.DistanceAlong(item.position) / GroupLength);
            if (!groups.TryGetValue(stretch, out var group))
            {
                var end = spline.EvaluatePosition(spline.PercentAtDistance(MathF.Min((stretch + 1) * GroupLength, length)));
                var holder = ModelNodes.Child(name + stretch, root, root.InverseTransformPoint(end));
                holder.layer = root.gameObject.layer;
                group = holder.AddComponent<T>();
                groups.Add(stretch, group);
                made.Add(group);
            }

            item.SetParent(group.transform, true);
        }

        return made;
    }

    private static bool Breaks(Transform item)
    {
        if (item.GetComponentsInChildren<Joint>(true).Length > 0)
        {
            return true;
        }

        foreach (var body in item.GetComponentsInChildren<Rigidbody>(true))
        {
            if (!body.isKinematic)
            {
                return true;
            }
        }

        return false;
    }
}
