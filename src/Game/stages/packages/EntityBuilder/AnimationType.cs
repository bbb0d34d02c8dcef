namespace TolvaricSDK.EntityBuilderFeature.Animations;

/// <summary>Which animation the view plays for a detail that is shown or hidden.</summary>
public enum AnimationType
{
    standart = 0,
    preset1 = 1,
    preset2 = 2,
}
