namespace Vantor.Game;

/// <summary>Scrolls the texture of one of its renderer's materials, smoothly or in steps.</summary>
public class TextureShifter : Component
{
    public bool smooth = true;

    /// <summary>The seconds that one <see cref="shift"/> takes.</summary>
    public float dt = 1;

    public Vector2 shift = Vector2.UnitX;
    public int materialIndex;

    Material material = null!;

    protected override void Start() => material = Owner.Require<Renderer>().Materials[materialIndex];

    protected override void Update() => Scroll(material, dt, shift, smooth);

    public static void Scroll(Material material, float dt, Vector2 shift, bool smooth)
    {
        float shifts = TimeManager.Instance.MasterSource.TotalTime / dt;
        var offset = shift * (smooth ? shifts : MathF.Floor(shifts));
        var scale = material.TextureScale;
        material.TextureOffset = new Vector2(scale.X > 0 ? VKRMath.Frac(offset.X) : 0, scale.Y > 0 ? VKRMath.Frac(offset.Y) : 0);
    }
}
