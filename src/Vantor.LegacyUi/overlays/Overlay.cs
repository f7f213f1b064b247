namespace VKR.UI;

/// <summary>A textured, coloured quad on the screen, which holds one slot of a batch.</summary>
public sealed class Overlay : UIElement
{
    const int NoSlot = -1;

    // While it is clipped the quad lies in a scissor rect's copy of its main batch.
    OverlaysBatch batch = null!, mainBatch = null!;
    int index0 = NoSlot;
    VKRMatrix4x4 transform = VKRMatrix4x4.identity;
    Rect scrRect, imgRect, scissorRect;
    Color color = Color.White;
    bool visible = true;
    int depth;
    string? scissorRectName;

    /// <summary>It shows nothing until it is given a batch.</summary>
    public Overlay()
    {
    }

    public Overlay(OverlaysBatch batch, VKRMatrix4x4 transform, Rect scrRect, Rect imgRect, Color color)
    {
        (this.transform, this.scrRect, this.imgRect, this.color, depth) = (transform, scrRect, imgRect, color, batch.BaseDepth);
        Batch = batch;
    }

    public Overlay(
        OverlaysBatch batch, VKRMatrix4x4 transform, Rect scrRect, Rect imgRect, Color color, string scissorRectName, Rect scissorRect)
        : this(batch, transform, scrRect, imgRect, color)
    {
        SetScissorRect(scissorRectName, scissorRect);
        Depth = this.batch.BaseDepth;
    }

    /// <summary>Moving to another batch keeps the visibility, the depth and the clip.</summary>
    public OverlaysBatch Batch
    {
        get => batch;
        set
        {
            if (value == batch || value == mainBatch)
                return;

            mainBatch = value;
            if (scissorRectName is null)
                MoveTo(value);
            else
                SetScissorRect(scissorRectName, scissorRect);
        }
    }

    public VKRMatrix4x4 Transform
    {
        get => transform;
        set
        {
            transform = value;
            FillVertices();
        }
    }

    public Rect ScreenRect
    {
        get => scrRect;
        set
        {
            scrRect = value;
            FillVertices();
        }
    }

    /// <summary>In pixels from the texture's top left.</summary>
    public Rect ImageRect
    {
        get => imgRect;
        set
        {
            imgRect = value;
            SlotOwner?.FillUVs(index0, value);
        }
    }

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            SlotOwner?.FillColors(index0, value);
        }
    }

    public bool Visibility
    {
        get => visible;
        set
        {
            if (value != visible)
                SlotOwner?.SetVisibility(index0, value);
            visible = value;
        }
    }

    public int Depth
    {
        get => depth;
        set
        {
            depth = int.Max(0, value);
            SlotOwner?.SetDepth(index0, depth);
        }
    }

    OverlaysBatch? SlotOwner => index0 == NoSlot ? null : batch;

    public static VKRMatrix4x4 RotateAroundPivot(float angle, Vector2 pivot) =>
        Matrix4x4.CreateRotationZ(angle * Maths.Deg2Rad, pivot.WithZ(0));

    public static VKRMatrix4x4 ScaleAroundPivot(Vector2 scale, Vector2 pivot) => Matrix4x4.CreateScale(scale.WithZ(1), pivot.WithZ(0));

    /// <summary>Replaces any earlier clip, so an overlay never holds more than one reference.</summary>
    public void SetScissorRect(string name, Rect rect)
    {
        if (SlotOwner is null || mainBatch.Layer.AddScissorRectRef(mainBatch, name, rect) is not { } clipped)
            return;

        ReleaseScissorRect();
        (scissorRectName, scissorRect) = (name, rect);
        MoveTo(clipped);
    }

    public void SetScissorRectWithTransform(string name, Rect rect, VKRMatrix4x4 newTransform)
    {
        transform = newTransform;
        SetScissorRect(name, rect);
    }

    public void RemoveScissorRect()
    {
        if (scissorRectName is null)
            return;

        ReleaseScissorRect();
        MoveTo(mainBatch);
    }

    public string? GetScissorRectName() => scissorRectName;

    public void Destroy()
    {
        RemoveScissorRect();
        SlotOwner?.RemoveOverlay(index0);
        index0 = NoSlot;
    }

    void ReleaseScissorRect()
    {
        // A scene load drops the scissor rects with their references; one of the same name may since have been made by others.
        if (scissorRectName is not null && batch.Exists())
            mainBatch.Layer.ReleaseScissorRectRef(batch, scissorRectName);
        scissorRectName = null;
    }

    void MoveTo(OverlaysBatch next)
    {
        if (next != SlotOwner)
        {
            SlotOwner?.RemoveOverlay(index0);
            (batch, index0) = (next, next.AddOverlay(transform, scrRect, imgRect, color));
            batch.SetVisibility(index0, visible);
            batch.SetDepth(index0, depth);
        }
        FillVertices();
    }

    void FillVertices() =>
        SlotOwner?.FillVertices(index0, transform, scrRect, scissorRectName is null ? batch.Layer.Camera.PixelRect : scissorRect);
}
