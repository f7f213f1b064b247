/*
 * Builds the friends popup with an invite section and a gift section, each a scrolling list with a
 * footer, under two tabs and a common title plate. Build first registers the row as a template on
 * the popup object, then lays out the window while its helpers store the parts in the popup's
 * fields. Title and footers are drawn in front of the lists so that rows scrolling out pass behind
 * them. Nothing here selects a tab or hides a section, the loading sign or the empty notice.
 */
namespace Vantor.Scenes;

/// <summary>The two lists of friends, and the row that both are made of.</summary>
static class FBFriendsPopup
{
    const float ListWidth = 6.9f;
    const float ListHeight = 2.55f;
    const float ListTop = 1.13f;
    /// <summary>
    /// Also sets the list's origin and scroll window; at this height about 3.4 rows fit into
    /// ListHeight.
    /// </summary>
    const float RowHeight = 0.76f;

    /// <summary>High enough to cover a row until it has gone far enough out of the list to be hidden.</summary>
    static readonly Vector2 MaskSize = new(7.1f, 0.92f);

    static readonly Vector2 TabSize = new(2.6f, 0.75f);

    public static SceneObject Build(UiKit ui)
    {
        // One row serves as the template for both lists, so a change to Row shows in each.
        var popup = new UIFBFriendsPopup { friendRowGO = ui.Template(Tier.Sheet, Row(ui)) };
        return ui.Popup(ScreenNames.FBFriendsPopup, popup, _ =>
        [
            ui.Backlight(Palette.Plain),
            ui.Group("content",
                ui.Panel("popupBG", new(7.4f, 4.65f)).As(out popup.popupBG),
                Tab(ui, "InviteTab", -1.4f, popup.Signal_OnTabInviteRelease, out popup.inviteTab, out popup.tfInvite),
                Tab(ui, "FriendsTab", 1.4f, popup.Signal_OnTabFriendsRelease, out popup.friendsTab, out popup.tfFriends),
                ui.Group("InviteSection", List(ui).As(out popup.inviteScroller), Footer(ui, "invite_footer")).As(out popup.InviteSection),
                ui.Group("FriendsSection", List(ui).As(out popup.friendsScroller), Footer(ui, "gift_footer")).As(out popup.FriendsSection),
                Title(ui, popup).As(out popup.TitleGroup).InFront(),
                ui.Group("stillLoading",
                    ui.Picture("icon", "ui/spinner").As(out popup.loadingIcon),
                    ui.Label("popupTextField", at: new(0, -0.7f))).As(out popup.stillLoading),
                ui.Paragraph("noScrollerItem", new(6, 1.5f), style: TextStyle.Notice, color: Palette.Mist)
                    .As(out popup.noScrollerItem))
                .At(0, -0.78f),
        ], PopupStyle.Sheet).OnShow(popup.Signal_OnShow).OnHide(popup.Signal_OnExit);
    }

    /// <summary>
    /// Both tabs get the same plain shape. The shape and label are handed back through the out
    /// parameters, so the popup can tell the tabs apart later.
    /// </summary>
    static SceneObject Tab(UiKit ui, string name, float x, Delegate onRelease, out UINineSlice shape, out UITextField label) =>
        ui.TapZone(name, TabSize, new(x, 2.62f), onRelease).Holding(
            ui.Plate("shape", Surface.Button("plain"), TabSize).As(out shape),
            ui.Label("label", TextStyle.TabLabel, new(0, 0.05f), width: 2.2f).As(out label));

    /// <remarks>The first row stands at the scroller's origin, so the window hangs down from there.</remarks>
    static SceneObject List(UiKit ui) => ui.List("scroller", new(ListWidth, ListHeight), new(0, ListTop - RowHeight / 2))
        .Set<UIScroller>(list => list.mScrollArea = new(-ListWidth / 2, RowHeight / 2 - ListHeight, ListWidth, ListHeight));

    /// <summary>
    /// The gem and tank icons are children of the plate, not of the two title groups, so switching
    /// a group on or off does not affect them. The count and its caption are separate labels to
    /// allow a different style for the number.
    /// </summary>
    static SceneObject Title(UiKit ui, UIFBFriendsPopup popup) => ui.Plate("TitleGroup", Surface.Card, MaskSize, new(0, 1.74f)).Holding(
        ui.Group("TitleInvites",
            ui.Label("title", TextStyle.Heading, new(-0.2f, 0.15f), width: 5.8f).As(out popup.titleInviteText),
            ui.Label("subtitle", TextStyle.Small, new(0, -0.22f), width: 6, color: Palette.Mist).As(out popup.subtitleInviteText))
            .As(out popup.TitleInvites),
        ui.Group("TitleGifts",
            ui.Label("count", TextStyle.Title, new(-1.5f, 0), width: 0.7f, color: Palette.Coins).As(out popup.titleGiftText1),
            ui.Label("caption", TextStyle.Heading, new(-1.1f, 0), width: 4, align: Align.Left).As(out popup.titleGiftText2))
            .As(out popup.TitleGifts),
        ui.Icon("icon_gem", "diamond", new(0, 0.15f), 0.42f),
        ui.Icon("icon_tank", "fuel", new(-2.15f, 0), 0.6f));

    static SceneObject Footer(UiKit ui, string key) => ui.Plate("footer", Surface.Card, MaskSize, new(0, -1.76f))
        .Holding(ui.Paragraph("text", new(6.5f, 0.7f), key: key, color: Palette.Mist, style: TextStyle.Footnote))
        .InFront();

    /// <summary>
    /// The four icons share one place on the button, a coloured and a gray version of each
    /// currency. InviteButton has no handler here, and the tick stands exactly where the button
    /// does.
    /// </summary>
    static SceneObject Row(UiKit ui)
    {
        Vector2 buttonAt = new(2.3f, 0);
        Vector2 iconAt = new(0.72f, UiKit.FaceLift);
        // The tick grows from nothing to 1.15 in 0.2 seconds and settles at 0.9 by 0.3. It does
        // not play on activation, so it has to be started by the name in CheckClip.
        var appear = new Clip(UIFBFriendsPopup.CheckClip, 0.3f, ClipMode.Once).Scale("", (0, 0f), (0.2f, 1.15f), (0.3f, 0.9f));
        return ui.Plate("FriendRow", Surface.Well, new(ListWidth, RowHeight)).Holding(
            SocialPopups.Avatar(ui, "frame_avatar_facebook", new(-3, 0), 0.62f),
            ui.Label("player_name", TextStyle.Detail, new(-2.5f, 0), width: 3.6f, align: Align.Left),
            ui.Button("InviteButton", Look.Go, buttonAt, size: new(2.05f, 0.6f), label: null).Holding(
                ui.Label("tfTextfield", TextStyle.BarFigure, new(-0.2f, UiKit.FaceLift), width: 1.35f),
                ui.Icon("icon_gem", "diamond", iconAt, 0.38f),
                ui.Icon("icon_gem_gh", "diamond", iconAt, 0.38f, Color.Gray),
                ui.Icon("icon_tank", "fuel", iconAt, 0.38f),
                ui.Icon("icon_tank_gh", "fuel", iconAt, 0.38f, Color.Gray)),
            ui.Icon("iconCheck", "tick", buttonAt).With(new ClipPlayer(appear) { PlayOnActivation = false }));
    }
}
