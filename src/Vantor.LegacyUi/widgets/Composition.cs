/*
 * Cuts a picture into corners, edges and a core and lays them out as overlays over a screen rect.
 * Band.Split divides each axis in three, Pieces pairs the bands, and Cover turns each pair into
 * one stretched overlay or a grid of tiles. Changes to the batch, transform or geometry replace
 * the overlays through CreateOverlays, while colour, visibility and depth are set on the existing
 * ones. Several getters read the first overlay, which exists because the core yields at least one
 * piece.
 */
namespace VKR.UI;

/// <summary>A frame of any size made from one picture: the corners keep their size, the edges and the core stretch or tile.</summary>
public sealed class Composition : OverlayGroup, UIElement
{
    OverlaysBatch batchBackup;
    Rect coreRect, scrRect, imgRect;
    bool stretchOverlays;

    public Composition(
        OverlaysBatch batch, VKRMatrix4x4 transform, Rect coreRect, Rect scrRect, Rect imgRect, bool stretchOverlays, Color color)
    {
        (batchBackup, this.coreRect, this.scrRect, this.imgRect, this.stretchOverlays) =
            (batch, coreRect, scrRect, imgRect, stretchOverlays);
        // The fields must be set by now, because Pieces reads them.
        CreateOverlays(batch, transform, color);
    }

    public OverlaysBatch Batch { get => First.Batch; set => Rebuild(ref batchBackup, value); }

    /// <summary>The part that stretches, from the top left of the image rect.</summary>
    public Rect CoreRect { get => coreRect; set => Rebuild(ref coreRect, value); }

    public Rect ScreenRect { get => scrRect; set => Rebuild(ref scrRect, value); }
    public Rect ImageRect { get => imgRect; set => Rebuild(ref imgRect, value); }
    public bool StretchOverlays { get => stretchOverlays; set => Rebuild(ref stretchOverlays, value); }
    public VKRMatrix4x4 Transform { get => First.Transform; set => CreateOverlays(batchBackup, value, Color); }
    public Color Color { get => First.Color; set => SetOnAll(value, static (piece, given) => piece.Color = given); }
    public bool Visibility { get => First.Visibility; set => SetOnAll(value, static (piece, given) => piece.Visibility = given); }
    public int Depth { get => First.Depth; set => SetOnAll(value, static (piece, given) => piece.Depth = given); }

    Overlay First => overlays[0];

    public string? GetScissorRectName() => First.GetScissorRectName();

    /// <summary>Replaces the pieces, keeping their visibility, depth and clip.</summary>
    public void CreateOverlays(OverlaysBatch batch, VKRMatrix4x4 transform, Color color)
    {
        // The old pieces go last, so that they hold the scissor rect meanwhile.
        Overlay[] old = [.. overlays];
        // The list is emptied while the old pieces live on in the array, so the setters below
        // reach only the new ones.
        overlays.Clear();
        foreach ((Rect area, Rect image) in Pieces())
            overlays.Add(new Overlay(batch, transform, area, image, color));

        // On the first build there is no old piece to copy from, and the new ones keep their
        // initial state.
        if (old is [var model, ..])
        {
            (Visibility, Depth) = (model.Visibility, model.Depth);
            // The rect is looked up by name in the new batch's layer; if that has none, the new
            // pieces get no clip.
            if (model.GetScissorRectName() is { } name && batch.Layer.GetScissorRect(name, out Rect clip))
                SetScissorRect(name, clip);
        }
        Array.ForEach(old, static piece => piece.Destroy());
    }

    void Rebuild<T>(ref T setting, T value)
    {
        setting = value;
        // The setting is stored first, as Pieces reads the fields. Transform and Color are read
        // from the first old piece before the call clears the list.
        CreateOverlays(batchBackup, Transform, Color);
    }

    IEnumerable<(Rect Area, Rect Image)> Pieces()
    {
        // With a picture 30 wide from 0, a core from 10 to 20 and a screen rect 80 wide from 100,
        // the left band covers 100 to 110, the core 110 to 170 and the right band 170 to 180.
        var (left, across, right) = Band.Split(imgRect.X, imgRect.Width, coreRect.XMin, coreRect.XMax, scrRect.X, scrRect.Width);
        var (top, down, bottom) = Band.Split(imgRect.Y, imgRect.Height, coreRect.YMin, coreRect.YMax, scrRect.Y, scrRect.Height);
        (Band X, Band Y)[] border =
            [(left, top), (right, top), (right, bottom), (left, bottom), (across, top), (across, bottom), (left, down), (right, down)];

        // Tiles stop short of an edge's end, but overhang the centre's.
        return border.Where(part => part.X.ImageLength > 0 && part.Y.ImageLength > 0)
            .SelectMany(part => Cover(part.X, part.Y, MathF.Floor))
            .Concat(Cover(across, down, static tiles => float.Max(1, MathF.Ceiling(tiles))));
    }

    /// <summary>
    /// Corners come out as a single piece even when tiling, since their screen length equals their
    /// picture length and the ratio is 1.
    /// </summary>
    IEnumerable<(Rect Area, Rect Image)> Cover(Band columns, Band rows, Func<float, float> wholeTiles) =>
        from y in stretchOverlays ? [rows] : rows.Tiles(wholeTiles)
        from x in stretchOverlays ? [columns] : columns.Tiles(wholeTiles)
        select (new Rect(x.Start, y.Start, x.Length, y.Length), new Rect(x.ImageStart, y.ImageStart, x.ImageLength, y.ImageLength));

    /// <summary>A stretch of the picture along one axis, and the stretch of the screen that it covers.</summary>
    readonly record struct Band(float ImageStart, float ImageLength, float Start, float Length)
    {
        public static (Band Near, Band Core, Band Far) Split(
            float imageStart, float imageLength, float coreMin, float coreMax, float start, float length)
        {
            // The core gets what the two borders leave of the screen length, which is negative
            // when the frame is smaller than both together.
            float far = imageLength - coreMax;
            return (new(imageStart, coreMin, start, coreMin),
                new(imageStart + coreMin, coreMax - coreMin, start + coreMin, length - coreMin - far),
                new(imageStart + coreMax, far, start + length - far, far));
        }

        public Band[] Tiles(Func<float, float> wholeTiles)
        {
            // For a length of 65 and a picture length of 10, an edge gets 6 tiles and the centre
            // 7. A negative length gives an edge none and the centre one. A band without picture
            // length skips the division and counts as one tile.
            var tiles = new Band[ImageLength > 0 ? int.Max(0, (int)wholeTiles(Length / ImageLength)) : 1];
            // Each tile shows the same stretch of the picture; only its start on the screen moves
            // on.
            for (int i = 0; i < tiles.Length; i++)
                tiles[i] = this with { Start = Start + i * ImageLength, Length = ImageLength };
            return tiles;
        }
    }
}
