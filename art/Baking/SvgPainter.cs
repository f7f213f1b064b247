using SkiaSharp;
using Svg.Skia;
using Svg.Skia.TypefaceProviders;

namespace Vantor.Art;

/// <summary>Paints SVG files. All their text is set in the game's typeface, whatever family they ask for.</summary>
static class SvgPainter
{
    // The parser keeps class-wide state.
    static readonly Lock parsing = new();

    public static Picture Paint(string path, float scale)
    {
        using var svg = new SKSvg();
        svg.Settings.TypefaceProviders = [new GameTypeface()];
        SKPicture drawing;
        lock (parsing)
            drawing = svg.Load(path) ?? throw new InvalidDataException($"{path} is not an SVG picture.");

        var size = drawing.CullRect.Size;
        return Picture.Draw((int)MathF.Round(size.Width * scale), (int)MathF.Round(size.Height * scale), canvas =>
        {
            canvas.Scale(scale);
            canvas.DrawPicture(drawing);
        });
    }

    sealed class GameTypeface : ITypefaceProvider
    {
        public SKTypeface FromFamilyName(string family, SKFontStyleWeight weight, SKFontStyleWidth width, SKFontStyleSlant slant) =>
            weight >= SKFontStyleWeight.SemiBold ? Typeface.Bold : Typeface.Regular;
    }
}
