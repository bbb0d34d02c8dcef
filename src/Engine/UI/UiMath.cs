using System.Numerics;

namespace Brakkel.Engine;

/// <summary>Small numeric helpers the UI needs, kept here so the UI does not lean on helpers that may move.</summary>
internal static class UiMath
{
    public static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, Vector2 t) => new(a.X + ((b.X - a.X) * t.X), a.Y + ((b.Y - a.Y) * t.Y));

    public static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    public static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    public static bool Near(float a, float b, float eps = 1e-4f) => MathF.Abs(a - b) <= eps;

    public static bool Near(Vector2 a, Vector2 b, float eps = 1e-4f) => Near(a.X, b.X, eps) && Near(a.Y, b.Y, eps);

    /// <summary>Critically damped approach to a target, as used for springy scroll bounds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * exp;
        float output = target + ((change + temp) * exp);
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = deltaTime > 0f ? (output - target) / deltaTime : 0f;
        }

        return output;
    }

    /// <summary>The 2D part of a 3D transform: x and y carried, z dropped.</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The screen-axis-aligned box around a local rectangle carried through a 2D transform.</summary>
    public static Rect Bounds(Rect local, in Matrix3x2 m)
    {
        var a = Vector2.Transform(local.min, m);
        var b = Vector2.Transform(new Vector2(local.xMax, local.yMin), m);
        var c = Vector2.Transform(local.max, m);
        var d = Vector2.Transform(new Vector2(local.xMin, local.yMax), m);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }

    public static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.xMin, b.xMin);
        float y0 = MathF.Max(a.yMin, b.yMin);
        float x1 = MathF.Max(x0, MathF.Min(a.xMax, b.xMax));
        float y1 = MathF.Max(y0, MathF.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    /// <summary>Inside or on every edge: hit tests keep a press on a button's very edge.</summary>
    public static bool ContainsInclusive(Rect r, Vector2 p) => p.X >= r.xMin && p.X <= r.xMax && p.Y >= r.yMin && p.Y <= r.yMax;
}
