/*
 * Declares how callers change a detail set, by a float percent or by a count of details, and read
 * back its shown and total counts.
 */
using TolvaricSDK.EntityBuilderFeature.Animations;

namespace TolvaricSDK.EntityBuilderFeature.Adapters;

/// <summary>What the game asks of a detail set.</summary>
public interface IBuilder
{
    void SetPercent(float percent);

    void AddPercent(float percent);

    void RemovePercent(float percent);

    /// <summary>
    /// A call through this interface uses the defaults written here, even if the implementing
    /// method declares others, so keep both the same.
    /// </summary>
    void AddDetails(int count, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart);

    void AddDetailsImmediately(int count);

    void AddDetailsWithStartPosition(int count, Vector3 startPosition);

    void RemoveDetails(int count, Vector3? customPosition = null, AnimationType animationType = AnimationType.standart);

    void RemoveDetailsImmediately(int count);

    void SetNumberOfDetails(int count);

    void SetNumberOfDetailsImmediately(int count);

    void SetNumberOfDetailsWithStartPosition(int count, Vector3 startPosition);

    int GetActiveDetailsCount();

    int GetDetailsCount();
}
