/*
 * Fills the Friends tab and sends fuel from it. SwitchTab asks for the friends, OnFriends then
 * requests their pictures, and only when that is answered does InitFriendsScroller build the rows.
 * Each row carries its friend in a FuelShareData, from which SendGift learns whom a pressed button
 * belongs to.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

public partial class UIFBFriendsPopup
{
    void OnFriends(bool success)
    {
        // The player may have moved to the Invite tab before the answer came, and its spinner must
        // stay untouched.
        if (IsInviting)
            return;

        if (!success)
        {
            stillLoading.SetActive(false);
            return;
        }

        var friends = KvSocialApiManager.Instance.Friends ?? [];
        List<string> IdsOn(LoginType network) => [.. friends.Where(friend => friend.Type == network).Select(friend => friend.LoginTypeId)];
        KvSocialApiManager.Instance.RequestPictures(IdsOn(LoginType.Facebook), IdsOn(LoginType.Google), () => InitFriendsScroller(friends));
    }

    void InitFriendsScroller(List<FriendData> friends)
    {
        // Checked again after the second wait. A spinner already hidden means that an earlier
        // answer has filled the list.
        if (!Owner.IsActive || IsInviting || !stillLoading.IsActive)
            return;

        foreach (var friend in friends)
            SetUpFriendRow(CreateRow().Add(new FuelShareData { friendData = friend }));
        PutRowsInScroller();
        friendsScroller.Offset = new(friendsScroller.Offset.X, 1);
        EndLoading(friends.Count, "no_FB_friends_playing");
    }

    void SetUpFriendRow(FuelShareData row)
    {
        var friend = row.friendData;
        bool isGifted = Notifications.GiftAlreadyDone(friend.Id);
        // With no gifts left, a friend without one keeps a visible but disabled button; a friend
        // who has one gets the tick.
        bool canGift = !isGifted && Notifications.GiftRemaining > 0;
        if (SetUpRow(row.Owner, friend.Name, "gift_button", canGift) is not { } button)
            return;

        ShowOnlyIcon(button, canGift ? "icon_tank" : "icon_tank_gh");
        ShowTick(button, isGifted);
        var picture = friend.Type == LoginType.Facebook ? VantorFacebookManager.Instance.GetUsersPicture(friend.LoginTypeId) : null;
        ShowAvatar(row.Owner, picture ?? VantorKvSocialApiData.Instance.defaultUserPicture);
    }

    void SendGift(UIButton button)
    {
        Notifications.SendFuelGift(button.Owner.GetAbove<FuelShareData>()!.friendData.Id);
        PlayCheckAnimationOnButton(button);
        StartRoutine(ShowGiftsLeft());
    }

    IEnumerator<Wait> ShowGiftsLeft()
    {
        yield return Wait.EndOfFrame;

        titleGiftText1.Write($"{Notifications.GiftRemaining}");
        // The last gift spent disables the buttons of all other rows, so each row is set up anew.
        if (Notifications.GiftRemaining == 0)
            cullingElements.ForEach(row => SetUpFriendRow(row.Require<FuelShareData>()));
    }

    /// <summary>The friend whom a row of the Friends tab stands for.</summary>
    public sealed class FuelShareData : Component
    {
        public FriendData friendData;
    }
}
