using Tolvaric.Animators.Materials;
using Tolvaric.SDK.GameplayFramework.GameContainersExample.Platform;

namespace Brakkel.Content.Examples;

/// <summary>The examples' platform: its top fades to green when everyone stands on it.</summary>
public sealed class ExamplePlatform : PlatformGameContainer
{
    public MaterialsFading? fading;

    public Renderer? top;

    protected override void OnAllPresent()
    {
        if (fading.IsAlive() && top.IsAlive())
        {
            fading.Animate([top]);
        }
    }
}
