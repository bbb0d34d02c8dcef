namespace Utility.PrefabProcessor;

/// <summary>
/// The part of a processor's work that only the authoring driver does: in the game a processor's
/// <see cref="PrefabProcessorBase.Process"/> only marks the record.
/// </summary>
public interface IPrefabAuthoringStep
{
    void Author(PrefabProcessorData data, PrefabProcessReport report);
}
