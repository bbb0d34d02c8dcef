using TolvaricSDK.EntityBuilderFeature.Animations;

namespace TolvaricSDK.EntityBuilderFeature.Adapters;

/// <summary>The facade through which the game talks to a detail set.</summary>
public abstract class BuilderAdapter : ScriptBehaviour, IBuilder
{
    public abstract float ProgressPercent { get; }

    public abstract float AddingAnimationTime { get; }

    public abstract float RemovingAnimationTime { get; }

    public abstract bool isBuildComplete { get; }

    /// <summary>Raised before details are added: the count before and the requested count after.</summary>
    public abstract event Action<int, int> OnDetailAdd;

    /// <summary>Raised before details are removed: the count before and the requested count after.</summary>
    public abstract event Action<int, int> OnDetailRemove;

    public abstract void SetPercent(float percent);

    public abstract void AddPercent(float percent);

    public abstract void RemovePercent(float percent);

    public abstract void AddDetails(int count, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart);

    public abstract void AddDetailsImmediately(int count);

    public abstract void AddDetailsWithStartPosition(int count, Vector3 startPosition);

    public abstract void RemoveDetails(int count, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart);

    public abstract void RemoveDetailsImmediately(int count);

    public abstract void SetNumberOfDetails(int count);

    public abstract void SetNumberOfDetailsImmediately(int count);

    public abstract void SetNumberOfDetailsWithStartPosition(int count, Vector3 startPosition);

    public abstract int GetActiveDetailsCount();

    public abstract int GetDetailsCount();
}
