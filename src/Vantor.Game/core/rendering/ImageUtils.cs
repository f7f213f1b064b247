namespace VKR.Core;

/// <summary>The pixel arithmetic behind <see cref="Image"/>.</summary>
public static class ImageUtils
{
    /// <summary>The pixel nearest to a place given from 0 to 1.</summary>
    public static Color Sample(Texture texture, float u, float v) =>
        texture.GetPixel(
            int.Clamp((int)(u * texture.Width), 0, texture.Width - 1), int.Clamp((int)(v * texture.Height), 0, texture.Height - 1));

    public static Color Combine(Color below, Color above, Image.BlitOperation operation) => operation switch
    {
        Image.BlitOperation.Blend => Color.Lerp(below, above.WithAlpha(1), above.A),
        Image.BlitOperation.Multiply => below * above,
        Image.BlitOperation.Add => below + above,
        Image.BlitOperation.CopyAlpha => below.WithAlpha(above.A),
        _ => above,
    };
}
