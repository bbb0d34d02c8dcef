using Tolvaric.Base;

namespace Brakkel.Content.Examples;

/// <summary>A part of the examples' camera rig.</summary>
public abstract class ExampleCameraModule : BehaviourModuleBase<ExampleCameraRig>
{
    protected override void OnConnectTo(ExampleCameraRig? obj)
    {
    }
}
