using KvSocialApiUtils;

namespace Vantor.Game;

/// <summary>Keeps the books of the fuel gifts and invitations that the player sends, each kind limited per period.</summary>
public sealed partial class VantorNotificationManager : Manager<VantorNotificationManager>
{
    /// <summary>A gift as the social service carries it.</summary>
    public sealed record FuelGiftNotification(string Type, string Content);

    const string fuel_notification_id = "gift_fuel_notification";
    const string kInvitedFriendsId = "fb_tinv";
    const string kDaysToResetReward = "key_dtrrew";
    const string kDaysToResetGifts = "key_dtrg";
    const string kGiftsDoneId = "key_gd";
    const string kWaitForReward = "key_wr";
    const string kAlreadyInvited = "key_ai";
    const string kReInvited = "key_rei";
    const string kAlreadyGifted = "key_ag";

    public int fuel_gift_value = 1;

    FuelGiftNotification? fuelGiftNotification;
    int daysToResetDiamondsreward;
    int daysToResetGiftsLimit;
    int friendsInvitedToday;
    int giftsDoneToday;

    /// <summary>Names invited in this period, and in the one before.</summary>
    StoredList alreadyInvited = null!, reInviteList = null!;

    /// <summary>Ids on the social service.</summary>
    StoredList alreadyGifted = null!;

    /// <summary>Facebook ids of invited friends who have not turned up yet.</summary>
    StoredList waitingForInviteReward = null!;

    public static VantorNotificationManager Instance
    {
        get
        {
            var manager = Get();
            if (manager.Exists() && manager.fuelGiftNotification is null)
                manager.Initialize();
            return manager!;
        }
    }

    public int InvitesRemaining => Remaining(Config.maxInvites, friendsInvitedToday);

    public int GiftRemaining => Remaining(Config.maxGifts, giftsDoneToday);

    static VantorDataLoader Config => VantorDataLoader.Instance;

    static KvSocialApiManager Service => KvSocialApiManager.Instance;

    public bool GiftAlreadyDone(string id) => alreadyGifted.Contains(id);

    public bool IsAlreadyInvited(string name) => alreadyInvited.Contains(name);

    public bool IsReInvited(string name) => reInviteList.Contains(name);

    /// <summary>Checking the limits is left to the caller.</summary>
    public void SendFuelGift(string friendId)
    {
        EncryptedPlayerPrefs.SetInt(kGiftsDoneId, ++giftsDoneToday);
        AddToGiftedList(friendId);
        Service.SendNotification(friendId, fuelGiftNotification!.Type, fuelGiftNotification.Content);
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackFuelSent();
    }

    public void AddToGiftedList(string id) => alreadyGifted.Add(id);

    public void AddToInvitedList(string friendId, string friendName)
    {
        if (!IsReInvited(friendName))
            friendsInvitedToday++;
        EncryptedPlayerPrefs.SetInt(kInvitedFriendsId, friendsInvitedToday);
        if (friendsInvitedToday == Config.maxInvites)
            VantorUITransitionManager.Instance.OpenPopup("FBFeedbackPopup");

        alreadyInvited.Add(friendName);
        waitingForInviteReward.Add(friendId);
    }

    public void OnLoginSuccessuful()
    {
        CheckForFuelGiftNotifications();
        if (ActiveScreen.Popup is null)
            CheckForInviteAccepted();
    }

    public void CheckForInviteAccepted()
    {
        if (waitingForInviteReward.Items.Count == 0)
            return;

        Service.GetFriends(success =>
        {
            var facebookIds = Service.Friends?.Where(friend => friend.Type == LoginType.Facebook).Select(friend => friend.LoginTypeId);
            if (success && facebookIds?.FirstOrDefault(waitingForInviteReward.Contains) is { } newcomer)
                waitingForInviteReward.Remove(newcomer);
        });
    }

    public void ResetGiftAndInviteDone(int daysPassed)
    {
        daysToResetDiamondsreward -= daysPassed;
        daysToResetGiftsLimit -= daysPassed;
        bool neverResetInvites = Config.resetInvitesAfterDays == 0;
        if (daysToResetDiamondsreward <= 0 && !neverResetInvites)
            RestartInvitePeriod();
        if (daysToResetGiftsLimit <= 0)
            RestartGiftPeriod();

        EncryptedPlayerPrefs.SetInt(kDaysToResetReward, daysToResetDiamondsreward);
        EncryptedPlayerPrefs.SetInt(kDaysToResetGifts, daysToResetGiftsLimit);
    }

    void Initialize()
    {
        fuelGiftNotification = new(fuel_notification_id, ServiceText.Of(fuel_gift_value));
        waitingForInviteReward = new(kWaitForReward);
        alreadyInvited = new(kAlreadyInvited);
        alreadyGifted = new(kAlreadyGifted);
        reInviteList = new(kReInvited);

        // A period never has more days left than its length, or the limits would not come back for as long as the damage says.
        daysToResetDiamondsreward = StoredNumber.Within(kDaysToResetReward, EncryptedPlayerPrefs.GetInt(kDaysToResetReward, Config.resetInvitesAfterDays),
            int.MinValue, Config.resetInvitesAfterDays);
        daysToResetGiftsLimit = StoredNumber.Within(kDaysToResetGifts, EncryptedPlayerPrefs.GetInt(kDaysToResetGifts, Config.resetGiftAfterDays),
            int.MinValue, Config.resetGiftAfterDays);
        friendsInvitedToday = EncryptedPlayerPrefs.GetInt(kInvitedFriendsId, 0);
        giftsDoneToday = EncryptedPlayerPrefs.GetInt(kGiftsDoneId, 0);
    }

    void RestartInvitePeriod()
    {
        daysToResetDiamondsreward = Config.resetInvitesAfterDays;
        reInviteList.ReplaceWith(alreadyInvited.Items);
        alreadyInvited.ReplaceWith([]);
        EncryptedPlayerPrefs.SetInt(kInvitedFriendsId, friendsInvitedToday = 0);
    }

    void RestartGiftPeriod()
    {
        daysToResetGiftsLimit = Config.resetGiftAfterDays;
        alreadyGifted.ReplaceWith([]);
        EncryptedPlayerPrefs.SetInt(kGiftsDoneId, giftsDoneToday = 0);
    }

    static int Remaining(int limit, int used) => Math.Max(0, Math.Min(limit - used, limit));
}
