/*
 * Photographs the models whose names begin with given prefixes and tiles the captioned pictures
 * into one PNG. Write picks the models and runs Photograph on them in parallel; that flattens each
 * model once and takes one Photo, set up by Aim, for each view. TextureLibrary.Open must have run
 * before Write if a model is textured.
 */
using SkiaSharp;

namespace Vantor.Art;

/// <summary>Where a preview looks from. Road is the player's view from just before the origin, with fog.</summary>
enum View { Front, Rear, Side, Top, Chase, Road }

/// <summary>A grid of pictures of models, each with its name and triangle count, for judging them without starting the game.</summary>
sealed class ContactSheet(View[] views, int cellWidth)
{
    const int SheetWidth = 2000;

    readonly int cellHeight = cellWidth * 9 / 16;

    /// <summary>Returns false if no model's name begins with any of the given ones.</summary>
    public bool Write(string path, string[] names)
    {
        // AsOrdered keeps the pictures in the order of names and views although they are made in
        // parallel. A model that matches two of the names appears twice.
        var cells = names.SelectMany(name => Catalogues.Models.Where(model => model.Name.StartsWith(name, StringComparison.Ordinal)))
            .AsParallel().AsOrdered()
            .SelectMany(Photograph)
            .ToList();
        if (cells.Count == 0)
        {
            Console.Error.WriteLine("No model has such a name.");
            return false;
        }

        // Columns are a multiple of the views, so a model's views share a row. With cells 300 wide
        // and 4 views, 2000 / 300 / 4 gives 1 model, so 4 columns.
        int columns = Math.Min(cells.Count, Math.Max(1, SheetWidth / cellWidth / views.Length) * views.Length);
        using var font = new SKFont(Typeface.Bold, 14);
        using var ink = new SKPaint { Color = SKColors.Black, IsAntialias = true };
        var sheet = Picture.Draw(columns * cellWidth, (cells.Count + columns - 1) / columns * cellHeight, canvas =>
        {
            foreach (var (i, (caption, picture)) in cells.Index())
            {
                var corner = new SKPoint(i % columns * cellWidth, i / columns * cellHeight);
                using var image = picture.ToImage();
                canvas.DrawImage(image, corner, SKSamplingOptions.Default);
                canvas.DrawText(caption, corner + new SKPoint(6, 16), SKTextAlign.Left, font, ink);
            }
        });
        File.WriteAllBytes(path, sheet.ToPng());
        return true;
    }

    IEnumerable<(string Caption, Picture Picture)> Photograph(ModelRecipe model)
    {
        var shape = model.Build().Flattened();
        return [.. views.Select(view => ($"{model.Name}  {shape.Faces.Count}", Aim(view, shape).Take(shape)))];
    }

    Photo Aim(View view, Shape shape)
    {
        // Equal horizon and sky colours make a plain backdrop. Road replaces both and, being
        // unframed, keeps the photo's default target and field of view.
        var photo = new Photo(cellWidth, cellHeight) { Horizon = Colors.Hex("#9AA6B5"), SkyTop = Colors.Hex("#9AA6B5") };
        return view switch
        {
            View.Front => photo.Framing(shape, 38, 14),
            View.Rear => photo.Framing(shape, 212, 16),
            View.Side => photo.Framing(shape, 90, 2),
            View.Top => photo.Framing(shape, 90, 80),
            View.Chase => photo.Framing(shape, 180, 20, fill: 0.8f),
            _ => photo with { Horizon = Colors.Hex("#CFEFFF"), SkyTop = Colors.Hex("#2F8FE8"), FogEnd = 200, Eye = new(0, 4, 0) },
        };
    }
}
