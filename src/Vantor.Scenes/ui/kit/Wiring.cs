namespace Vantor.Scenes;

/// <summary>Connects a widget to the code of its screen, without breaking the expression that builds the screen.</summary>
public static class Wiring
{
    /// <summary>Hands out one of the object's components: <c>ui.Label("score").As(out page.scoreText)</c>.</summary>
    public static SceneObject As<T>(this SceneObject item, out T component) where T : Component?
    {
        component = item.Transform is T transform ? transform : item.Components.OfType<T>().FirstOrDefault()
            ?? throw new InvalidOperationException($"\"{item.Path}\" has no {typeof(T).Name}.");
        return item;
    }

    /// <summary>Hands out the object itself.</summary>
    public static SceneObject As(this SceneObject item, out SceneObject itself) => itself = item;

    /// <summary>Adjusts one of the object's components.</summary>
    public static SceneObject Set<T>(this SceneObject item, Action<T> change) where T : Component
    {
        change(item.Require<T>());
        return item;
    }

    public static SceneObject OnRelease(this SceneObject button, Delegate? handler) =>
        handler == null ? button : button.Set<UIButton>(it => it.onReleaseEvent.AddTarget(handler));

    public static SceneObject OnPress(this SceneObject button, Delegate? handler) =>
        handler == null ? button : button.Set<UIButton>(it => it.onPressedEvent.AddTarget(handler));

    /// <summary>Keeps the distance to the nearer side of the window that the object has on the base screen.</summary>
    public static SceneObject KeepsToEdge(this SceneObject item) => item.WithLayout(it => it.xLayout = UILayoutAndScaling.LayoutType.Outer);

    /// <summary>Lets something as wide as the base screen shrink into a narrower window. It replaces the object's scale.</summary>
    public static SceneObject ShrinksToFit(this SceneObject item) =>
        item.WithLayout(it => it.scalingType = UILayoutAndScaling.ScalingType.KeepScreenSizeMin);

    /// <summary>
    /// Lets a row shrink into a narrower window about one point of it, the middle of the widget that keeps its place. The row
    /// moves to that point, so its children are placed from there.
    /// </summary>
    public static SceneObject ShrinksFrom(this SceneObject row, Vector2 point)
    {
        row.Transform.LocalPosition += point.WithZ(0);
        return row.ShrinksToFit();
    }

    static SceneObject WithLayout(this SceneObject item, Action<UILayoutAndScaling> change)
    {
        change(item.Get<UILayoutAndScaling>() ?? item.Add<UILayoutAndScaling>());
        return item;
    }
}
