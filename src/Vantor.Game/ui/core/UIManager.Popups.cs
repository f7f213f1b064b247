/*
 * Keeps the open popups in a list whose last entry is in front, and shows, hides and pauses to
 * match. Each way into the stack takes a pause through TakePause, and each way out gives it back
 * through Release, so pausesGame must not change while a popup is stacked. NoteWhatIsInFront
 * follows each change that can alter the front, because the touch code times presses by it. Calls
 * by name find only popups registered with AddPopup.
 */
namespace Vantor.Game;

// The popup stack. A popup that pauses the game holds one pause for each of its entries.
public sealed partial class UIManager
{
    readonly IntrusiveList<UIPopup> popups = new();

    /// <summary>Bottom first: the last entry is the front popup.</summary>
    readonly List<UIPopup> popupsStack = [];

    public IReadOnlyList<UIPopup> PopupsStack => popupsStack;
    public int PopupsInStack => popupsStack.Count;
    public UIPopup? FrontPopup => popupsStack.Count > 0 ? popupsStack[^1] : null;

    /// <summary>The front popup's name, or the empty text when none is open.</summary>
    public string FrontPopupName => FrontPopup?.Owner.Name ?? "";

    public void AddPopup(UIPopup popup) => popups.Add(popup);

    public void RemovePopup(UIPopup popup)
    {
        // A popup can be stacked more than once, and each entry holds its own pause, so entries
        // are taken out until none is left.
        while (RemovePopupFromStack(popup))
        {
        }
        popups.Remove(popup);
    }

    public UIPopup? GetPopup(string name) => FirstNamed(popups, name);

    public bool IsPopupInStack(UIPopup popup) => popupsStack.Contains(popup);

    public bool IsPopupInStack(string name) => GetPopup(name) is { } popup && IsPopupInStack(popup);

    public void PushPopup(UIPopup popup, bool deactivatePrevious)
    {
        // Must come before the Add, since ShowFrontPopup acts on whatever is last in the list at
        // that moment.
        if (deactivatePrevious)
            ShowFrontPopup(false);
        popupsStack.Add(popup);
        NoteWhatIsInFront();
        TakePause(popup);
        popup.Owner.SetActive(true);
    }

    public void PushPopup(string name, bool deactivatePrevious)
    {
        if (GetPopup(name) is { } popup)
            PushPopup(popup, deactivatePrevious);
    }

    /// <summary>Puts a popup at the bottom, to be shown when everything above it has gone.</summary>
    public void EnqueuePopup(UIPopup popup)
    {
        if (popupsStack.Count == 0)
        {
            PushPopup(popup, true);
            return;
        }
        popupsStack.Insert(0, popup);
        // The pause is taken now, though the popup is not yet shown, because Release will give one
        // back for this entry whenever it leaves.
        TakePause(popup);
    }

    public void EnqueuePopup(string name)
    {
        if (GetPopup(name) is { } popup)
            EnqueuePopup(popup);
    }

    public bool PopPopup()
    {
        if (FrontPopup is not { } popup)
            return false;

        // The hide handlers see the popup still stacked, and may change the stack themselves.
        popup.Owner.SetActive(false);
        // Looked up only after the hide, as a handler may have moved the entry or removed it. When
        // it is gone (-1), its removal has already released the pause, and a second Release would
        // resume once too often.
        int entry = popupsStack.LastIndexOf(popup);
        if (entry >= 0)
        {
            popupsStack.RemoveAt(entry);
            NoteWhatIsInFront();
            Release(popup);
        }
        ShowFrontPopup(true);
        return true;
    }

    public bool RemovePopupFromStack(UIPopup popup)
    {
        int entry = popupsStack.LastIndexOf(popup);
        if (entry < 0)
            return false;

        // Compared before the removal, which shifts the count. Taking an entry from below the
        // front leaves the front popup as it is.
        bool wasInFront = entry == popupsStack.Count - 1;
        popupsStack.RemoveAt(entry);
        NoteWhatIsInFront();
        // The popup may already be destroyed, and then cannot be hidden, but its entry still has
        // to give back its pause.
        if (popup.Exists())
            popup.Owner.SetActive(false);
        Release(popup);
        if (wasInFront)
            ShowFrontPopup(true);
        return true;
    }

    public bool RemovePopupFromStack(string name) => GetPopup(name) is { } popup && RemovePopupFromStack(popup);

    public bool BringPopupToFront(UIPopup popup)
    {
        if (!IsPopupInStack(popup))
            return false;
        if (FrontPopup == popup)
            return true;

        // The old front is hidden while it is still last. The entry only moves, so no pause is
        // taken or released: [A, B, C] with A brought forward becomes [B, C, A].
        ShowFrontPopup(false);
        popupsStack.RemoveAt(popupsStack.LastIndexOf(popup));
        popupsStack.Add(popup);
        NoteWhatIsInFront();
        popup.Owner.SetActive(true);
        return true;
    }

    public bool BringPopupToFront(string name) => GetPopup(name) is { } popup && BringPopupToFront(popup);

    public void ClearPopups()
    {
        // Each pop shows the popup beneath before the next pop hides it, so show and hide handlers
        // can run all the way down. A popup pushed by such a handler is popped as well.
        while (PopPopup())
        {
        }
    }

    void ShowFrontPopup(bool visible)
    {
        var popup = FrontPopup;
        if (popup.Exists())
            popup.Owner.SetActive(visible);
    }

    static void TakePause(UIPopup popup)
    {
        if (popup.pausesGame)
            TimeManager.Instance.MasterSource.Pause();
    }

    static void Release(UIPopup popup)
    {
        // The time manager may be gone before the popups are, and then there is nothing to resume;
        // the event is raised all the same.
        if (popup.pausesGame && TimeManager.Instance.Exists())
            TimeManager.Instance.MasterSource.Resume();
        popup.onRemoveFromStack.Invoke(popup);
    }
}
