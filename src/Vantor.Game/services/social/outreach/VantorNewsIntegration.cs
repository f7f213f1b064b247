/*
 * Copies the news counters from KVUtilsBindings when the dispatcher reports a change. Wake
 * registers the handlers, and OnBoardChanged then refreshes the counters and the button.
 */
using VKR.Kelvo;

namespace Vantor.Game;

/// <summary>Mirrors the counters of the publisher's news board on the start page's news button.</summary>
public sealed class VantorNewsIntegration : PersistentSingleton<VantorNewsIntegration>
{
    public int UnreadNews { get; private set; }

    public int TotalNews { get; private set; }

    protected override void Wake()
    {
        base.Wake();
        RegisterDispatcherEvents();
    }

    public void RegisterDispatcherEvents()
    {
        ObjCDispatcher.Instance.RegisterEvent("KVUtilsAvailabilityChanged", OnBoardChanged);
        ObjCDispatcher.Instance.RegisterEvent("KVUtilsNewMessages", OnBoardChanged);
        ObjCDispatcher.Instance.RegisterEvent("KVUtilsNewAppAvailable", _ => { });
    }

    public void UpdateMessagesCount()
    {
        KVUtilsBindings.GetMessagesCount(out int unread, out int total);
        (UnreadNews, TotalNews) = (unread, total);
    }

    void OnBoardChanged(string? payload)
    {
        // The counters come first, so that they are current when the button updates; without an
        // active start page only they change.
        UpdateMessagesCount();
        ActiveScreen.Page<UIStartPage>()?.UpdateNewsfeedButton();
    }
}
