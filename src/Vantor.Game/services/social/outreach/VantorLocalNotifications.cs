/*
 * Rebuilds the whole set of pending notifications on each pass of ScheduleLocalNotifications. Init
 * has to run first, since it loads the texts. A pass cancels what was scheduled before, then adds
 * the reminders, the fuel notice and the daily bonus, all through
 * ScheduleNotificationWithSafeTimeSpan, which moves night hours to a morning.
 */
using VKR.Kelvo;

namespace Vantor.Game;

/// <summary>Schedules the system notifications that call the player back, never during the night.</summary>
public sealed class VantorLocalNotifications : Component
{
    const int DAY_SECONDS = 86400;
    const int NightStartHour = 22;
    const int MorningHour = 7;
    const int MinutesBetweenDelayed = 30;
    const int DailyBonusTexts = 3;

    static readonly int[] ReminderDays = [1, 2, 3, 5, 7, 15, 30];

    List<string>? notificationStrings;
    string notificationFuelFreeze = "";
    string notificationFuelRefilled = "";
    List<string> notificationDailyBonus = [];

    /// <summary>How many notifications of this pass have been put off to a morning.</summary>
    int numDelayedNotifications;

    public void Init()
    {
        // As many generic texts as the table numbers from 1, which a newer archive may change.
        var genericKeys = Enumerable.Range(1, int.MaxValue).Select(n => $"notifications_generic_text{n}");
        notificationStrings = [.. genericKeys.TakeWhile(ServiceText.HasText).Select(ServiceText.Localised)];
        notificationFuelFreeze = ServiceText.Localised("notifications_timedevents_text1");
        notificationFuelRefilled = ServiceText.Localised("notifications_timedevents_text2");
        notificationDailyBonus =
            [.. Enumerable.Range(1, DailyBonusTexts).Select(n => ServiceText.Localised($"notifications_daily_bonus{n}"))];
    }

    public void ScheduleLocalNotifications()
    {
        // Null means that Init has not run; the pass then ends before it cancels anything.
        if (notificationStrings is null)
            return;

        LNBindings.CancelAllLocalNotifications();
        numDelayedNotifications = 0;
        if (notificationStrings.Count > 0)
        {
            foreach (int days in ReminderDays)
                ScheduleNotificationWithSafeTimeSpan(AnyOf(notificationStrings), days * DAY_SECONDS);
        }

        ScheduleFuelNotification();
        if (VantorDailyBonusManager.Instance.Exists())
            ScheduleNotificationWithSafeTimeSpan(
                AnyOf(notificationDailyBonus), VantorDailyBonusManager.Instance.GetDailyBonusNotificationTime());
    }

    public void ScheduleNotificationWithSafeTimeSpan(string text, int secondsDelay)
    {
        // The night is judged by local time, not UTC.
        var now = App.UtcNow.ToLocalTime();
        var due = now.AddSeconds(secondsDelay);
        if (due.Hour is >= NightStartHour or < MorningHour)
        {
            // A due time of 23:10 moves to 07:00 on the next date, one of 03:00 to 07:00 on the
            // same date.
            var morning = due.Date.AddDays(due.Hour >= NightStartHour ? 1 : 0).AddHours(MorningHour);
            // The counter runs through the whole pass, whatever the date: the first delayed notice
            // comes at 07:00, the second at 07:30, the third at 08:00.
            due = morning.AddMinutes(MinutesBetweenDelayed * numDelayedNotifications++);
        }

        // Rounding up keeps a fraction of a second from making the notice early.
        LNBindings.ScheduleLocalNotification(text, "View", (int)Math.Ceiling((due - now).TotalSeconds), ServiceText.Localised("vantor"));
    }

    /// <summary>
    /// Gives startDate itself when it already falls on that day. From a Friday to Monday: (1 - 5 +
    /// 7) % 7 = 3 days. The added 7 keeps the remainder from going negative.
    /// </summary>
    public static DateTime GetNextDateForDay(DateTime startDate, DayOfWeek desiredDay) =>
        startDate.AddDays((desiredDay - startDate.DayOfWeek + 7) % 7);

    void ScheduleFuelNotification()
    {
        var fuel = VantorFuelManager.Instance;
        if (fuel.IsFuelFreezeActive())
        {
            int secondsLeft = (int)fuel.FuelFreezeTimer.TotalSeconds;
            // During a freeze the refill notice is left out, and this one is scheduled only when
            // the remaining time is below the advance.
            if (secondsLeft >= 1 && secondsLeft < VantorDataLoader.Instance.fuelFreezeNotificationAdvance)
                ScheduleNotificationWithSafeTimeSpan(notificationFuelFreeze, secondsLeft);
        }
        else if (Maths.CeilToInt(fuel.RemainingFuelTimer) is var secondsToFull and >= 1)
        {
            ScheduleNotificationWithSafeTimeSpan(notificationFuelRefilled, secondsToFull);
        }
    }

    /// <summary>
    /// The list must not be empty, as no index would be valid; the generic texts are checked for
    /// that before the call.
    /// </summary>
    static string AnyOf(List<string> texts) => texts[Chance.Range(0, texts.Count)];
}
