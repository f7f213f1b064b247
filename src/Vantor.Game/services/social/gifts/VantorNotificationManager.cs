using KvSocialApiUtils;

namespace Vantor.Game;

/// <summary>Keeps the books of the fuel gifts and invitations that the player sends, each kind limited per period.</summary>
public sealed partial class VantorNotificationManager : Manager<VantorNotificationManager>
{
    /// <summary>A gift as the social service carries it.</summary>
    public sealed record FuelGiftNotification(string Type, string Content);

    const string fuel_notification_id = "gift_fuel_notification";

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

    /// <summary>Checking the limits is left to the caller. The gift is stored as sent before the friend hears of it.</summary>
    public void SendFuelGift(string friendId)
    {
        CountFuelGift(friendId);
        EncryptedPlayerPrefs.Save();
        TellFuelGift(friendId);
    }

    /// <summary>Counts a gift of fuel to a friend among today's, for the next save to store; <see cref="TellFuelGift"/> sends it.</summary>
    public void CountFuelGift(string friendId)
    {
        StoredKeys.GiftsDoneToday.Write(++giftsDoneToday);
        AddToGiftedList(friendId);
    }

    public void TellFuelGift(string friendId)
    {
        Service.SendNotification(friendId, fuelGiftNotification!.Type, fuelGiftNotification.Content);
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackFuelSent();
    }

    public void AddToGiftedList(string id) => alreadyGifted.Add(id);

    public void AddToInvitedList(string friendId, string friendName)
    {
        if (!IsReInvited(friendName))
            friendsInvitedToday++;
        StoredKeys.FriendsInvitedToday.Write(friendsInvitedToday);
        if (friendsInvitedToday == Config.maxInvites)
            VantorUITransitionManager.Instance.OpenPopup("FBFeedbackPopup");

        alreadyInvited.Add(friendName);
        waitingForInviteReward.Add(friendId);
        EncryptedPlayerPrefs.Save();
    }

    public void OnLoginSuccessuful()
    {
        CheckForFuelGiftNotifications();
        if (!ActiveScreen.Popup.Exists())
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

        StoredKeys.DaysToResetInvites.Write(daysToResetDiamondsreward);
        StoredKeys.DaysToResetGifts.Write(daysToResetGiftsLimit);
    }

    void Initialize()
    {
        fuelGiftNotification = new(fuel_notification_id, ServiceText.Of(fuel_gift_value));
        waitingForInviteReward = new(StoredKeys.AwaitingInviteReward);
        alreadyInvited = new(StoredKeys.AlreadyInvited);
        alreadyGifted = new(StoredKeys.AlreadyGifted);
        reInviteList = new(StoredKeys.ReInvited);

        // A period never has more days left than its length, or the limits would not come back for as long as the damage says.
        daysToResetDiamondsreward = StoredKeys.DaysToResetInvites.Read(absent: Config.resetInvitesAfterDays, most: Config.resetInvitesAfterDays);
        daysToResetGiftsLimit = StoredKeys.DaysToResetGifts.Read(absent: Config.resetGiftAfterDays, most: Config.resetGiftAfterDays);
        friendsInvitedToday = StoredKeys.FriendsInvitedToday.Read();
        giftsDoneToday = StoredKeys.GiftsDoneToday.Read();
    }

    void RestartInvitePeriod()
    {
        daysToResetDiamondsreward = Config.resetInvitesAfterDays;
        reInviteList.ReplaceWith(alreadyInvited.Items);
        alreadyInvited.ReplaceWith([]);
        StoredKeys.FriendsInvitedToday.Write(friendsInvitedToday = 0);
    }

    void RestartGiftPeriod()
    {
        daysToResetGiftsLimit = Config.resetGiftAfterDays;
        alreadyGifted.ReplaceWith([]);
        StoredKeys.GiftsDoneToday.Write(giftsDoneToday = 0);
    }

    static int Remaining(int limit, int used) => Math.Max(0, Math.Min(limit - used, limit));
}
