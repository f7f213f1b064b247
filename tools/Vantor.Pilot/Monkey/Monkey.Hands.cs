namespace Vantor.Pilot;

// Single inputs from the mouse and the keyboard.
public sealed partial class Monkey
{
    readonly Dictionary<string, int> clicks = [];

    /// <summary>A point of the window, on the bars around a picture of another shape too, as a point of the picture.</summary>
    Vector2 Anywhere => Screen.FromSurface(new(random.Next(Screen.SurfaceWidth), random.Next(Screen.SurfaceHeight)));

    void Press(Key key)
    {
        Announce($"press {key}");
        game.Press(key);
    }

    void ClickAButton()
    {
        if (ChooseButton() is not { } button)
        {
            TapAnywhere();
            return;
        }

        Announce($"click {button.Path}");
        watch.Click(button.Require<UIButton>());
    }

    void HoldAButtonAndPressAKey()
    {
        if (ChooseButton() is not { } button)
            return;

        Vector2 point = GameDriver.PointOf(button);
        Key key = Pick([Key.Escape, Key.Space]);
        int frames = Pick(PausesInFrames);
        Announce($"hold {button.Path}, press {key}, and let go {frames} frames later");
        game.Touch(TouchPhase.Began, point);
        game.Step(2);
        game.Hold(key);
        game.Step(frames);
        game.Touch(TouchPhase.Ended, point);
        game.Release(key);
        game.Step(2);
    }

    void TapAnywhere()
    {
        Vector2 point = Anywhere;
        Announce($"tap {point}");
        game.Tap(point);
    }

    void DragAnywhere()
    {
        (Vector2 from, Vector2 to) = (Anywhere, Anywhere);
        Announce($"drag {from} to {to}");
        game.Drag(from, to, Pick([0.05f, 0.3f]));
    }

    /// <summary>The less worn of two buttons, so that the shared bars do not take all the clicks. Quitting is mostly passed over.</summary>
    SceneObject? ChooseButton()
    {
        List<UIButton> buttons = Soundness.ReachableButtons();
        if (!OneIn(100))
            buttons.RemoveAll(button => button.onReleaseEvent.Targets.Any(target => target.method == nameof(UIRoot.Signal_OnExit)));
        if (buttons.Count == 0)
            return null;

        SceneObject chosen = new[] { Pick(buttons).Owner, Pick(buttons).Owner }.MinBy(button => clicks.GetValueOrDefault(button.Path))!;
        clicks[chosen.Path] = clicks.GetValueOrDefault(chosen.Path) + 1;
        return chosen;
    }
}
