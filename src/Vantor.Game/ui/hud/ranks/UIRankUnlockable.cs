namespace Vantor.Game;

/// <summary>A level of the rank bar at which a location, a car or a special vehicle unlocks.</summary>
public sealed class UIRankUnlockable : Component
{
    const float SparkleReach = 3.4f;

    public UITextField levelTextfield = null!;
    public SpriteRenderer icon = null!;
    public SceneObject verticalBar = null!;
    public SceneObject star = null!;
    public SceneObject? fireworksGo;
    public SceneObject? scrollerGo;

    /// <summary>The box that the icon is fitted into, since its pictures come in all sizes.</summary>
    public Vector2 iconSize = Vector2.One;

    public void Initialize(string text, Sprite? iconSprite)
    {
        levelTextfield.Write(text);
        if (iconSprite is not null)
            icon.ShowFitted(iconSprite, iconSize);
    }

    protected override void Update()
    {
        if (scrollerGo.Exists())
            fireworksGo?.SetActive(MathF.Abs(scrollerGo.Transform.InverseTransformPoint(Transform.Position).X) < SparkleReach);
    }
}
