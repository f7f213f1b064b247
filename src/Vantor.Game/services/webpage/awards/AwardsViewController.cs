/*
 * Runs the badge display from two queues, one of awards without a badge and one of badges without
 * a slot. AddAwardData wakes the badges and joins the update pool; each Update then gives at most
 * one award to an idle badge and at most one free slot to a waiting badge. A badge that receives
 * an award asks for a slot through OnSlotRequested, and setting its slot starts the slide. When
 * all is idle, the controller switches the badges off and leaves the pool.
 */
namespace com.kelvo;

/// <summary>Queues awards and deals them out to a few reusable badges, and the badges to the slots.</summary>
public sealed partial class AwardsViewController : AbstractUpdateable
{
    readonly Queue<NotificationData> _notificationDataWaiting = [];
    readonly Queue<AwardNotification> _awardNotificationsWaiting = [];

    // Both are empty until a layout has come, and have gaps where it was faulty.
    AwardSlot?[] _awardSlots = [];
    AwardNotification?[] _awardNotifications = [];
    bool _objectsActivated;

    public int NotificationDataWaitingCount => _notificationDataWaiting.Count;

    public int AwardNotificationsWaitingCount => _awardNotificationsWaiting.Count;

    /// <summary>
    /// Leaves out the gaps of a faulty layout as well as badges that no longer exist.
    /// </summary>
    IEnumerable<AwardNotification> Badges => _awardNotifications.Where(badge => badge.Exists())!;

    public void AddAwardData(NotificationData notificationData)
    {
        _notificationDataWaiting.Enqueue(notificationData);
        if (!_objectsActivated)
            SetObjectActivation(true);
        ChangeUpdatePool(UpdatePoolId.UPDATE);
    }

    public void OnSlotRequested(object? sender, EventArgs args)
    {
        Log.Info("AwardsService::OnSlotRequested(..)");
        if (sender is AwardNotification badge)
            _awardNotificationsWaiting.Enqueue(badge);
        Log.Info("AwardsService::OnAwardSlotRequested(..) Notification Count: " + AwardNotificationsWaitingCount);
    }

    public override void Update()
    {
        Log.Info("-> AwardsViewController::Update()");
        StartNextBadge();
        HandOutSlot();
        // Both queues may be empty while a badge is still sliding or standing, so the badges must
        // be idle too before they are switched off. An award that comes before any layout stays
        // queued and keeps the updates going.
        if (NotificationDataWaitingCount + AwardNotificationsWaitingCount > 0 || !Badges.All(badge => badge.IsAvailable))
            return;

        SetObjectActivation(false);
        ChangeUpdatePool(UpdatePoolId.NONE);
    }

    void StartNextBadge()
    {
        if (NotificationDataWaitingCount == 0 || Badges.FirstOrDefault(badge => badge.IsAvailable) is not { } free)
            return;

        Log.Info($"-> AwardsViewController::Update() - {free.Owner.Name} takes the next award");
        free.NotificationData = _notificationDataWaiting.Dequeue();
    }

    void HandOutSlot()
    {
        // The slot is looked for first, so a badge leaves the queue only when there is one to
        // give. A badge that has ceased to exist is dropped and the slot stays free. UsedBy is set
        // before AllocatedSlot, whose setter sets the badge moving.
        if (Array.Find(_awardSlots, slot => slot is { IsAvailable: true }) is { } free
            && _awardNotificationsWaiting.TryDequeue(out AwardNotification? next) && next.Exists())
        {
            (free.UsedBy, next.AllocatedSlot) = (next, free);
        }
    }

    void SetObjectActivation(bool active)
    {
        Log.Info($" ******************> AwardsViewController::SetObjectActivation( {active} )");
        _objectsActivated = active;
        foreach (AwardNotification badge in Badges)
            badge.Owner.SetActive(active);
    }
}
