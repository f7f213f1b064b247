namespace Vantor.Game;

/// <summary>The road of levels ahead of the player, with what each of them brings and a marker for where he stands.</summary>
public sealed partial class UIRankScroller : ScreenComponent
{
    // The marker's trail is stretched by these factors, so its sprite is their inverse wide.
    public const float ResultsTrailScale = 9.35f;
    public const float PopupTrailScale = 12;

    const float RestingSpeed = 5;

    public UIScroller scroller = null!;

    /// <summary>When the results page began to wait for its second step; -1 while it is not waiting.</summary>
    [NotCloned] public float tapTimer = -1;

    /// <summary>On the results page the marker follows the level bar's fill; in the popup it stands still.</summary>
    bool updatePlayerFlag;

    UIRankPlayer? playerElement;
    Transform playerBar = null!;
    float lastXPos = -99;
    Vector2 tapMousePos;

    public bool IsAnimationPlaying() => playerElement.Exists() && playerElement.fxPlaying;

    public void ResetRankScroller() => Owner.Child("Scroller/RankingScroller/offsetNode").Transform.LocalScale = Vector3.One;

    public void Signal_OnTapPress(UIButton button) => tapMousePos = PointerOnUi();

    public void Signal_OnTapScrollBar(UIButton? button)
    {
        if (updatePlayerFlag)
        {
            GoToSecondStep();
            return;
        }

        Vector2 pointer = PointerOnUi();
        bool inside = scroller.ScrollArea.Contains(pointer - OnUi(scroller.Transform.Position));
        bool dismissed = inside ? pointer == tapMousePos : MathF.Abs(scroller.OffsetVelocity.X) < RestingSpeed;
        if (dismissed && FrontPopup?.Name == ScreenNames.RankBarPopup)
            Transitions.ClosePopup(null);
    }

    public void HideRank() => Signal_OnTapScrollBar(null);

    public void GoToSecondStep()
    {
        const string Animate = nameof(UIEnterExitAnimations.StartEnterExitAnimation);
        const UIEnterExitAnimations.AnimationType Step = UIEnterExitAnimations.AnimationType.NextPageStepEnter;

        uiRoot.ShowRewardBar(true, true);
        ActivePage?.Send(nameof(UIRewardPage.SetRankPanelVisibility));
        ActivePage?.Broadcast(Animate, Step);
        uiRoot.Owner.GetBelow<UIRewardBar>()?.Broadcast(Animate, Step);
        UIRewardPage.firstStep = false;
        tapTimer = -1;
    }

    protected override void Disable() => tapTimer = -1;

    protected override void Update() => UpdatePlayerElement();

    static Vector2 PointerOnUi() => OnUi(uiManager.UICamera.ScreenToWorld(Input.PointerPosition.WithZ(0)));

    static Vector2 OnUi(Vector3 worldPoint) => uiManager.UICamera.Transform.InverseTransformPoint(worldPoint).XY();

    void UpdatePlayerElement()
    {
        if (!playerElement.Exists())
            return;

        float x = PositionOf(updatePlayerFlag
            ? UILevelBar.ShownLevel + uiRoot.UIExperienceBar.Require<UILevelBar>().GetLevelBarProgress()
            : VantorRankManager.Instance.CurrentRank);
        if (x != lastXPos)
            playerElement.StartFX();
        else
            playerElement.StopFX();
        lastXPos = x;

        playerElement.Transform.LocalPosition = new(x, 0, 0);
        playerBar.LocalScale = playerBar.LocalScale.WithX(-x * (updatePlayerFlag ? ResultsTrailScale : PopupTrailScale));
    }
}
