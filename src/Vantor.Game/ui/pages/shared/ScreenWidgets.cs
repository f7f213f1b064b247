namespace Vantor.Game;

/// <summary>The small things that pages do to their labels, icons and lists.</summary>
public static class ScreenWidgets
{
    public static void Write(this UITextField field, string text)
    {
        field.text = text;
        field.ApplyParameters();
    }

    public static void Localize(this UITextField field, string key) => field.Write(VantorDataLoader.Instance.GetLocaleString(key));

    public static void Write(this SceneObject parent, string path, string text) => parent.Child<UITextField>(path).Write(text);

    public static void WriteLocalized(this SceneObject parent, string path, string key) =>
        parent.Write(path, VantorDataLoader.Instance.GetLocaleString(key));

    /// <summary>The first text field on or below an object, shown or not.</summary>
    public static UITextField FirstLabel(this SceneObject parent) =>
        parent.GetBelow<UITextField>(includeInactive: true) ?? throw new InvalidOperationException($"No label below {parent.Path}");

    public static void Recolor(this UITextField field, Color color)
    {
        field.color = color;
        field.ApplyParameters();
    }

    public static void ShowChild(this SceneObject parent, string path, bool shown) => parent.Child(path).SetActive(shown);

    /// <summary>Hides and shows an object, which starts its clips and widgets afresh.</summary>
    public static void Reactivate(this SceneObject widget)
    {
        widget.SetActive(false);
        widget.SetActive(true);
    }

    public static void PlaceAtX(this SceneObject widget, float localX) =>
        widget.Transform.LocalPosition = widget.Transform.LocalPosition.WithX(localX);

    /// <summary>Shows a sprite as large as fits into a box.</summary>
    public static void ShowFitted(this SpriteRenderer renderer, Sprite sprite, Vector2 box)
    {
        Vector2 room = box / sprite.Bounds.Size.XY();
        renderer.Sprite = sprite;
        renderer.Transform.LocalScale = new Vector2(MathF.Min(room.X, room.Y)).WithZ(1);
    }

    /// <summary>Shows the child "coin" or the child "diamond" of a price tag.</summary>
    public static void ShowCurrencyIcon(this SceneObject tag, PriceData.CurrencyType currency)
    {
        tag.ShowChild("coin", currency == PriceData.CurrencyType.FirstCurrency);
        tag.ShowChild("diamond", currency == PriceData.CurrencyType.SecondCurrency);
    }

    /// <summary>Shows a count on a button's badge, which is hidden at zero.</summary>
    public static void ShowBadge(this SceneObject button, int count)
    {
        button.ShowChild("Remaining", count > 0);
        if (count > 0)
            button.Write("Remaining/tfRemaining", count.ToString());
    }

    /// <summary>Fills a row of numbered cells up to a level; the cells past <paramref name="maxValue"/> are not drawn.</summary>
    public static void FillCells(this SceneObject bar, int value, int minValue, int maxValue, bool forceEmpty)
    {
        for (int number = 1; number <= bar.Children.Count; number++)
        {
            bool drawn = number <= Math.Max(minValue, maxValue);
            bool full = number <= minValue || (number <= value && !forceEmpty);
            SceneObject cell = bar.Child("barElement" + number);
            cell.ShowChild("empty", drawn && !full);
            cell.ShowChild("full", drawn && full);
        }
    }

    /// <summary>Shows the lit arrow of a Play button, or the grey one while it is disabled.</summary>
    public static void ShowPlayArrow(this UIButton playButton)
    {
        bool disabled = playButton.State == UIButton.StateType.Disabled;
        playButton.Owner.ShowChild("Arrow_enable", !disabled);
        playButton.Owner.ShowChild("Arrow_disable", disabled);
    }

    public static void SetUsable(this UIButton button, bool usable) =>
        button.State = usable ? UIButton.StateType.Normal : UIButton.StateType.Disabled;

    /// <summary>Puts a button's logo and its greyed copy left of the button's centre, by a fraction of the button's width.</summary>
    public static void PlaceLogo(this SceneObject button, SceneObject logo, SceneObject ghost, float fraction)
    {
        logo.PlaceAtX(button.Transform.LocalPosition.X - fraction * button.Require<HitBox>().Size.X);
        ghost.Transform.LocalPosition = logo.Transform.LocalPosition;
    }

    /// <summary>Makes a copy of a template at a point of the scroller's own space and adds it to the content.</summary>
    public static SceneObject AddCopy(this UIScroller scroller, SceneObject template, Vector3 localPoint)
    {
        SceneObject element = template.Clone(scroller.Transform.TransformPoint(localPoint), Quaternion.Identity);
        scroller.AddElement(element);
        return element;
    }

    /// <summary>Destroys a scroller's elements and brings it to rest at its start.</summary>
    public static void Discard(this UIScroller scroller, List<SceneObject> elements)
    {
        DestroyAll(elements);
        scroller.Offset = Vector2.Zero;
        scroller.OffsetVelocity = Vector2.Zero;
        scroller.UpdateScroller(0, false);
    }

    public static void DestroyAll(this List<SceneObject> objects)
    {
        foreach (SceneObject item in objects)
        {
            if (item.Exists())
                item.DestroyNow();
        }
        objects.Clear();
    }
}
