namespace VKR.UI;

/// <summary>Named popups and a stack of them, of which only the front one shows.</summary>
public sealed class PopupsHolder
{
    readonly Dictionary<string, Popup> popups = [];

    /// <summary>Bottom first; each entry keeps the description that its popup was pushed with.</summary>
    readonly List<(string Name, Dictionary<string, Popup.ItemDesc>? Items)> stack = [];

    public Popup? FrontPopup { get; private set; }

    public Popup CreatePopup(string name)
    {
        var popup = new Popup(name);
        popups.Add(name, popup);
        return popup;
    }

    public void DestroyPopup(string name)
    {
        // It leaves the map first, or the pop would bring it back from an earlier push.
        if (!popups.Remove(name, out Popup? popup))
            return;

        if (popup == FrontPopup)
            Pop();
        popup.Destroy();
    }

    public void Push(string popupName, Dictionary<string, Popup.ItemDesc>? itemsDesc = null)
    {
        if (!popups.ContainsKey(popupName))
            return;

        stack.Add((popupName, itemsDesc));
        ShowTop();
    }

    public void Pop()
    {
        if (FrontPopup is null)
            return;

        do
            stack.RemoveAt(stack.Count - 1);
        while (stack.Count > 0 && !popups.ContainsKey(stack[^1].Name));
        ShowTop();
    }

    /// <summary>Pops the front popup if it has this name, and otherwise takes the name out from under it.</summary>
    public void Remove(string popupName)
    {
        if (FrontPopup?.Name == popupName)
            Pop();
        else
            stack.RemoveAll(entry => entry.Name == popupName);
    }

    public void Clear()
    {
        while (FrontPopup is not null)
            Pop();
    }

    public bool IsInStack(string popupName) => stack.Exists(entry => entry.Name == popupName);

    public void Update() => FrontPopup?.Update();

    public void GUIUpdate() => FrontPopup?.GUIUpdate();

    public void Destroy()
    {
        foreach (Popup popup in popups.Values)
            popup.Destroy();
    }

    void ShowTop()
    {
        FrontPopup?.Hide();
        FrontPopup = stack.Count > 0 ? popups[stack[^1].Name] : null;
        FrontPopup?.Show(stack[^1].Items);
    }
}
