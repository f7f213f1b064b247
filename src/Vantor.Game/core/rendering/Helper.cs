namespace VKR.ImageEffects;

/// <summary>What the camera effects share.</summary>
public static class Helper
{
    /// <summary>A material of the shader: the given one if it fits, else a new one. Null when the shader cannot run here.</summary>
    public static Material? CreateMaterial(Shader? shader, Material? material) =>
        shader is not { IsSupported: true } ? null : material?.Shader == shader ? material : new Material(shader);

    /// <summary>
    /// Whether effects can run, and if so has the camera keep what they need. Our render textures have no high dynamic range.
    /// </summary>
    public static bool CheckSupport(Camera camera, bool needDepth, bool needNormals = false, bool needHdr = false)
    {
        if (!Graphics.SupportsImageEffects || needHdr)
            return false;

        if (needNormals)
            camera.DepthTextureMode |= DepthTextureMode.DepthNormals;
        else if (needDepth)
            camera.DepthTextureMode |= DepthTextureMode.Depth;
        return true;
    }

    /// <summary>Covers the target with a pass that works out positions from depth; the device gives it the camera's far corners.</summary>
    public static void DrawFsQuadRecPos(Camera camera, RenderTexture? target, Material material, int pass)
    {
        if (!camera.Orthographic)
            DrawFsQuad(camera, target, material, pass);
    }

    /// <summary>Covers the target, or else the camera's own, with a pass that needs no source picture.</summary>
    public static void DrawFsQuad(Camera camera, RenderTexture? target, Material material, int pass) =>
        Graphics.Blit(null, target ?? camera.Target, material, pass);
}
