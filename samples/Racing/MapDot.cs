namespace Vantor.Samples;

/// <summary>Moves a car's dot over the minimap, whose origin is its top left corner.</summary>
public sealed class MapDot : Component
{
    const float PixelsPerUnit = 100;

    public Transform dot = null!;

    public void OnMapPosChanged(VKR.Core.Tuple<int, int> pixel) => dot.LocalPosition = new Vector3(pixel.First, -pixel.Second, 0) / PixelsPerUnit;
}
