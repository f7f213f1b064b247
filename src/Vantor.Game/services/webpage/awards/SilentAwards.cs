/*
 * Sends GiveAward and HasAward to the page and raises the page's answers as events. Init and
 * ShowAward only write a log line, so a caller must not wait for a result from them.
 */
namespace com.kelvo;

/// <summary>Gives and checks awards with nothing on screen. The hub starts out with it.</summary>
public sealed class SilentAwards : AbstractService, IAwardsAPI
{
    readonly AwardsAPI _api = new();

    public event EventHandler<AwardDataEventArgs>? AwardGiven;
    public event EventHandler<FailedEventArgs>? AwardFailed;
    public event EventHandler<MessageEventArgs>? AwardError;

    public void Init() => Decline("Init()");

    public void Init(string awardConfigId) => Decline("Init(string awardConfigId)");

    public void ShowAward(uint awardId) => Decline("ShowAward()");

    public void GiveAward(uint awardId) => _api.GiveAward(awardId);

    public void HasAward(uint awardId) => _api.HasAward(awardId);

    public override void ProcessData(string noticeID, string json)
    {
        switch (noticeID)
        {
            // Builds the plain award data and no NotificationData, so the icon's PNG header is not
            // checked here.
            case NoticeID.AWARD_GIVEN: AwardGiven?.Invoke(this, new(KelvoUtils.BuildAwardData(json))); break;
            case NoticeID.AWARD_FAILED: AwardFailed?.Invoke(this, FailedEventArgs.Parse(json)); break;
            case NoticeID.AWARD_SERVICE_ERROR: AwardError?.Invoke(this, MessageEventArgs.Parse(json)); break;
        }
    }

    /// <summary>
    /// Declining is a log line and not an exception, so callers can use either awards service
    /// through IAwardsAPI alike.
    /// </summary>
    static void Decline(string operation) => Log.Info($"-> AwardsService::{operation} - not implemented in this basic service!");
}
