namespace TolvaricSDK.PoolSystem.Runtime;

/// <summary>
/// A pool of copies of one template: filled with inactive copies at construction, it makes a new one when
/// asked while empty and keeps every copy it is given back, so it grows to the most ever out at once.
/// </summary>
public class Pool<T> : PoolBase<T>
    where T : Component
{
    /// <summary>The template every instance is copied from.</summary>
    public T prefab;

    public Pool(T prefab, int count, Transform? parent)
    {
        this.parent = parent;
        this.prefab = prefab;
        InitializePool(count);
    }

    public override void InitializePool(int count)
    {
        for (int i = 0; i < count; i++)
        {
            pool.Enqueue(Spawn());
        }
    }

    public override T Spawn()
    {
        var made = Object.Instantiate(prefab, parent);
        made.gameObject.SetActive(false);
        return made;
    }

    public override void Populate() => pool.Enqueue(Spawn());

    public override T Get(bool isActivate)
    {
        var item = pool.Count > 0 ? pool.Dequeue() : Spawn();
        item.gameObject.SetActive(isActivate);
        return item;
    }

    /// <summary>False when <paramref name="go"/> is idle already, so one instance is never handed out twice.</summary>
    public override bool Release(T go)
    {
        if (pool.Contains(go))
        {
            return false;
        }

        go.gameObject.SetActive(false);
        pool.Enqueue(go);
        return true;
    }
}
