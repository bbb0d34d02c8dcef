using Raylib_cs;

namespace Brakkel.Engine.Desktop;

/// <summary>Clearing a rectangle of the bound framebuffer, for cameras and the shadow map alike.</summary>
internal static class RenderTarget
{
    /// <summary>Clears the colour and/or depth of one rectangle; the colour's alpha is left opaque.</summary>
    public static void Clear(int x, int y, int w, int h, Color color, bool colorBuffer, bool depthBuffer)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Rlgl.ColorMask(colorBuffer, colorBuffer, colorBuffer, colorBuffer);
        if (!depthBuffer)
        {
            Rlgl.DisableDepthMask();
        }
        else
        {
            Rlgl.EnableDepthMask();
        }

        Color32 c = color;
        Rlgl.ClearColor(c.r, c.g, c.b, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableScissorTest();
    }
}
