namespace TolvaricSDK.EntityBuilderFeature.Core;

/// <summary>The details of a set in build order: the first is shown first and hidden last.</summary>
[Serializable]
public class BuilderObjectDetails
{
    public List<EntityBuilderDetail> details = new();

    /// <summary>Details whose object is active by itself, counted afresh on every call.</summary>
    public int ActiveDetailsCount => GetActiveDetailsCount();

    public int GetActiveDetailsCount()
    {
        if (details is null)
        {
            return 0;
        }

        int count = 0;
        for (int i = 0; i < details.Count; i++)
        {
            if (details[i]?.transform is { } t && t.IsAlive() && t.gameObject.activeSelf)
            {
                count++;
            }
        }

        return count;
    }

    public void SetupDateils(List<EntityBuilderDetail> list) => details = list;

    /// <summary>Orders the details by world height, lowest first; equal heights keep their order.</summary>
    public void SortDetailsByHeight()
        => details = details.OrderBy(d => d.transform.IsAlive() ? d.transform.position.Y : float.NegativeInfinity).ToList();
}
