namespace Utility.PrefabProcessor;

/// <summary>One step of a sequence: changes the template's root and marks the record successful.</summary>
public abstract class PrefabProcessorBase : DataAsset
{
    public abstract void Process(ref PrefabProcessorData data);

    public virtual void OnAfterProcess(ref PrefabProcessorData data)
    {
    }

    public virtual void OnAfterSave(ref PrefabProcessorData data)
    {
    }
}
