/*
 * Fills the Invite tab, sends invites and pays diamonds for them. OnInvitableFriends starts
 * BuildInviteRows, which starts FillInPictures once all rows exist, because pictures can arrive
 * later than names. Invite sends the request, and its callback pays, records the invite and
 * refreshes the button and title. That callback can outlive the row it came from, so it checks
 * that the button still exists.
 */
using static Vantor.Game.VantorFacebookManager;

namespace Vantor.Game;

public partial class UIFBFriendsPopup
{
    const int RowsInFirstFrame = 2;
    const float SecondsBetweenPictureChecks = 0.5f;
    const float DiamondsFlightRate = 5;

    void OnInvitableFriends(List<InvitableFriend> friends)
    {
        // The answer may come after the player has left the tab, or after another answer.
        if (!Owner.IsActive || !IsInviting || !stillLoading.IsActive)
            return;

        EndLoading(friends.Count, "no_FB_friends");
        StartRoutine(BuildInviteRows(friends));
    }

    /// <summary>The list can be long, so it grows by one row a frame.</summary>
    IEnumerator<Wait> BuildInviteRows(List<InvitableFriend> friends)
    {
        foreach (var friend in friends)
        {
            SetUpInviteRow(CreateRow(), friend);
            PutRowsInScroller();
            // The first row does not wait and the second does, so two rows appear in the first
            // frame and one in each later frame.
            if (cullingElements.Count >= RowsInFirstFrame)
                yield return Wait.EndOfFrame;
        }

        StartRoutine(FillInPictures());
    }

    IEnumerator<Wait> FillInPictures()
    {
        var waiting = cullingElements.ConvertAll(row => row.Require<FacebookInviteData>());
        bool isLastLook = false;
        while (!isLastLook)
        {
            // FindAll returns a list of its own, so removing from waiting inside the loop is
            // allowed.
            foreach (var row in waiting.FindAll(row => row.invitableFriend!.Picture is not null))
            {
                ShowAvatar(row.Owner, row.invitableFriend!.Picture);
                waiting.Remove(row);
            }

            // Once the manager reports the pictures ready, rows still without one are given up, or
            // the loop would never end.
            isLastLook = waiting.Count == 0 || VantorFacebookManager.Instance.AreInvitablePicturesReady;
            yield return Wait.Seconds(SecondsBetweenPictureChecks);
        }
    }

    void SetUpInviteRow(SceneObject row, InvitableFriend friend)
    {
        row.Add(new FacebookInviteData { invitableFriend = friend });
        ShowAvatar(row, friend.Picture);

        bool isInvited = Notifications.IsAlreadyInvited(friend.Name);
        bool isReInvite = Notifications.IsReInvited(friend.Name);
        if (SetUpRow(row, friend.Name, isReInvite ? "invitefriends_reinvite" : "invite_button", isEnabled: !isInvited) is not { } button)
            return;

        // The gem marks an invite that pays: a first one, while rewarded invites remain. Invite
        // reads it back from the icon.
        ShowOnlyIcon(button, isInvited || isReInvite || Notifications.InvitesRemaining == 0 ? null : "icon_gem");
        ShowTick(button, isInvited);
    }

    void Invite(UIButton button)
    {
        var friend = button.Owner.GetAbove<FacebookInviteData>()!.invitableFriend!;
        // Read before the request, since the row may be gone when the answer comes.
        bool promisesDiamonds = button.Owner.Child("icon_gem").IsActive;
        VantorFacebookManager.Instance.InviteFriend(friend, (success, recipientId, recipientName) =>
        {
            if (!success)
                return;

            // The count is checked again because other invites may have used up the rewarded ones
            // meanwhile. If a tab switch has destroyed the button, the diamonds fly from the popup
            // itself.
            if (promisesDiamonds && Notifications.InvitesRemaining > 0)
                PayForInvite(button.Exists() ? button.Owner : Owner);
            Analytics?.TrackFacebookInvite();
            Notifications.AddToInvitedList(recipientId, recipientName);
            if (button.Exists())
                PlayCheckAnimationOnButton(button);
            // Comes after the invite is recorded, as the title shows the remaining count.
            SetupTitle();
        });
    }

    static void PayForInvite(SceneObject source)
    {
        int diamonds = Config.GetFacebookDiamondsForInvite();
        uiRoot.Require<UIExpAnimation>().StartDiamondsAnimation(diamonds, source, DiamondsFlightRate, 0);
        PrizePayment.Reward(PriceData.CurrencyType.SecondCurrency, diamonds);
    }

    /// <summary>The friend whom a row of the Invite tab stands for.</summary>
    public sealed class FacebookInviteData : Component
    {
        public InvitableFriend? invitableFriend;
    }
}
