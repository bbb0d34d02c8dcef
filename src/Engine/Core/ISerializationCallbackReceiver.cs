namespace Brakkel.Engine;

/// <summary>
/// Data that must turn itself into copyable fields before the engine copies it (templates, instantiation)
/// and rebuild itself from them afterwards: a dictionary kept as two lists, for example.
/// </summary>
public interface ISerializationCallbackReceiver
{
    /// <summary>Called on the original just before its fields are copied.</summary>
    void OnBeforeSerialize();

    /// <summary>Called on the copy once its fields are filled.</summary>
    void OnAfterDeserialize();
}
