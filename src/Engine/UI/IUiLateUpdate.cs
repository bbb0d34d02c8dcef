namespace Brakkel.Engine;

/// <summary>A UI component with work to do each frame after the scripts' LateUpdate (a scroll area's inertia).</summary>
internal interface IUiLateUpdate
{
    void UiLateUpdate();
}
