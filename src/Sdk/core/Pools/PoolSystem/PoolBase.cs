namespace TolvaricSDK.PoolSystem.Runtime;

/// <summary>A queue of idle, pre-made component instances handed out and taken back instead of made and destroyed.</summary>
public abstract class PoolBase<T>
    where T : Component
{
    /// <summary>The idle instances, the longest idle first.</summary>
    public Queue<T> pool = new();

    /// <summary>Where new instances are made.</summary>
    public Transform? parent;

    public abstract void InitializePool(int count);

    public abstract T Get(bool isActivate);

    public abstract bool Release(T go);

    public abstract void Populate();

    public abstract T Spawn();

    /// <summary>Releases every element, front first, and empties the list.</summary>
    public void ResetFromList(List<T> list)
    {
        while (list.Count > 0)
        {
            var item = list[0];
            list.RemoveAt(0);
            Release(item);
        }
    }

    /// <summary>Releases the element at <paramref name="index"/> and takes its first occurrence out of the list.</summary>
    public void ResetFromList(List<T> list, int index)
    {
        var item = list[index];
        list.Remove(item);
        Release(item);
    }

    /// <summary>Releases <paramref name="item"/> when the list holds it, taking its first occurrence out.</summary>
    public void ResetFromList(List<T> list, T item)
    {
        if (list.Remove(item))
        {
            Release(item);
        }
    }
}
