namespace Vantor.Scenes;

/// <summary>The few exceptions that a screen may make to the kit's order of drawing and of touches.</summary>
public static class Depth
{
    const int FrontOrder = 20_000;

    /// <summary>Draws over the rest of its screen, cloned templates included: for the masks at the ends of a list.</summary>
    public static SceneObject InFront(this SceneObject root) => ForTree(root, item => Shift(item, 0, FrontOrder));

    /// <summary>Its buttons win where they overlap others of the screen; with -1 they lose.</summary>
    public static SceneObject Raised(this SceneObject root, int by = 1) => ForTree(root, item => Raise(item, by));

    /// <summary>Draws just behind the object that holds it: a box under a text, which then shows, hides and fades with the text.</summary>
    public static SceneObject BehindItsHolder(this SceneObject item)
    {
        Shift(item, 0, -UiKit.OrderStep - 1);
        return item;
    }

    internal static void Shift(SceneObject item, int layers, int order)
    {
        foreach (var component in item.Components)
        {
            if (component is Renderer renderer)
                (renderer.SortingLayer, renderer.SortingOrder) = (renderer.SortingLayer + layers, renderer.SortingOrder + order);
            else if (component is UINineSlice panel)
                (panel.sortingLayerID, panel.sortingOrder) = (panel.sortingLayerID + layers, panel.sortingOrder + order);
            else if (component is UITextField field)
                (field.sortingLayerID, field.sortingOrder) = (field.sortingLayerID + layers, field.sortingOrder + order);
        }
    }

    internal static void Raise(SceneObject item, int by)
    {
        if (item.Get<UIButton>() is { } button)
            button.inputLayer += by;
        if (item.Get<UIScroller>() is { } scroller)
            scroller.inputLayer += by;
    }

    static SceneObject ForTree(SceneObject root, Action<SceneObject> change)
    {
        change(root);
        foreach (var child in root.Children)
            ForTree(child, change);
        return root;
    }
}
