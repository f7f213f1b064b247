/*
 * Controls the tabs, the title and the loading state, while the partial class's other members
 * build the rows. Showing the popup or picking a tab leads to SwitchTab, which clears the old
 * list, dresses the tabs and requests the new friends. The answer arrives in OnInvitableFriends or
 * OnFriends, and EndLoading then hides the spinner. The visible spinner doubles as the sign that
 * an answer is still awaited, so code that hides it also makes later answers be dropped.
 */
namespace Vantor.Game;

/// <summary>Lists the player's friends on two tabs: those to invite for diamonds, and those to send fuel to.</summary>
public partial class UIFBFriendsPopup : PopupBehaviour
{
    const float SpinnerDegreesPerSecond = 150;

    /// <summary>From the title's end to the gem's centre, as a share of the gem's width.</summary>
    const float GemOffset = 0.7f;

    static readonly Color IdleTabColor = new(0.75f, 0.75f, 0.75f);

    public SceneObject stillLoading = null!;
    public SceneObject loadingIcon = null!;
    public SceneObject noScrollerItem = null!;
    public UINineSlice popupBG = null!;
    public UINineSlice inviteTab = null!;
    public UINineSlice friendsTab = null!;
    public UITextField tfInvite = null!;
    public UITextField tfFriends = null!;
    public SceneObject InviteSection = null!;
    public SceneObject FriendsSection = null!;
    public SceneObject TitleGroup = null!;
    public SceneObject TitleInvites = null!;
    public SceneObject TitleGifts = null!;
    public UITextField titleInviteText = null!;
    public UITextField subtitleInviteText = null!;
    public UITextField titleGiftText1 = null!;
    public UITextField titleGiftText2 = null!;

    FBPopupTab currentActiveTab;
    float zRotation;

    /// <summary>The popup's two lists.</summary>
    public enum FBPopupTab { Invite, Friends }

    static VantorNotificationManager Notifications => VantorNotificationManager.Instance;

    bool IsInviting => currentActiveTab == FBPopupTab.Invite;

    protected override void Wake() => stillLoading.Child<UITextField>("popupTextField").Write("");

    protected override void Update()
    {
        if (stillLoading.IsActive)
        {
            zRotation += SpinnerDegreesPerSecond * MasterClock.DeltaTime;
            loadingIcon.Transform.EulerAngles = new(0, 0, zRotation);
        }

        // Runs every frame, because scrolling keeps moving rows into and out of view.
        CullRows();
    }

    public void Signal_OnShow(UIPopup popup)
    {
        GoToTab(FBPopupTab.Invite);
        if (Notifications.PendingNotifications > 0)
            Notifications.ShowGiftReceivedPopup();
    }

    public void Signal_OnExit(UIPopup popup) => StopRoutine(nameof(FillInPictures));

    public void Signal_OnTabInviteRelease(UIButton button) => PickTab(FBPopupTab.Invite);

    public void Signal_OnTabFriendsRelease(UIButton button) => PickTab(FBPopupTab.Friends);

    /// <summary>
    /// Reloads the list even if the tab is already current, which the first showing relies on:
    /// Invite is the field's default value. PickTab filters out presses on the current tab.
    /// </summary>
    public void GoToTab(FBPopupTab tab)
    {
        currentActiveTab = tab;
        SwitchTab();
    }

    void PickTab(FBPopupTab tab)
    {
        if (tab == currentActiveTab)
            return;

        Click();
        GoToTab(tab);
    }

    void SwitchTab()
    {
        stillLoading.SetActive(true);
        noScrollerItem.SetActive(false);
        // Routines stop before the rows are destroyed, since BuildInviteRows and FillInPictures
        // would otherwise go on working with the old list.
        StopAllRoutines();
        DestroyScroller();

        InviteSection.SetActive(IsInviting);
        FriendsSection.SetActive(!IsInviting);
        SetupTitle();
        DressTab(inviteTab, tfInvite, "invite_tab", IsInviting);
        DressTab(friendsTab, tfFriends, "friends_tab", !IsInviting);

        // The request comes last, so that even an immediate answer finds the right tab, an empty
        // list and a visible spinner.
        if (IsInviting)
            VantorFacebookManager.Instance.RequestInvitableFriends(OnInvitableFriends);
        else
            KvSocialApiManager.Instance.GetFriends(OnFriends);
    }

    void DressTab(UINineSlice shape, UITextField label, string labelKey, bool isCurrent)
    {
        label.color = isCurrent ? Color.Black : IdleTabColor;
        label.Localize(labelKey);
        shape.color = isCurrent ? Color.White : IdleTabColor;
        // With the background at order 10, the current tab is drawn at 11, in front of it, and the
        // other at 9, behind it.
        shape.sortingOrder = popupBG.sortingOrder + (isCurrent ? 1 : -1);
        shape.ApplyParameters();
    }

    /// <summary>
    /// Also called after each successful invite, possibly when the player has since moved to
    /// Friends, so it handles both tabs.
    /// </summary>
    void SetupTitle()
    {
        int invitesLeft = Notifications.InvitesRemaining;
        var gem = TitleGroup.Child("icon_gem");
        TitleInvites.SetActive(IsInviting);
        TitleGifts.SetActive(!IsInviting);
        gem.SetActive(IsInviting && invitesLeft > 0);
        TitleGroup.Child("icon_tank").SetActive(!IsInviting);
        if (!IsInviting)
        {
            titleGiftText1.Write($"{Notifications.GiftRemaining}");
            titleGiftText2.Localize("friends_title");
            return;
        }

        // With no rewarded invites left, the title asks the player to come back, and both the
        // subtitle and the gem disappear.
        titleInviteText.Write(invitesLeft > 0 ? Localized("invite_title") : Localized("invite_5_comeback").ToUpperInvariant());
        subtitleInviteText.Write(invitesLeft > 0 ? $"{Localized("invitefriends_maxremaining")} {invitesLeft}" : "");
        // Measured after the text is written, as the width depends on it. A title centred at 1 and
        // 4 wide ends at 3, and a gem 0.5 wide then goes to 3.35.
        float titleEnd = titleInviteText.Transform.Position.X + titleInviteText.GetTextBounds().Width / 2;
        gem.Transform.LocalPosition = gem.Transform.LocalPosition.WithX(titleEnd + GemOffset * gem.Require<Renderer>().Bounds.Size.X);
    }

    void EndLoading(int rowCount, string emptyKey)
    {
        stillLoading.SetActive(false);
        noScrollerItem.SetActive(rowCount == 0);
        // The message is written even when there are rows; it just stays hidden then.
        noScrollerItem.Require<UITextField>().Localize(emptyKey);
    }
}
