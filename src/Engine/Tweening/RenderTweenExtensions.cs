using System.Numerics;

namespace Brakkel.Engine;

/// <summary>
/// Tween shortcuts on cameras, lights, materials and trails. The camera, light, material or trail is the
/// target, so killing by it stops the tween and destroying it ends the tween. Material properties go by name
/// or by id (<see cref="Shader.PropertyToID"/>).
/// </summary>
public static class RenderTweenExtensions
{
    /// <summary>Tweens the vertical field of view in degrees.</summary>
    public static Tweener<float> DOFieldOfView(this Camera camera, float endValue, float duration)
        => Tweens.On(camera, static o => ((Camera)o).fieldOfView, static (o, v) => ((Camera)o).fieldOfView = v, endValue, duration).SetTarget(camera);

    /// <summary>Tweens the half height of an orthographic view.</summary>
    public static Tweener<float> DOOrthoSize(this Camera camera, float endValue, float duration)
        => Tweens.On(camera, static o => ((Camera)o).orthographicSize, static (o, v) => ((Camera)o).orthographicSize = v, endValue, duration).SetTarget(camera);

    /// <summary>Tweens the colour the camera clears to.</summary>
    public static Tweener<Color> DOColor(this Camera camera, Color endValue, float duration)
        => Tweens.On(camera, static o => ((Camera)o).backgroundColor, static (o, c) => ((Camera)o).backgroundColor = c, endValue, duration).SetTarget(camera);

    public static Tweener<float> DOIntensity(this Light light, float endValue, float duration)
        => Tweens.On(light, static o => ((Light)o).intensity, static (o, v) => ((Light)o).intensity = v, endValue, duration).SetTarget(light);

    public static Tweener<Color> DOColor(this Light light, Color endValue, float duration)
        => Tweens.On(light, static o => ((Light)o).color, static (o, c) => ((Light)o).color = c, endValue, duration).SetTarget(light);

    /// <summary>Tweens how dark the light's shadows are, 0 to 1.</summary>
    public static Tweener<float> DOShadowStrength(this Light light, float endValue, float duration)
        => Tweens.On(light, static o => ((Light)o).shadowStrength, static (o, v) => ((Light)o).shadowStrength = v, endValue, duration).SetTarget(light);

    /// <summary>Tweens the main colour.</summary>
    public static Tweener<Color> DOColor(this Material material, Color endValue, float duration)
        => Tweens.On(material, static o => ((Material)o).color, static (o, c) => ((Material)o).color = c, endValue, duration).SetTarget(material);

    public static Tweener<Color> DOColor(this Material material, Color endValue, string property, float duration)
        => material.DOColor(endValue, Shader.PropertyToID(property), duration);

    public static Tweener<Color> DOColor(this Material material, Color endValue, int propertyId, float duration)
        => Tweens.To(() => material.GetColor(propertyId), c => material.SetColor(propertyId, c), endValue, duration).SetTarget(material);

    /// <summary>Tweens the alpha of the main colour.</summary>
    public static Tweener<float> DOFade(this Material material, float endValue, float duration)
        => material.DOFade(endValue, Material.ColorId, duration);

    public static Tweener<float> DOFade(this Material material, float endValue, string property, float duration)
        => material.DOFade(endValue, Shader.PropertyToID(property), duration);

    public static Tweener<float> DOFade(this Material material, float endValue, int propertyId, float duration)
        => Tweens.ToAlpha(() => material.GetColor(propertyId), c => material.SetColor(propertyId, c), endValue, duration).SetTarget(material);

    public static Tweener<float> DOFloat(this Material material, float endValue, string property, float duration)
        => material.DOFloat(endValue, Shader.PropertyToID(property), duration);

    public static Tweener<float> DOFloat(this Material material, float endValue, int propertyId, float duration)
        => Tweens.To(() => material.GetFloat(propertyId), v => material.SetFloat(propertyId, v), endValue, duration).SetTarget(material);

    public static Tweener<Vector4> DOVector(this Material material, Vector4 endValue, string property, float duration)
        => material.DOVector(endValue, Shader.PropertyToID(property), duration);

    public static Tweener<Vector4> DOVector(this Material material, Vector4 endValue, int propertyId, float duration)
        => Tweens.To(() => material.GetVector(propertyId), v => material.SetVector(propertyId, v), endValue, duration).SetTarget(material);

    /// <summary>Tweens an integer property by name; in-between values round to the nearest integer.</summary>
    public static Tweener<int> DOInt(this Material material, int endValue, string property, float duration)
    {
        int id = Shader.PropertyToID(property);
        return Tweens.To(() => material.GetInt(id), v => material.SetInt(id, v), endValue, duration).SetTarget(material);
    }

    /// <summary>Tweens how long the trail's points live, in seconds.</summary>
    public static Tweener<float> DOTime(this TrailRenderer trail, float endValue, float duration)
        => Tweens.On(trail, static o => ((TrailRenderer)o).time, static (o, v) => ((TrailRenderer)o).time = v, endValue, duration).SetTarget(trail);
}
