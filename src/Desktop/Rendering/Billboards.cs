using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Textured quads through the window library's batch: blobs on the ground, particles facing the camera.</summary>
internal static class Billboards
{
    /// <summary>Quads drawn between this and <see cref="End"/> blend over the scene without hiding what comes later.</summary>
    public static void Begin()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A quad round <paramref name="centre"/> spanning ±<paramref name="right"/> and ±<paramref name="up"/>.</summary>
    public static void Quad(Texture2D texture, Vector3 centre, Vector3 right, Vector3 up, Color color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(0f, 0f, centre - right - up);
        Corner(1f, 0f, centre + right - up);
        Corner(1f, 1f, centre + right + up);
        Corner(0f, 1f, centre - right + up);
        Rlgl.End();
    }

    private static void Corner(float u, float v, Vector3 p)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
