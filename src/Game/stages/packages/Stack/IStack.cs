namespace Tolvaric.SDK.Adapters;

/// <summary>A pile as plain scene objects see it.</summary>
public interface IStack
{
    void Push(GameObject item);

    bool TryPop(out GameObject? item);

    int GetCount();
}
