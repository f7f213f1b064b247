namespace Vantor.Pilot;

public sealed partial class GameDriver
{
    /// <summary>The active page's name, or "".</summary>
    public string Page => UIManager.Instance.Exists() ? UIManager.Instance.ActivePageName : "";

    /// <summary>The front popup's name, or "".</summary>
    public string Popup => UIManager.Instance.Exists() ? UIManager.Instance.FrontPopupName : "";

    /// <summary>What one of the game's message dialogs tells the player, while it is in front; null otherwise.</summary>
    public string? Notice => UIManager.Instance.Exists() && UIManager.Instance.FrontPopup is { } popup
        ? popup.Get<UIMsgPopup>()?.descriptionText.text
            ?? (popup.Get<UISingleButtonPopup>() is not null ? FindOrNull($"{Popup}/content/popupTextField")?.GetBelow<UITextField>()?.text : null)
        : null;

    string Whereabouts => $"(page \"{Page}\", popup \"{Popup}\", time scale {Time.Scale})";

    /// <summary>Every live object, active or not.</summary>
    public static IEnumerable<SceneObject> AllObjects => World.Roots.SelectMany(root => root.GetAllBelow<Transform>(includeInactive: true)).Select(t => t.Owner);

    /// <summary>Finds by a path that may skip levels, as in "PausePopup/ResumeButton". An active object is preferred, then the highest.</summary>
    public SceneObject Find(string path) => FindOrNull(path) ?? throw new PilotException($"Nothing is at \"{path}\". {Whereabouts}");

    public SceneObject? FindOrNull(string path)
    {
        string[] names = path.Split('/');
        return AllObjects.Where(found => found.Name == names[^1] && HasAncestors(found, names.AsSpan(..^1)))
            .OrderByDescending(found => found.IsActive).ThenBy(found => found.Path.Count('/')).FirstOrDefault();
    }

    public bool IsShown(string path) => FindOrNull(path) is { IsActive: true };

    /// <summary>What the first text field at or below the path shows.</summary>
    public string Text(string path) => Find(path).GetBelow<UITextField>()?.ShownText ?? throw new PilotException($"\"{path}\" shows no text.");

    public void WaitForPage(string name, float seconds = DefaultPatienceSeconds) => WaitUntil(() => Page == name, seconds, $"the page {name}");

    /// <summary>Wait for "" to wait for no popup.</summary>
    public void WaitForPopup(string name, float seconds = DefaultPatienceSeconds) => WaitUntil(() => Popup == name, seconds, $"the popup \"{name}\"");

    /// <summary>Where the middle of a widget is on screen.</summary>
    public static Vector2 PointOf(SceneObject widget) =>
        UIManager.Instance.UICamera.WorldToScreen(widget.Get<HitBox>()?.Bounds.Center ?? widget.Transform.Position).XY();

    /// <summary>Clicks the button at or below the path once it stands still and a click would reach it; fails if that never comes.</summary>
    public void Click(string path, float seconds = DefaultPatienceSeconds) => Click(() => ButtonAt(path), path, seconds);

    public void Click(UIButton button, float seconds = DefaultPatienceSeconds) => Click(() => button, button.Owner.Path, seconds);

    /// <summary>Double-clicks the button once it stands still and a click would reach it; fails if that never comes.</summary>
    public void DoubleClick(UIButton button, float seconds = DefaultPatienceSeconds)
    {
        if (!TryClick(() => button, seconds, (point, what) => DoubleTap(point, what)))
            throw new PilotException($"\"{button.Owner.Path}\" cannot be clicked: {Obstacle(button) ?? "it keeps moving"}. {Whereabouts}");
    }

    public bool CanClick(string path) => Obstacle(ButtonAt(path)) is null;

    public void Drag(string path, Vector2 byPixels, float seconds = 0.3f) => Drag(PointOf(Find(path)), PointOf(Find(path)) + byPixels, seconds);

    /// <summary>Why a click would not reach the button now, or null if it would.</summary>
    public static string? Obstacle(UIButton? button)
    {
        if (!button.Exists() || !button.Owner.IsActive)
            return "it is not shown";
        if (button.State == UIButton.StateType.Disabled)
            return "it is disabled";
        if (UIManager.Instance.disableInputs)
            return "input is switched off";
        if (Input.IsSuspended)
            return "a video covers the screen";

        Vector2 point = PointOf(button.Owner);
        if (!new Rect(0, 0, Screen.Width, Screen.Height).Contains(point))
            return $"it is off screen at {point}";

        UIButton? topmost = UIManager.Instance.GetButton(point);
        return topmost == button ? null : $"the click would go to {topmost?.Owner.Path ?? "nothing"}";
    }

    static bool HasAncestors(SceneObject? below, ReadOnlySpan<string> names) =>
        names.IsEmpty || below?.Parent is { } parent && HasAncestors(parent, parent.Name == names[^1] ? names[..^1] : names);

    UIButton? ButtonAt(string path) => FindOrNull(path)?.GetBelow<UIButton>();

    /// <summary>Clicks the button once it stands still within reach; false, and no click, if that does not come in time.</summary>
    public bool TryClick(UIButton button, float seconds) => TryClick(() => button, seconds);

    void Click(Func<UIButton?> find, string name, float seconds)
    {
        if (!TryClick(find, seconds))
            throw new PilotException($"\"{name}\" cannot be clicked: {Obstacle(find()) ?? "it keeps moving"}. {Whereabouts}");
    }

    bool TryClick(Func<UIButton?> find, float seconds) => TryClick(find, seconds, Tap);

    bool TryClick(Func<UIButton?> find, float seconds, Action<Vector2, string> click)
    {
        string? name = null;
        const float stillPixels = 1.5f;
        UIButton? button = null;
        Vector2? lastPoint = null;
        bool IsReady()
        {
            Vector2? before = lastPoint;
            button = button is { Owner.IsActive: true } ? button : find();
            name = button?.Owner.Path;
            lastPoint = Obstacle(button) is null ? PointOf(button!.Owner) : null;
            return (lastPoint - before)?.Length() < stillPixels;
        }

        // What a frame changes is seen once it is drawn, and a click that comes sooner was aimed at the screen before. A popup is
        // clicked once it has stood whole long enough for a person to see it.
        if (!TryWaitUntil(() => IsReady() && UIManager.Instance.IsShownToAPressNow(button!), seconds))
            return false;
        click(lastPoint!.Value, $"the click on \"{name}\"");
        return true;
    }
}
