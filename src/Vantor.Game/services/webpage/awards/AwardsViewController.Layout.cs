/*
 * Builds the slots and badges of the controller from the page's layout notice. The notice is read
 * in full first, then the shared badge settings are stored, and the badges are made last, since
 * they take their values from those settings. Slots or badges that cannot be built stay null in
 * the arrays, and the rest of the class skips them.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace com.kelvo;

public sealed partial class AwardsViewController
{
    public const string BadgeTemplate = "Templates/AwardBadge";

    const int UsualBadgeWidth = 264, UsualBadgeHeight = 60;

    /// <summary>Applies the page's layout: all of it, or none if it is a bad notice.</summary>
    public void ConfigureAwardNotifications(string json)
    {
        Log.Info("-> AwardsViewController::ConfigureAwardNotifications()");
        JsonObject layout = JsonMembers.ParseObject(json);
        // A value that the notice leaves out keeps its current setting.
        float speed = layout.Read("speed", AwardNotification.Speed), wait = layout.Read("wait", AwardNotification.WaitTime);
        Vector3 start = layout["start"]?.ToObject() is { } point
            ? new Vector3(point.Read<float>("x"), point.Read<float>("y"), point.Read<float>("z"))
            : AwardNotification.StartScreenPos;
        AwardSlot?[]? slots = layout["slots"] is { } members ? ReadSlots(members.ToObject(), start) : null;

        (AwardNotification.Speed, AwardNotification.WaitTime, AwardNotification.StartScreenPos) = (speed, wait, start);
        // Without slots only the shared settings change. Badges already built stay, with the speed
        // and wait that their states copied when created.
        if (slots is null)
            return;

        // One badge more than slots, so that the next is ready when a slot comes free.
        _awardSlots = slots;
        _awardNotifications = [.. Enumerable.Range(0, slots.Length + 1).Select(ConstructAwardNotification)];
    }

    /// <summary>The members are named by index. One that lacks an offset takes that of the member before.</summary>
    static AwardSlot?[] ReadSlots(JsonObject members, Vector3 start)
    {
        Log.Info("-> AwardsViewController::ConfigureAwardNotifications() - found 'slots'!");
        var slots = new AwardSlot?[members.Count];
        Vector2 pixels = default;
        foreach ((string name, JsonNode? value) in members)
        {
            // NumberStyles.None admits digits alone, so an index cannot be negative. Members named
            // 0, 1 and 5 give three places: 5 is skipped and place 2 stays null.
            if (value is not JsonObject slot || !int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int index)
                || index >= slots.Length)
            {
                continue;
            }

            // The offset carries over in the order of the notice, not of the indexes, and skipped
            // members leave it alone. After (10, 20), a member with only rel_pixel_y 80 gets (10,
            // 80).
            pixels = new Vector2(slot.Read("rel_pixel_x", pixels.X), slot.Read("rel_pixel_y", pixels.Y));
            // Pixels become fractions of the screen as it measures now: 64 pixels on a width of
            // 1280 add 0.05 to the start.
            Vector2 place = pixels / new Vector2(Screen.Width, Screen.Height) + start.XY();
            slots[index] = new AwardSlot(place.X, place.Y, 0);
            Log.Info($"-> AwardsViewController::ConfigureAwardNotifications() - slot {index}: {place}");
        }
        return slots;
    }

    AwardNotification? ConstructAwardNotification(int index)
    {
        if (Assets.FindTemplate(BadgeTemplate) is not { } template)
        {
            Log.Error($"-> AwardsViewController::CreateAwardNotifications() - _awardNotifications[{index}] is NULL :(");
            return null;
        }

        var badge = template.Clone().Named(nameof(AwardNotification) + index).Add<AwardNotification>();
        // A provisional resting place; setting NotificationData works it out again from the icon's
        // real size.
        badge.RestOffScreen(UsualBadgeWidth, UsualBadgeHeight);
        badge.SlotRequested += OnSlotRequested;
        return badge;
    }
}
