namespace Brakkel.Content;

/// <summary>
/// The game's look shared by every scene built in code: sky-coloured fog toward the horizon, a soft
/// three-colour ambient, one warm sun with soft shadows and a portrait camera. Scenes pass only what they
/// frame differently.
/// </summary>
internal static class SceneLook
{
    private static readonly Color AmbientSky = new(0.52f, 0.57f, 0.66f);
    private static readonly Color AmbientEquator = new(0.44f, 0.45f, 0.48f);
    private static readonly Color AmbientGround = new(0.3f, 0.29f, 0.28f);

    /// <summary>Fog from <paramref name="fogStart"/> to <paramref name="fogEnd"/>, the ambient and the shadow distance.</summary>
    public static void Atmosphere(float fogStart, float fogEnd, float shadowDistance, Color? ambientSky = null, Color? ambientEquator = null)
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogColor = BrickPalette.Sky;
        RenderSettings.fogStartDistance = fogStart;
        RenderSettings.fogEndDistance = fogEnd;
        RenderSettings.ambientMode = AmbientMode.Trilight;
        RenderSettings.ambientSkyColor = ambientSky ?? AmbientSky;
        RenderSettings.ambientEquatorColor = ambientEquator ?? AmbientEquator;
        RenderSettings.ambientGroundColor = AmbientGround;
        QualitySettings.shadowDistance = shadowDistance;
    }

    /// <summary>The main camera at a place, looking at a point.</summary>
    public static Camera MainCamera(Vector3 position, Vector3 lookAt, float fieldOfView = 50f, float farClip = 200f)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = farClip;
        camera.clearFlags = CameraClearFlags.Skybox;
        cameraObject.transform.position = position;
        cameraObject.transform.LookAt(lookAt);
        return camera;
    }

    /// <summary>The one sun, turned by Euler angles, set as the scene's sun.</summary>
    public static Light Sun(Vector3 eulerAngles, float shadowStrength = 0.55f)
    {
        var sunObject = new GameObject("Sun");
        var sun = sunObject.AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = new Color(1f, 0.96f, 0.88f);
        sun.intensity = 0.62f;
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = shadowStrength;
        sunObject.transform.rotation = Quaternion.Euler(eulerAngles);
        RenderSettings.sun = sun;
        return sun;
    }
}
