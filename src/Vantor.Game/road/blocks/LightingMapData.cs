namespace Vantor.Game;

/// <summary>Which of its ambient's lightmaps a block's renderer uses, and which part of it.</summary>
public class LightingMapData : Component
{
    public const string TextureName = "lightmap";
    public const string ScaleOffsetName = "lightmapScaleOffset";

    /// <summary>-1 without a lightmap.</summary>
    public int index = -1;

    /// <summary>Scale, then offset.</summary>
    public Vector4 offset;

    public void Apply(List<Texture> lightmaps, int lightmapsOffset)
    {
        if (index < 0 || Owner.Get<Renderer>() is not { } renderer)
            return;
        foreach (var material in renderer.Materials)
        {
            material.SetTexture(TextureName, lightmaps[index + lightmapsOffset]);
            material.SetVector(ScaleOffsetName, offset);
        }
    }
}
