/*
 * Groups UI items so that they are shown, hidden and destroyed as one. Overlays, texts and buttons
 * are retained objects whose visibility is switched by Show and Hide, while immediate-mode items
 * are drawn anew by each GUIUpdate call. Show and ChangeItem reach items of all kinds through
 * Items, which wraps each one in a setter with the same signature. A click found by GUIUpdate
 * stays in GUIButtonClicked until Update or Hide empties it.
 */
namespace VKR.UI;

/// <summary>Overlays, texts, buttons and immediate-mode items that show together. Keyed ones can differ at each showing.</summary>
public sealed class Popup(string name)
{
    readonly List<GUIButton> guiButtons = [];
    readonly List<GUIText> guiTexts = [];
    /// <summary>
    /// An empty key marks an item that cannot be described; several items may have it.
    /// </summary>
    readonly List<(string Key, Overlay Item)> overlays = [];
    readonly List<(string Key, BitmapFontText Item)> texts = [];
    readonly List<(string Key, Button Item)> buttons = [];

    public string Name => name;

    public bool IsVisible { get; private set; }

    /// <summary>The name of the immediate-mode button that was clicked, until the manager's next late update.</summary>
    public string GUIButtonClicked { get; private set; } = "";

    /// <summary>The items that can be described, in the order in which a key is sought. A null text leaves the text alone.</summary>
    IEnumerable<(string Key, Action<bool, string?> Set)> Items =>
    [
        .. Setters(overlays, static (overlay, visible, _) => overlay.Visibility = visible),
        .. Setters(texts, static (label, visible, text) => { label.Visibility = visible; if (text is not null) label.Text = text; }),
        .. Setters(buttons, static (button, visible, text) => { button.Visibility = visible; if (text is not null) button.Text = text; }),
        .. Setters(
            guiTexts.Concat<GUIItem>(guiButtons).Where(item => item.Key != "").Select(item => (item.Key, item)),
            static (item, visible, text) => (item.visible, item.text) = (visible, text ?? item.text)),
    ];

    public void AddGUIButton(string name, Rect position, string text, ImmediateGui.Style? style = null) =>
        guiButtons.Add(new GUIButton(name) { position = position, text = text, style = style });

    public void AddGUIText(string name, Rect position, string text, ImmediateGui.Style? style = null) =>
        guiTexts.Add(new GUIText(name) { position = position, text = text, style = style });

    public void AddOverlay(Overlay overlay) => AddOverlay("", overlay);

    public void AddText(BitmapFontText text) => AddText("", text);

    public void AddButton(Button button) => AddButton("", button);

    public void AddOverlay(string uniqueId, Overlay overlay)
    {
        // An item added to a hidden popup stays hidden until Show, and one added to a visible
        // popup appears at once.
        overlay.Visibility = IsVisible;
        overlays.Add((uniqueId, overlay));
    }

    public void AddText(string uniqueId, BitmapFontText text)
    {
        text.Visibility = IsVisible;
        texts.Add((uniqueId, text));
    }

    public void AddButton(string uniqueId, Button button)
    {
        button.Visibility = IsVisible;
        buttons.Add((uniqueId, button));
    }

    /// <summary>Items that are not described are shown as they are.</summary>
    public void Show(Dictionary<string, ItemDesc>? itemsDesc)
    {
        // A popup that is up already ignores new descriptions; use ChangeItem for those.
        if (IsVisible)
            return;

        // Each item is made visible again unless its description says otherwise, so hiding one
        // lasts for a single showing. A text set by a description stays until another replaces it.
        foreach ((string key, Action<bool, string?> set) in Items)
        {
            if (key != "" && itemsDesc is not null && itemsDesc.TryGetValue(key, out ItemDesc desc))
                set(desc.visible, desc.text);
            else
                set(true, null);
        }
        IsVisible = true;
    }

    public void ChangeItem(string name, ItemDesc desc)
    {
        // Just the first item with the key changes. When none matches, FirstOrDefault gives an
        // empty tuple whose Set is null, and nothing happens.
        if (IsVisible)
            Items.FirstOrDefault(item => item.Key == name).Set?.Invoke(desc.visible, desc.text);
    }

    public void Hide()
    {
        if (!IsVisible)
            return;

        // Immediate-mode items have no object to hide; they vanish once GUIUpdate is no longer
        // called.
        overlays.ForEach(static entry => entry.Item.Visibility = false);
        texts.ForEach(static entry => entry.Item.Visibility = false);
        buttons.ForEach(static entry => entry.Item.Visibility = false);
        (IsVisible, GUIButtonClicked) = (false, "");
    }

    public void Update() => GUIButtonClicked = "";

    /// <summary>Draws the immediate-mode items for this frame.</summary>
    public void GUIUpdate()
    {
        foreach (GUIButton button in guiButtons)
        {
            // An invisible button is skipped before the call, so it is neither drawn nor
            // clickable. The call both draws the button and reports a click.
            if (!button.visible || !ImmediateGui.Button(button.position, button.text, button.style ?? ImmediateGui.PlainStyle))
                continue;

            if (SoundsManager.Instance.Exists())
                SoundsManager.Instance.PlayClick();
            // If several buttons report a click in one pass, the last one wins.
            GUIButtonClicked = button.name;
        }
        foreach (GUIText label in guiTexts)
        {
            if (label.visible)
                ImmediateGui.Label(label.position, label.text, label.style ?? ImmediateGui.PlainStyle);
        }
    }

    public void Destroy()
    {
        overlays.ForEach(static entry => entry.Item.Destroy());
        texts.ForEach(static entry => entry.Item.Destroy());
        // Buttons are handed to the UI manager, unlike overlays and texts, which are destroyed
        // directly.
        buttons.ForEach(static entry => UIManager_OLD.Instance.DestroyButton(entry.Item));
    }

    /// <summary>
    /// Binds each item to a setter for its type, which hides the type and lets Items list different
    /// kinds together.
    /// </summary>
    static IEnumerable<(string, Action<bool, string?>)> Setters<T>(
        IEnumerable<(string Key, T Item)> entries, Action<T, bool, string?> set) =>
        entries.Select(entry => (entry.Key, (Action<bool, string?>)((visible, text) => set(entry.Item, visible, text))));

    /// <summary>How one item is to look when its popup shows.</summary>
    public readonly record struct ItemDesc(bool visible, string text);

    /// <summary>Something drawn by the immediate-mode pass, and placed in its coordinates.</summary>
    public abstract class GUIItem(string key)
    {
        public Rect position;
        public string text = "";
        public ImmediateGui.Style? style;
        /// <summary>
        /// Starts as true, so an item without a key is drawn whenever GUIUpdate runs, unless this
        /// flag is cleared.
        /// </summary>
        public bool visible = true;

        public string Key => key;
    }

    /// <summary>An immediate-mode button.</summary>
    public sealed class GUIButton(string key) : GUIItem(key)
    {
        public string name => Key;
    }

    /// <summary>An immediate-mode label.</summary>
    public sealed class GUIText(string key) : GUIItem(key)
    {
        public string uniqueId => Key;
    }
}
