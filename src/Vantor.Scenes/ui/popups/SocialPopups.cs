/*
 * Builds five popups about logging in, invitations and gifts, on one dialog size and one height
 * for the buttons. Small helpers make the parts that recur: the picture of friends, a left-aligned
 * line of text, a row with a benefit, and the green button with a logo. As, Labelled and Bind
 * store the built parts in the popup's behaviour, whose Signal_ methods the buttons call. Three
 * builders create the behaviour before the tree, because they attach show and hide handlers, or
 * look up a part, once the popup is built.
 */
using static Vantor.Scenes.PopupParts;

namespace Vantor.Scenes;

/// <summary>The dialogs about logging in, inviting friends and their gifts.</summary>
static class SocialPopups
{
    /// <summary>
    /// Measured from the dialog's centre. With a height of 4.4 the lower edge is at -2.2, so the
    /// buttons' centres are 0.7 above it; a change to Size.Y needs a matching change here.
    /// </summary>
    const float ButtonsY = -1.5f;

    /// <summary>Code scales every avatar to 58 texture pixels, and our sprites have two of those to a base pixel.</summary>
    const float AvatarSize = 0.58f;

    /// <summary>
    /// Used by all five dialogs, so a change here moves the edges around contents whose positions
    /// are written as plain numbers.
    /// </summary>
    static readonly Vector2 Size = new(6, 4.4f);

    public static IEnumerable<SceneObject> Build(UiKit ui) => [FacebookLoginPopup(ui), FBRequestLoginPopup(ui), FacebookLoggedPopup(ui), FBGiftReceivedPopup(ui), FBFeedbackPopup(ui)];

    /// <summary>A frame that holds a friend's picture, "fb_user".</summary>
    public static SceneObject Avatar(UiKit ui, string name, Vector2 at, float size) =>
        ui.Group(name, ui.Sheet("frame", new(AvatarSize * 1.06f), Palette.Slate), ui.Picture("fb_user", null))
            .At(at.X, at.Y)
            .Scaled(size / AvatarSize, size / AvatarSize);

    /// <summary>
    /// Coin and diamond lie on the same spot, so only one may be active at a time. The coin is the
    /// one that shows at first, and the popup holds both so that the reward's currency can be
    /// switched. The amount reads "0" until the popup writes to RewardTextfield.
    /// </summary>
    static SceneObject FacebookLoginPopup(UiKit ui) => ui.Popup<UIFacebookLoginPopup>(ScreenNames.FacebookLoginPopup, popup =>
    [
        ui.Dialog(Size, new(Bind: title => popup.TitleTextfield = title),
            Friends(ui),
            Line(ui, "description1", 1.15f).As(out popup.DescriptionTextfield1),
            Line(ui, "description2", 0.35f).As(out popup.DescriptionTextfield2),
            ui.Plate("reward", Surface.Well, new(3.2f, 0.7f), new(0, -0.6f)).Holding(
                ui.Label("get", TextStyle.Heading, new(-0.9f, 0), width: 1).As(out popup.GetTextfield),
                ui.Label("amount", TextStyle.Heading, new(0.2f, 0), text: "0", width: 1, color: Palette.Coins)
                    .As(out popup.RewardTextfield),
                ui.Icon("coin", "coin", new(1.1f, 0)).As(out popup.CoinsIcon),
                ui.Icon("diamond", "diamond", new(1.1f, 0)).As(out popup.DiamondIcon).Inactive()),
            ui.Button("SkipButton", Look.Plain, new(-1.3f, ButtonsY), popup.Signal_OnSkipRelease, size: Paired),
            SocialButton(ui, "LoginButton", popup.Signal_OnLoginWithRewardRelease, out popup.FBIcon).As(out popup.loginButton)),
    ]);

    /// <summary>
    /// The rows are 0.82 apart and 0.72 high, which leaves a gap of 0.1 between them. The lowest
    /// ends at -0.8, clear of the buttons centred on -1.5; a fourth row at the same distance would
    /// run into them.
    /// </summary>
    static SceneObject FBRequestLoginPopup(UiKit ui) => ui.Popup<UIFBRequestLoginPopup>("FBRequestLoginPopup", popup =>
    [
        ui.Dialog(Size, new(Bind: title => popup.TitleTextfield = title),
            Benefit(ui, "trophy", 1.2f, out popup.DescriptionTextfield1),
            Benefit(ui, "fuel", 0.38f, out popup.DescriptionTextfield2),
            Benefit(ui, "diamond", -0.44f, out popup.DescriptionTextfield3),
            ui.Button("SkipButton", Look.Plain, new(-1.3f, ButtonsY), popup.Signal_OnSkipRelease, "skip", Paired).As(out popup.backButton),
            SocialButton(ui, "LoginButton", popup.Signal_OnLoginWithRewardRelease, out popup.FBIcon).As(out popup.loginButton)),
    ]);

    static SceneObject FacebookLoggedPopup(UiKit ui)
    {
        var popup = new UIFacebookLoggedPopup();
        // The reward is shown with a diamond alone, so there is no icon to switch as in
        // FacebookLoginPopup, and only the amount is handed over. The texts of both buttons go to
        // the popup, which can write them when Signal_OnShow runs.
        return ui.Popup(ScreenNames.FacebookLoggedPopup, popup, _ =>
        [
            ui.Dialog(Size, new(Bind: title => popup.title = title),
                Friends(ui),
                Line(ui, "description", 0.75f).As(out popup.description),
                ui.Plate("reward", Surface.Well, new(3.2f, 0.7f), new(0, -0.6f)).Holding(
                    ui.Label("get", TextStyle.Heading, new(-0.9f, 0), width: 1).As(out popup.gettext),
                    ui.Label("amount", TextStyle.Heading, new(0.2f, 0), width: 1, color: Palette.Diamonds).As(out popup.quantity),
                    ui.Icon("diamond", "diamond", new(1.1f, 0))),
                ui.Button("SkipButton", Look.Plain, new(-1.3f, ButtonsY), popup.Signal_OnSkipRelease, size: Paired)
                    .Labelled(out popup.skipButtonText),
                SocialButton(ui, "InviteButton", popup.Signal_OnInviteRelease, out popup.FBIcon).Labelled(out popup.inviteButtonText)),
        ]).OnShow(popup.Signal_OnShow);
    }

