namespace Tolvaric.SDK.ItemSpawner;

/// <summary>Something that starts and stops producing items.</summary>
public interface ISpawner
{
    void StartWork();

    void StopWork();
}
