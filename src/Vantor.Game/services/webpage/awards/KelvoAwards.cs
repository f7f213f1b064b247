/*
 * Passes award requests to the page and turns the page's notices into events and badges. The Init,
 * ShowAward, GiveAward and HasAward calls only send; results come back through ProcessData. An
 * initialized notice carries the layout for the view controller, and a given award is queued there
 * before AwardGiven is raised. The view controller is also the Updateable, whose updates move
 * queued awards on to badges.
 */
using System.Buffers.Text;
using System.Text.Json.Nodes;

namespace com.kelvo;

/// <summary>Gives and checks awards, and slides a badge across the screen for each one given.</summary>
public sealed class KelvoAwards : AbstractUpdateableService, IAwardsAPI
{
    public const string AWARDS_INIT = "awards_Init", AWARDS_SHOW_AWARD = "awards_ShowAward";

    /// <summary>The depth of a badge that stands in its slot.</summary>
    public static float ZDepth;

    readonly AwardsViewController _awardsViewController = new();
    readonly AwardsAPI _api = new();

    public event EventHandler<AwardDataEventArgs>? AwardGiven;
    public event EventHandler<FailedEventArgs>? AwardFailed;
    public event EventHandler<MessageEventArgs>? AwardError, DebugMessage;
    public event EventHandler? Initialized;

    public override AbstractUpdateable Updateable => _awardsViewController;

    /// <summary>
    /// No icon gives null, which differs from a bad one. The text is tested before decoding so that
    /// a bad one surfaces as a BadNoticeException and not as a FormatException.
    /// </summary>
    public static byte[]? ExtractBitmapData(JsonObject map) =>
        map["bitmapString"] is null ? null
        : map.Text("bitmapString") is var text && Base64.IsValid(text) ? Convert.FromBase64String(text)
        : throw new BadNoticeException("The icon is not base64.");

    public void Init()
    {
        Log.Info("-> KelvoAwards::Init()");
        Init(AwardsConfigID.BOTTOM_STACKED);
    }

    /// <summary>
    /// Returning from here does not mean that the service is ready: Initialized is raised once the
    /// layout has come and been applied.
    /// </summary>
    public void Init(string awardConfigId)
    {
        Log.Info($"-> KelvoAwards::Init({awardConfigId})");

        // The page expects the id without quotes.
        JSCaller.Call(AWARDS_INIT, $$"""{ "award_config_id" : {{awardConfigId}} }""");
    }

    public void ShowAward(uint awardId)
    {
        Log.Info("-> KelvoAwards::ShowAward() - awardId: " + awardId);
        AwardsAPI.CallAbout(awardId, AWARDS_SHOW_AWARD);
    }

    public void GiveAward(uint awardId) => _api.GiveAward(awardId);

    public void HasAward(uint awardId) => _api.HasAward(awardId);

    /// <summary>
    /// Notices with other ids are ignored.
    /// </summary>
    public override void ProcessData(string noticeID, string json)
    {
        switch (noticeID)
        {
            case NoticeID.AWARD_INITIALIZED: ApplyLayout(json); break;
            case NoticeID.AWARD_GIVEN: Announce(json); break;
            case NoticeID.AWARD_FAILED: AwardFailed?.Invoke(this, FailedEventArgs.Parse(json)); break;
            case NoticeID.AWARD_SERVICE_ERROR: AwardError?.Invoke(this, MessageEventArgs.Parse(json)); break;
        }
    }

    static NotificationData? BuildNotificationData(string json)
    {
        Log.Info("~~~~~~> KelvoAwards::BuildNotificationData() - json: " + JSCaller.Masked(json));
        // Text that yields no JSON object is logged and gives null, and Announce then stops
        // without queuing or raising AwardGiven.
        if (Json.ParseOrNull(json) is not JsonObject map)
        {
            Log.Error("~~~~~~> KelvoAwards::BuildNotificationData() - fromJson is null!");
            return null;
        }

        (uint id, string title, string description) = KelvoUtils.BuildAwardData(map);
        // A missing icon becomes an empty array, which NotificationData refuses with a
        // BadNoticeException because it is shorter than a PNG header. Such an award is neither
        // queued nor announced.
        return new NotificationData(id, title, description, ExtractBitmapData(map) ?? []);
    }

    void ApplyLayout(string json)
    {
        // Comes before the event, so listeners find the layout in place, and a layout that throws
        // raises no Initialized.
        _awardsViewController.ConfigureAwardNotifications(json);
        Initialized?.Invoke(this, EventArgs.Empty);
    }

    void Announce(string json)
    {
        // Raised before the notice is read, so it also reports awards that then turn out
        // unreadable.
        DebugMessage?.Invoke(this, new MessageEventArgs("-> KelvoAwards::ProcessData() - NoticeID.AWARD_GIVEN"));
        if (BuildNotificationData(json) is not { } award)
            return;

        _awardsViewController.AddAwardData(award);
        AwardGiven?.Invoke(this, new AwardDataEventArgs(award));
    }
}
