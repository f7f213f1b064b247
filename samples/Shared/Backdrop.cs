namespace Vantor.Samples;

/// <summary>A camera that looks at one of the menus' pictures, for samples that have no world of their own.</summary>
public static class Backdrop
{
    public static SceneObject Build(string place)
    {
        Sprite picture = Assets.Sprite($"backdrops/{place}");
        Vector3 half = picture.Bounds.Extents;
        var camera = new Camera { Orthographic = true, HalfHeight = Math.Min(half.Y, half.X / Screen.Aspect), Clear = ClearMode.Color };
        return new SceneObject("Camera", camera).Holding(new SceneObject("Picture", new SpriteRenderer { Sprite = picture }).At(0, 0, 10));
    }
}
