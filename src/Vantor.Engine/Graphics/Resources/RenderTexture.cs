namespace Vantor.Engine;

/// <summary>A texture that cameras and blits draw into. Its pixels live on the device.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
    const int MostSpares = 8;

    static readonly List<RenderTexture> spares = [];

    /// <summary>A texture for use within one frame, with any contents. Hand it back with <see cref="Return"/>.</summary>
    public static RenderTexture Borrow(int width, int height)
    {
        (width, height) = (Math.Max(1, width), Math.Max(1, height));
        for (int i = spares.Count - 1; i >= 0; i--)
        {
            var spare = spares[i];
            if (spare.Width != width || spare.Height != height)
                continue;
            spares.RemoveAt(i);
            return spare;
        }
        return new RenderTexture(width, height);
    }

    public static void Return(RenderTexture texture)
    {
        if (spares.Count == MostSpares)
        {
            spares[0].Release();
            spares.RemoveAt(0);
        }
        spares.Add(texture);
    }

    /// <summary>Frees the device's memory. The texture can be drawn into again afterwards.</summary>
    public void Release() => Graphics.Device?.Release(this);
}
