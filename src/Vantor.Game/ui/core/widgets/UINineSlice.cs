/*
 * Cuts the sprite into a grid of three by three pieces, each with its own renderer under a
 * separate root object. Wake builds the pieces once, and without a sprite it builds none, which
 * leaves the other steps with nothing to do. UpdateSlices lays the pieces out when the box or
 * pivot has changed, while LateUpdateSlices moves the root after the widget. Colour, sorting and
 * material reach the pieces through ApplyParameters, so a direct write to those fields shows only
 * after that call.
 */
namespace Vantor.Game;

/// <summary>Draws a sprite as a panel of any size: the corners keep their size, the edges and the core stretch.</summary>
public sealed class UINineSlice : IntrusiveListNode<UINineSlice>, IColored
{
    const int Side = 3;
    const int PieceCount = Side * Side;

    public Material? material;
    public Sprite? sprite;
    public Color color = Color.White;

    /// <summary>The part that stretches, in the sprite's pixels from its lower left corner.</summary>
    public Rect coreRect;

    public float width = 1;
    public float height = 1;

    /// <summary>Where the object's origin lies in the box, from the box's lower left corner.</summary>
    public Vector2 pivot;

    public int sortingLayerID;
    public int sortingOrder;

    readonly SpriteRenderer[] sliceRenderers = new SpriteRenderer[PieceCount];
    SceneObject? slicesParent;
    ClipPlayer? anim;
    float prevWidth;
    float prevHeight;
    Vector2 prevPivot;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            ApplyParameters();
        }
    }

    public void ApplyParameters()
    {
        if (!slicesParent.Exists())
            return;
        foreach (var piece in sliceRenderers)
        {
            piece.Color = color;
            piece.SortingLayer = sortingLayerID;
            piece.SortingOrder = sortingOrder;
            if (material != null)
                piece.SharedMaterial = material;
        }
    }

    public Bounds GetBounds() =>
        Bounds.FromMinMax((-pivot).WithZ(0), (new Vector2(width, height) - pivot).WithZ(0)).Transformed(Transform.LocalToWorld);

    /// <summary>A piece's rectangle in the texture. The pieces count row by row from the lower left.</summary>
    public Rect GetSliceRect(int index)
    {
        Asserts.Assert(index < PieceCount);
        var area = sprite!.Rect;
        // Index 5 gives column 2 and row 1, the right end of the middle row.
        var (x, pieceWidth) = Cut(index % Side, coreRect.XMin, coreRect.XMax, area.Width);
        var (y, pieceHeight) = Cut(index / Side, coreRect.YMin, coreRect.YMax, area.Height);
        return new(area.X + x, area.Y + y, pieceWidth, pieceHeight);
    }

    /// <summary>
    /// The previous values start at zero, so a panel with any width or height is laid out on the
    /// first call. A change of coreRect alone does not count.
    /// </summary>
    public bool SizeHasNotChanged() => width == prevWidth && height == prevHeight && Vector2.DistanceSquared(pivot, prevPivot) < 1e-10f;

    public void UpdateSlices()
    {
        if (!slicesParent.Exists() || SizeHasNotChanged())
            return;
        (prevWidth, prevHeight, prevPivot) = (width, height, pivot);

        float unitsToPixel = sprite!.PixelsPerUnit;
        for (int i = 0; i < PieceCount; i++)
        {
            var (x, scaleX) = Stretch(i % Side, coreRect.XMin, coreRect.Width, sprite.Rect.Width, width * unitsToPixel);
            var (y, scaleY) = Stretch(i / Side, coreRect.YMin, coreRect.Height, sprite.Rect.Height, height * unitsToPixel);
            var piece = sliceRenderers[i].Transform;
            // Stretch works in pixels. Dividing brings the result back to units, and taking off
            // the pivot puts the object's origin at that point of the box.
            piece.LocalPosition = (new Vector2(x, y) / unitsToPixel - pivot).WithZ(0);
            piece.LocalScale = new(scaleX, scaleY, 1);
        }
    }

    public void LateUpdateSlices()
    {
        if (!slicesParent.Exists())
            return;
        if (Transform.HasChanged)
            Follow();
        // An animation can write the fields without passing through the Color setter, so they are
        // handed to the pieces again while the clip plays.
        if (anim.Exists() && anim.IsPlaying)
            ApplyParameters();
    }

    protected override void Wake()
    {
        if (sprite == null)
            return;
        var size = sprite.Rect.Size;
        // Clamped before the cutting below, so that no piece reaches outside the sprite's own
        // rectangle.
        coreRect = Rect.FromEdges(
            Math.Clamp(coreRect.XMin, 0, size.X), Math.Clamp(coreRect.YMin, 0, size.Y),
            Math.Clamp(coreRect.XMax, 0, size.X), Math.Clamp(coreRect.YMax, 0, size.Y));

        slicesParent = StandIn.For(Owner, "_slices");
        // Hidden while it is built; Enable shows it.
        slicesParent.SetActive(false);
        for (int i = 0; i < PieceCount; i++)
        {
            // The texture is cut only here, so a later change of sprite or coreRect does not alter
            // which pixels a piece shows.
            sliceRenderers[i] = new() { Sprite = new(sprite.Texture, GetSliceRect(i), Vector2.Zero, sprite.PixelsPerUnit) };
            new SceneObject("slice" + i, sliceRenderers[i]).OnLayer(Owner.Layer).Transform.SetParent(slicesParent.Transform, false);
        }
        ApplyParameters();
        anim = Owner.GetAbove<ClipPlayer>();
    }

    protected override void Enable()
    {
        UIManager.Instance.AddNineSlice(this);
        if (!slicesParent.Exists())
            return;
        slicesParent.SetActive(true);
        // Takes up a size that was set while the panel was disabled.
        UpdateSlices();
        Follow();
    }

    protected override void Disable()
    {
        if (UIManager.Instance.Exists())
            UIManager.Instance.RemoveNineSlice(this);
        if (slicesParent.Exists())
            slicesParent.SetActive(false);
    }

    protected override void Destroy()
    {
        if (slicesParent.Exists())
            slicesParent.DestroyNow();
        slicesParent = null;
    }

    void Follow()
    {
        slicesParent!.Transform.Follow(Transform, Vector3.Zero);
        // Cleared so that LateUpdateSlices follows again only after the next move.
        Transform.HasChanged = false;
    }

    static (float Start, float Length) Cut(int part, float coreMin, float coreMax, float whole) => part switch
    {
        0 => (0, coreMin),
        1 => (coreMin, coreMax - coreMin),
        _ => (coreMax, whole - coreMax),
    };

    /// <summary>Where one column or row starts and how it is scaled, in pixels. In a box too small for them the borders shrink.</summary>
    static (float Start, float Scale) Stretch(int part, float coreMin, float coreLength, float whole, float wanted)
    {
        // Take a sprite 30 pixels wide with its core from 10 to 20, so the borders take 20. At a
        // wanted width of 50 the columns start at 0, 10 and 40 with scales 1, 3 and 1. At a width
        // of 10 they start at 0, 5 and 5 with scales 0.5, 0 and 0.5.
        float borders = whole - coreLength;
        float borderScale = wanted < borders ? Math.Max(wanted, 0) / borders : 1;
        float middle = Math.Max(wanted - borders, 0);
        return part switch
        {
            0 => (0, borderScale),
            1 => (coreMin * borderScale, middle / coreLength),
            _ => (coreMin * borderScale + middle, borderScale),
        };
    }
}
