namespace Vantor.Engine;

/// <summary>What a host supplies to have the world drawn. Calls arrive culled, sorted and batched, in drawing order.</summary>
public interface IGraphicsDevice
{
    /// <summary>Selects and clears the area that the following draws go to.</summary>
    void BeginPass(in CameraPass pass);

    void DrawMesh(Mesh mesh, int subMesh, Material material, in Matrix4x4 localToWorld, in Lighting lighting);

    /// <summary>Draws world-space quads, four corners each.</summary>
    void DrawQuads(ReadOnlySpan<QuadCorner> corners, in QuadStyle style);

    void Blit(in BlitPass pass);

    void Release(RenderTexture texture);
}

/// <summary>One camera's turn. A null target is the screen; a null clear colour keeps the picture.</summary>
public readonly record struct CameraPass(
    RenderTexture? Target, Rect Area, Color? ClearColor, bool ClearDepth, Matrix4x4 ViewProjection, Vector3 Eye, Haze Haze,
        Shader? Replacement);

/// <summary>Fog between two distances along <c>Forward</c>. Its colour climbs from Low to High as the sky's does.</summary>
public readonly record struct Haze(bool IsOn, Vector3 Forward, float Start, float End, Color Low, Color High);

/// <summary>The sun, sky and bounce light on one layer.</summary>
public readonly record struct Lighting(Vector3 ToSun, Color Sun, Color Sky, Color Bounce);

/// <summary>A corner of a sprite, glyph or particle. <c>Edge</c> is the distance-field level at which a glyph ends.</summary>
public readonly record struct QuadCorner(Vector3 Position, Vector2 Uv, uint Color, float Edge);

/// <summary>All that quads must share to be drawn in one go.</summary>
public readonly record struct QuadStyle(Texture? Texture, Blend Blend, bool IsDistanceField, bool DepthTest, bool Fog);

/// <summary>A copy of one texture over an area. Effects read depth from <c>Scene</c>, as <c>Camera</c> drew it.</summary>
public readonly record struct BlitPass(
    Texture? Source, RenderTexture? Target, Rect Area, Material? Material = null, int Pass = 0, RenderTexture? Scene = null,
        Camera? Camera = null);

/// <summary>The work that a frame gave the device.</summary>
public record struct FrameStatistics(int DrawCalls, int Triangles);
