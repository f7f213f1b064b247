/*
 * Builds, shows, hides and destroys the rows that both tabs share. CreateRow clones one into
 * cullingElements, SetUpRow fills in its name and button, and PutRowsInScroller hands the whole
 * list to the current tab's scroller. CullRows then switches off rows outside the visible area,
 * and DestroyScroller empties everything before a tab is filled again. Since the list serves
 * whichever tab is current, currentActiveTab must not change without DestroyScroller.
 */
namespace Vantor.Game;

public partial class UIFBFriendsPopup
{
    public const string CheckClip = "FBCheckAnim";

    const float RowSpacing = 0.822f;
    const float CullingMargin = 0.5f;
    const int LongestName = 33;
    const int RowInputLayer = 7;

    public SceneObject friendRowGO = null!;
    public UIScroller inviteScroller = null!;
    public UIScroller friendsScroller = null!;

    /// <summary>The rows of the current tab; the other tab has none.</summary>
    readonly List<SceneObject> cullingElements = [];

    UIScroller CurrentScroller => IsInviting ? inviteScroller : friendsScroller;

    public void Signal_OnInviteRelease(UIButton button)
    {
        Click();
        if (IsInviting)
            Invite(button);
        else
            SendGift(button);
    }

    SceneObject CreateRow()
    {
        // The count is taken before the new row joins the list, so the first row sits at 0 and the
        // fourth at -2.466.
        var position = CurrentScroller.Transform.TransformPoint(new(0, -RowSpacing * cullingElements.Count, 0));
        var row = friendRowGO.Clone(position, Quaternion.Identity);
        cullingElements.Add(row);
        return row;
    }

    /// <remarks>The scroller learns its content's size in one rebuild, so a new row means adding them all again.</remarks>
    void PutRowsInScroller()
    {
        CurrentScroller.BeginAddElements();
        foreach (var row in cullingElements)
        {
            // Rows that culling had switched off are switched on for the rebuild; CullRows hides
            // them again afterwards.
            row.SetActive(true);
            CurrentScroller.AddElement(row, Vector3.One);
        }

        CurrentScroller.EndAddElements();
        CullRows();
    }

    /// <summary>Writes the row's name and readies its button, which is null if the row has none.</summary>
    UIButton? SetUpRow(SceneObject row, string name, string labelKey, bool isEnabled)
    {
        row.Child<UITextField>("player_name").Write(VantorKvSocialApiData.Instance.TrimStringAtMaxChars(name, LongestName));
        if (row.Find("InviteButton")?.Get<UIButton>() is not { } button)
            return null;

        button.State = isEnabled ? UIButton.StateType.Normal : UIButton.StateType.Disabled;
        // A row can be set up more than once, and without the removal one press would call the
        // handler several times.
        button.onReleaseEvent.RemoveTarget(Owner);
        button.onReleaseEvent.AddTarget(Signal_OnInviteRelease);
        button.inputLayer = RowInputLayer;
        button.Owner.Child<UITextField>("tfTextfield").Localize(labelKey);
        return button;
    }

    /// <summary>
    /// Passing null matches no name and hides all four icons.
    /// </summary>
    static void ShowOnlyIcon(UIButton button, string? shown)
    {
        foreach (string icon in (string[])["icon_gem", "icon_gem_gh", "icon_tank", "icon_tank_gh"])
            button.Owner.Child(icon).SetActive(icon == shown);
    }

    /// <summary>Shows either the row's button or, in its place, the finished tick.</summary>
    static void ShowTick(UIButton button, bool isTicked)
    {
        // The tick is the button's sibling, not its child, so it stays visible when the button is
        // switched off.
        var tick = button.Owner.Parent!.Child<ClipPlayer>("iconCheck");
        tick.Owner.SetActive(isTicked);
        button.Owner.SetActive(!isTicked);
        if (!isTicked)
            return;

        tick.Play(CheckClip);
        // Jumping to the clip's end and sampling it there shows the finished tick without playing
        // the animation.
        tick[CheckClip].Time = tick[CheckClip].Length;
        tick.Sample();
        tick.Stop();
    }

    static void PlayCheckAnimationOnButton(UIButton button)
    {
        button.State = UIButton.StateType.Disabled;
        ShowTick(button, true);
        // ShowTick has left the clip stopped, so it is played again here, this time visibly.
        button.Owner.Parent!.Child<ClipPlayer>("iconCheck").Play(CheckClip);
    }

    static void ShowAvatar(SceneObject row, Sprite? picture)
    {
        var avatar = row.Child<SpriteRenderer>("frame_avatar_facebook/fb_user");
        avatar.Sprite = picture;
        KvSocialApiManager.ScaleAvatarSpriteRenderer(avatar);
    }

    void CullRows()
    {
        var area = CurrentScroller.ScrollArea;
        foreach (var row in cullingElements)
        {
            // Measured in the scroller's space. If the area's lower edge is -2, a row at -2.3
            // stays on because -1.8 is above the edge, while one at -2.6 goes off.
            float y = CurrentScroller.Transform.InverseTransformPoint(row.Transform.Position).Y;
            row.SetActive(y - CullingMargin <= area.YMax && y + CullingMargin >= area.YMin);
        }
    }

    void DestroyScroller()
    {
        cullingElements.ForEach(row => row.DestroyNow());
        cullingElements.Clear();
        foreach (var scroller in (UIScroller[])[inviteScroller, friendsScroller])
        {
            // Offset and velocity are cleared on both scrollers, so no leftover movement carries
            // over into the next list.
            scroller.Offset = scroller.OffsetVelocity = Vector2.Zero;
            scroller.UpdateScroller(0, false);
        }
    }
}
