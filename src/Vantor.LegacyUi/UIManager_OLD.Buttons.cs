/*
 * Remembers which button each finger holds and turns the phases of a touch into button states.
 * LateUpdate routes touches here after the scrollers have had them, so a drag can take the button
 * away before its release is seen. The slots are shared with the scroller code, and whatever
 * destroys or disables buttons must empty them as well.
 */
using VKR.UI;

namespace Vantor.Game;

public sealed partial class UIManager_OLD
{
    const int Fingers = 4;

    readonly List<Button> buttons = [];
    readonly Button?[] buttonUnderFinger = new Button?[Fingers];

    /// <summary>Only buttons and scrollers on this layer take touches.</summary>
    public int InputLayer { get; set; }

    public Button AddButton(Button button)
    {
        buttons.Add(button);
        return button;
    }

    public Button AddButton(UIElement normal, UIElement? mouseOver, UIElement? pressed, UIElement? disabled) =>
        AddButton(new Button(normal, mouseOver, pressed, disabled));

    public void DestroyButton(Button button)
    {
        LetGo(buttonUnderFinger, button);
        button.Destroy();
        buttons.Remove(button);
    }

    public void DisableAllButtons()
    {
        buttons.ForEach(static button => button.State = Button.StateType.Disabled);
        Array.Clear(buttonUnderFinger);
    }

    /// <summary>The first button that would take a touch at this pixel, counted from the top left.</summary>
    public Button? GetButton(Vector2 position) => buttons.Find(button =>
        TakesTouches(button) && button.InputLayer == InputLayer && button.Contains(position) && button.ClipArea.Contains(position));

    static bool TakesTouches(Button button) => button is { State: not Button.StateType.Disabled, Visibility: true, Clipped: false };

    /// <summary>
    /// Finger ids index the slot arrays, so a fifth finger is ignored.
    /// </summary>
    static bool IsTracked(Touch touch) => touch.FingerId is >= 0 and < Fingers;

    /// <summary>
    /// Touches count Y from the bottom, widgets from the top: on a screen 640 high, 600 becomes 40.
    /// </summary>
    static Vector2 FromTopLeft(Touch touch) => new(touch.Position.X, Screen.Height - touch.Position.Y);

    static void LetGo<T>(T?[] underFinger, T widget) where T : class
    {
        // Goes through every slot, as two fingers may hold the same widget.
        for (int finger = 0; finger < Fingers; finger++)
        {
            if (underFinger[finger] == widget)
                underFinger[finger] = null;
        }
    }

    void RouteTouchesToButtons()
    {
        foreach (Touch touch in Input.Touches)
        {
            if (IsTracked(touch))
                RouteToButton(touch, ref buttonUnderFinger[touch.FingerId]);
        }
    }

    /// <summary>A handler may disable or destroy the button, which empties <paramref name="held"/> on the way.</summary>
    void RouteToButton(Touch touch, ref Button? held)
    {
        // A button disabled, hidden or clipped while held is dropped with its state untouched.
        if (held is not null && !TakesTouches(held))
            held = null;

        if (touch.Phase == TouchPhase.Began)
        {
            held = GetButton(FromTopLeft(touch));
            held?.State = Button.StateType.Pressed;
        }
        else if (touch.IsOver)
        {
            // Only a release over the button passes through MouseOver; a cancelled touch or one
            // that ended elsewhere goes straight to Normal.
            if (touch.Phase == TouchPhase.Ended && held is not null && held.Contains(FromTopLeft(touch)))
                held.State = Button.StateType.MouseOver;
            // Checked for null again because a handler run by the line above may have emptied the
            // slot, and that button must not be set back to Normal.
            held?.State = Button.StateType.Normal;
            held = null;
        }
    }
}