    static SceneObject FBGiftReceivedPopup(UiKit ui)
    {
        var popup = new UIFBGiftPopup();
        // Reads from left to right: the friend's picture, an arrow, the gift. Avatar scales its
        // group by 1.1 / 0.58, about 1.9, so the frame of 0.61 comes out about 1.17 wide. The
        // accept button takes its height from Wide but has a width of its own.
        var built = ui.Popup(ScreenNames.FBGiftReceivedPopup, popup, _ =>
        [
            ui.Dialog(Size, new(Color: Palette.Fuel, Bind: title => popup.tfTitle = title),
                Avatar(ui, "UserGroup", new(-1.3f, 0.85f), 1.1f),
                ui.Icon("arrow", "arrow_right", new(-0.1f, 0.85f)),
                ui.Halo(new(1.25f, 0.85f), 2, Palette.Fuel),
                ui.Prize("icon", "fuel_few", new(1.25f, 0.85f), 1.45f).As(out popup.icon),
                ui.Label("tfYellowText", TextStyle.HeadingSmall, new(0, -0.25f), width: 5.4f, color: Palette.Coins)
                    .As(out popup.tfYellowText),
                ui.Label("tfWhiteText", TextStyle.Strong, new(0, -0.68f), width: 5.4f).As(out popup.tfWhiteText),
                ui.Button("AcceptButton", Look.Go, new(0, ButtonsY), popup.Signal_OnAcceptGiftRelease, size: new(3.8f, Wide.Y))
                    .Labelled(out popup.tfAcceptButtonText)),
        ]);
        // The shade is made by ui.Popup and not by the lambda above, so it can be fetched only
        // from the finished tree, by its path. This is why the result is kept in a variable
        // instead of being returned at once.
        popup.blackAlphaBG = built.Child<UIEnterExitAnimations>(PopupBehaviour.ShadePath);
        return built;
    }

    static SceneObject FBFeedbackPopup(UiKit ui)
    {
        var popup = new UIFBFeedbackPopup();
        // The dialog's title goes to friendNameText, so whatever the popup writes there appears on
        // the ribbon. Both ends of the popup's life are wired: Signal_OnShow when it appears and
        // Signal_OnExit when it is hidden.
        return ui.Popup(ScreenNames.FBFeedbackPopup, popup, _ =>
        [
            ui.Dialog(Size, new(Bind: title => popup.friendNameText = title),
                ui.Halo(new(0, 0.75f), 2.5f, Palette.Diamonds),
                ui.Prize("picture", "friends", new(0, 0.8f), 1.8f),
                ui.Paragraph("rewardText", new(5.2f, 0.8f), new(0, -0.55f), style: TextStyle.Notice).As(out popup.rewardText),
                ui.Button("CollectButton", Look.Go, new(0, ButtonsY), popup.Signal_OnCollectRelease, size: Wide)
                    .Labelled(out popup.okButtonText)),
        ]).OnShow(popup.Signal_OnShow).OnHide(popup.Signal_OnExit);
    }

    /// <summary>
    /// Halo and prize are centred on the group, so the picture is moved as one by the group's
    /// position, to the left of the text that Line places.
    /// </summary>
    static SceneObject Friends(UiKit ui) =>
        ui.Group("friends", ui.Halo(Vector2.Zero, 2, Palette.Diamonds), ui.Prize("picture", "friends", Vector2.Zero, 1.6f))
            .At(-1.8f, 0.75f);

    /// <summary>
    /// The text begins at x -0.7, right of the friends' picture, and its width of 3.4 takes it to
    /// 2.7, within the dialog's half width of 3.
    /// </summary>
    static SceneObject Line(UiKit ui, string name, float y) =>
        ui.Paragraph(name, new(3.4f, 0.8f), new(-0.7f, y), style: TextStyle.Point, align: Align.Left);

    /// <summary>
    /// The icon's name also becomes the name of the plate, so two rows of one popup need different
    /// icons to keep their paths apart.
    /// </summary>
    static SceneObject Benefit(UiKit ui, string icon, float y, out UITextField text) =>
        ui.Plate(icon, Surface.Well, new(5.3f, 0.72f), new(0, y)).Holding(
            ui.Icon("icon", icon, new(-2.2f, 0), 0.54f),
            ui.Label("text", TextStyle.Detail, new(-1.75f, 0), width: 4.2f, align: Align.Left).As(out text));

    /// <summary>
    /// WithRoomForLogo has to come before Holding, since it sets logoAt, which the icon then uses.
    /// The chain ends with the button itself, so callers can go on with As or Labelled. Its x of
    /// 1.3 mirrors the skip button's -1.3.
    /// </summary>
    static SceneObject SocialButton(UiKit ui, string name, Delegate onRelease, out SceneObject logo) =>
        ui.Button(name, Look.Go, new(1.3f, ButtonsY), onRelease, size: Paired)
            .WithRoomForLogo(out var logoAt)
            .Holding(ui.Icon("logo", "friends", logoAt, 0.4f).As(out logo));
}
