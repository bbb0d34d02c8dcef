namespace TolvaricSDK.EntityBuilderFeature.Presets;

/// <summary>Whether a trigger hands details to a car or knocks them off.</summary>
public enum ObstacleTriggerType
{
    increase = 0,
    reduce = 1,
}
