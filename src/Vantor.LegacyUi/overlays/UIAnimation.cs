namespace VKR.UI;

/// <summary>A named sequence of image rects on one batch's texture.</summary>
public sealed record UIAnimation(string name, OverlaysBatch batch, List<Rect> frames);
