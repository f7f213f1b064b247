/*
 * Sets the scene for the widget tests and gives them a way to see what happened. Show loads a
 * clock and a UI manager with the widgets below it; Pixel then turns a point in that scene into a
 * place to touch. A Listener builds buttons, popups and pages already wired to itself, and notes
 * their signals as "what:object" in order of arrival. Take returns the notes as one line and
 * clears them, so an assertion covers just what came since the one before.
 */
namespace Vantor.Game.Tests.Ui;

/// <summary>An empty screen with a UI manager and a clock, on which widgets are tried out.</summary>
static class Bench
{
    public static UIManager Manager => UIManager.Instance;

    public static void Show(this GameDriver game, params SceneObject[] widgets)
    {
        var manager = new SceneObject("UIManager", new UIManager { pixelsPerUnit = UiKit.PixelsPerUnit });
        game.Load(new SceneObject("Time", new TimeManager()), manager.Holding(widgets));
        game.Step(2);
    }

    /// <summary>
    /// Needs the manager's camera, so it works only after Show.
    /// </summary>
    public static Vector2 Pixel(float x, float y) => Manager.UICamera.WorldToScreen(new(x, y, 0)).XY();
}

/// <summary>Writes down the signals that reach it.</summary>
sealed class Listener : Component
{
    readonly List<string> heard = [];

    /// <summary>What was heard since the last time of asking.</summary>
    public string Take()
    {
        string all = string.Join(' ', heard);
        heard.Clear();
        return all;
    }

    public void Pressed(Component from) => Hear("press", from);
    public void Released(Component from) => Hear("click", from);
    public void Missed(Component from) => Hear("miss", from);
    public void Shown(Component from) => Hear("show", from);
    public void Hidden(Component from) => Hear("hide", from);
    public void Removed(Component from) => Hear("remove", from);

    /// <summary>
    /// A release away from the button is noted as "miss", which tells an abandoned press from one
    /// that was never heard.
    /// </summary>
    public SceneObject Button(string name, float x, float y = 0, float size = 1) =>
        new UiKit().TapZone(name, new(size), new(x, y), Released, Pressed)
            .Set<UIButton>(button => button.onReleaseOutsideEvent.AddTarget(Missed));

    public SceneObject Popup(string name, bool pausesGame)
    {
        var popup = new UIPopup { pausesGame = pausesGame };
        popup.onShow.AddTarget(Shown);
        popup.onHide.AddTarget(Hidden);
        popup.onRemoveFromStack.AddTarget(Removed);
        return new(name, popup);
    }

    public SceneObject Page(string name, params Component[] behaviours)
    {
        var page = new UIPage();
        page.onEnter.AddTarget(Shown);
        page.onExit.AddTarget(Hidden);
        return new SceneObject(name, page).With(behaviours);
    }

    protected override void Enable() => Hear("enable", this);

    void Hear(string what, Component from)
    {
        // The object named "ears" merely carries the listener, and its own enabling would
        // otherwise open every test's notes. A listener placed on a page is noted, as "enable:A".
        if (from.Owner.Name != "ears")
            heard.Add($"{what}:{from.Owner.Name}");
    }
}
