namespace Vantor.Game;

/// <summary>The HUD's strip that shows the next rival to beat, and swaps him for the one after when he is passed.</summary>
public sealed class UIIngameRanks : ScreenComponent
{
    public const string SwapClip = "RankSwap";

    const int LongestName = 17;

    static readonly Vector2 PictureSize = new(0.46f);

    Slot[]? slots;
    bool isPlayingAnimation;

    /// <summary>The slot in view, and the one that slides in during a swap.</summary>
    public enum Position { Focus, Enter }

    // The rival check may call before the HUD has ever been shown, and so before this component has woken.
    Slot[] Slots => slots ??= [new(Owner.Child("focus_rank")), new(Owner.Child("new_rank"))];

    Slot this[Position position] => Slots[(int)position];

    public void SetRank(Position position, long rank, string name, int meters, Sprite? picture)
    {
        Slot slot = this[position];
        slot.Rank.text = rank.ToString();
        // A name is shown as it stands: the rivals that every player has were given theirs from the table already.
        slot.Name.text = VantorKvSocialApiData.Instance.TrimStringAtMaxChars(name, LongestName);
        slot.Picture.Sprite = picture;
        if (picture is not null)
            slot.Picture.ShowFitted(picture, PictureSize);
        UpdateMeters(position, meters);
    }

    public void UpdateMeters(Position position, int meters)
    {
        Slot slot = this[position];
        if (slot.ShownMeters == meters)
            return;
        slot.ShownMeters = meters;
        slot.Meters.text = $"{InGroups(meters)} {Localized("meters_short")}";
    }

    public void ShowMeters(Position position) => this[position].Meters.Owner.SetActive(true);

    public void HideMeters(Position position) => this[position].Meters.Owner.SetActive(false);

    public void ShowRank(Position position) => this[position].Root.SetActive(true);

    public void HideRank(Position position) => this[position].Root.SetActive(false);

    public void ResetPositions()
    {
        foreach (Slot slot in Slots)
            slot.Root.Transform.LocalPosition = slot.StartPosition;
    }

    public void PlayTransitionAnimation()
    {
        Fade(focus: 1, enter: 0);
        Owner.Require<ClipPlayer>().Play(SwapClip);
        isPlayingAnimation = true;
    }

    public void OnRankSwapFinished()
    {
        EndSwap();
        VantorIngameHiScoreCheck.Instance.OnSwapAnimationFinished();
    }

    protected override void Update()
    {
        if (!isPlayingAnimation)
            return;

        ClipState swap = Owner.Require<ClipPlayer>()[SwapClip];
        if (swap.IsPlaying)
            Fade(focus: 1 - swap.NormalizedTime, enter: swap.NormalizedTime);
        else
            OnRankSwapFinished(); // The HUD was hidden in mid-swap, which stopped the clip short of its event.
    }

    void EndSwap()
    {
        isPlayingAnimation = false;
        Owner.Require<ClipPlayer>().Stop();
        ResetPositions();
        Fade(focus: 1, enter: 1);
    }

    void Fade(float focus, float enter)
    {
        this[Position.Focus].SetAlpha(focus);
        this[Position.Enter].SetAlpha(enter);
    }

    sealed class Slot(SceneObject root)
    {
        public readonly SceneObject Root = root;
        public readonly Vector3 StartPosition = root.Transform.LocalPosition;
        public readonly UITextField Rank = root.Child<UITextField>("tfRank");
        public readonly UITextField Name = root.Child<UITextField>("tfName");
        public readonly UITextField Meters = root.Child<UITextField>("tfMeters");
        public readonly SpriteRenderer Picture = root.Child<SpriteRenderer>("fb_user");
        public int? ShownMeters;

        readonly SpriteRenderer frame = root.Child<SpriteRenderer>("frame_avatar_facebook");

        public void SetAlpha(float alpha)
        {
            foreach (IColored part in (ReadOnlySpan<IColored>)[Rank, Name, Meters, Picture, frame])
                part.Color = part.Color.WithAlpha(alpha);
        }
    }
}
