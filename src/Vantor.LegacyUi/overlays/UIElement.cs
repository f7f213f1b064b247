namespace VKR.UI;

/// <summary>Something that the overlay UI draws. Its rects are in pixels from the screen's top left.</summary>
public interface UIElement
{
    OverlaysBatch Batch { get; }
    VKRMatrix4x4 Transform { get; set; }
    Rect ScreenRect { get; set; }
    Color Color { get; set; }
    bool Visibility { get; set; }

    /// <summary>Greater depths are drawn on top, whichever batch they are in.</summary>
    int Depth { get; set; }

    void SetScissorRect(string name, Rect rect);

    void SetScissorRectWithTransform(string name, Rect rect, VKRMatrix4x4 newTransform);

    void RemoveScissorRect();

    string? GetScissorRectName();

    void Destroy();
}
