/*
 * Recognises a widget by counting the pixels of its colour along one horizontal row and comparing
 * the count with a threshold.
 */
namespace Vantor.Desktop.Tests;

/// <summary>Tells the game's widgets in a picture by their colours.</summary>
static class Sightings
{
    public static bool HasGreenAround(this Texture picture, Vector2 point) =>
        picture.CountAcross(point, 110, color => color is { G: > 0.65f, R: < 0.5f, B: < 0.6f }) > 20;

    public static bool HasBlueAround(this Texture picture, Vector2 point) =>
        picture.CountAcross(point, 60, color => color is { B: > 0.9f, R: < 0.45f, G: < 0.8f }) > 8;

    /// <summary>
    /// At least 71 of the row's 260 pixels must match.
    /// </summary>
    public static bool HasTheLogo(this Texture picture) =>
        picture.CountAcross(new(picture.Width / 2f, picture.Height * 0.8f), 130, color => color is { R: > 0.9f, G: > 0.5f, B: < 0.45f }) > 70;

    /// <summary>
    /// The right end is left out: a reach of 110 reads 220 pixels, from middle.X - 110 to middle.X
    /// + 109.
    /// </summary>
    static int CountAcross(this Texture picture, Vector2 middle, int reach, Func<Color, bool> matches) =>
        Enumerable.Range(-reach, 2 * reach).Count(offset => matches(picture.GetPixel((int)middle.X + offset, (int)middle.Y)));
}
