/*
 * Fills the rank bar with copies of template objects, each placed along x by its rank.
 * InitRankScroller first sets the range of levels and the spacing, since every placement is worked
 * out from them. Unlocks and bonuses then record the levels they take, and the plain level cells
 * come after them because they read that record. Friends join later, from a routine that waits for
 * their data.
 */
using KvSocialApiUtils;
using static Vantor.Game.VantorConsumableBonusManager;

namespace Vantor.Game;

public sealed partial class UIRankScroller
{
    const float CellOverlap = 0.985f;
    const float FriendHeight = 0.06f;
    const float CrowdedLevels = 0.3f;

    public SceneObject baseElementRef = null!;
    public SceneObject unlockableElementRef = null!;
    public SceneObject friendElementRef = null!;
    public SceneObject playerElementRef = null!;
    public SceneObject bonusConsumableRef = null!;
    public float initXPosition;
    public int defaultLevelWindow = 35;

    readonly List<SceneObject> scrollerItems = [];
    readonly HashSet<int> alreadyUsedIndex = [];
    float deltaXPosition;
    int startLevel;
    int endLevel;
    int sortingOffset = 1;

    public void InitRankScroller(bool isPopup)
    {
        updatePlayerFlag = !isPopup;
        // A friends routine still waiting from an earlier call would otherwise add its markers to
        // the new bar too, beside those of the routine started below.
        StopAllRoutines();
        scroller.Discard(scrollerItems);
        alreadyUsedIndex.Clear();
        MeasureLevels();
        Owner.Child<SpriteRenderer>("Scroller/Mask").SortingOrder = 0;

        scroller.BeginAddElements();
        AddUnlockables();
        AddBonuses();
        AddPlayer();
        // The cell of level 8 is placed at 7, because it covers the stretch that ends at 8. On a
        // taken level it hides its own number and diamonds.
        for (int level = startLevel + 1; level < endLevel; level++)
            Add<UIRankElement>(baseElementRef, level - 1).Initialize(level.ToString(), alreadyUsedIndex.Contains(level));
        scroller.EndAddElements();

        if (FacebookSignIn.IsLoggedIn)
            StartRoutine(AddFriendsWhenKnown());
    }

    void MeasureLevels()
    {
        int maxLevel = Config.maxPlayerLevel;
        startLevel = Math.Max(0, (int)VantorRankManager.Instance.CurrentRank);
        // The end is exclusive. With a negative maximum, rank 7.4 and a window of 35 give start 7
        // and end 43, so cells 8 to 42; a maximum of 50 gives 51, so level 50 still gets its cell.
        endLevel = 1 + (maxLevel < 0 ? startLevel + defaultLevelWindow : maxLevel);

        float cellWidth = baseElementRef.Child<SpriteRenderer>("grid/horizontal_bar").Bounds.Size.X;
        // Stays at 1 unless the window is narrower in proportion than the base screen; then it
        // drops below 1, and the division below widens the spacing.
        float narrowing = MathF.Min(1, uiManager.UICamera.Aspect * uiManager.baseScreenHeight / uiManager.baseScreenWidth);
        deltaXPosition = cellWidth * CellOverlap / narrowing / Transform.LocalScale.X;
    }

    /// <summary>Where a rank (a level and a fraction of the next) lies along the scroller.</summary>
    float PositionOf(float rank) => initXPosition + deltaXPosition * (rank - startLevel);

    /// <summary>
    /// Both ends are left out. As startLevel is at least 0, the -1 given to a friend without known
    /// experience fails here.
    /// </summary>
    bool IsAhead(float rank) => rank > startLevel && rank < endLevel;

    T Add<T>(SceneObject template, float rank) where T : Component => Add<T>(template, new Vector3(PositionOf(rank), 0, 0));

    T Add<T>(SceneObject template, Vector3 place) where T : Component
    {
        SceneObject item = scroller.AddCopy(template, place);
        scrollerItems.Add(item);
        return item.Require<T>();
    }

    void AddUnlockables()
    {
        List<VantorRankManager.Unlockable> unlockables = VantorRankManager.Instance.UnlockableItems;
        foreach (VantorRankManager.Unlockable unlockable in unlockables.Where(item => IsAhead(item.rankLevel)))
        {
            UIRankUnlockable cell = Add<UIRankUnlockable>(unlockableElementRef, unlockable.rankLevel);
            cell.scrollerGo = Owner;
            cell.Initialize(unlockable.rankLevel.ToString(), unlockable.sprite);
            alreadyUsedIndex.Add(unlockable.rankLevel);
        }

        // The manager appends to this list on every read.
        unlockables.Clear();
    }

    void AddBonuses()
    {
        foreach (ConsumableBonus bonus in VantorConsumableBonusManager.Instance.listOfConsumablesBonus ?? [])
        {
            // A bonus of these types does not take its level, so it does not make the plain cell
            // there hide its diamonds.
            bool hasCell = bonus.type
                is not (ConsumableType.None or ConsumableType.Other or ConsumableType.OnlyDiamonds or ConsumableType.Car);
            if (!hasCell || !IsAhead(bonus.level))
                continue;
            Add<UIRankBonus>(bonusConsumableRef, bonus.level).Initialize(bonus);
            alreadyUsedIndex.Add(bonus.level);
        }
    }

    void AddPlayer()
    {
        playerElement = Add<UIRankPlayer>(playerElementRef, VantorRankManager.Instance.CurrentRank);
        playerBar = playerElement.Owner.Child("Bar").Transform;
        playerElement.Initialize(null, Localized("rank_bar_player"));
        // Has to follow Initialize, which switches the effect's object off.
        if (updatePlayerFlag)
            playerElement.StartFX();
    }

    IEnumerator<Wait> AddFriendsWhenKnown()
    {
        KvSocialApiManager social = KvSocialApiManager.Instance;
        while (!social.friendsRequestForRankBarReady || !social.friendsPicturesForRankBarReady)
            yield return Wait.EndOfFrame;

        scroller.BeginAddElements();
        sortingOffset = 0;
        float previous = -1;
        foreach (FriendData friend in social.Friends ?? [])
        {
            float rank = social.LastFriendsExperienceData.GetValueOrDefault(friend.Id, -1);
            if (!IsAhead(rank))
                continue;
            Sprite? picture = friend.Type == LoginType.Facebook ? VantorFacebookManager.Instance.GetUsersPicture(friend.LoginTypeId) : null;
            AddFriendsElement(PositionOf(rank), picture ?? VantorKvSocialApiData.Instance.defaultUserPicture,
                previous > 0 && rank - previous < CrowdedLevels);
            // Only friends who got a marker count as the previous one, so those out of range do
            // not affect crowding.
            previous = rank;
        }
        scroller.EndAddElements();
    }

    /// <summary>
    /// Lifts crowded markers step by step: friends at 8.1, 8.2 and 8.3 are raised by 0, 2 and 4
    /// sorting orders, and one at 9 starts again at 0.
    /// </summary>
    void AddFriendsElement(float xPos, Sprite? friendSprite, bool increaseLayer)
    {
        UIRankPlayer marker = Add<UIRankPlayer>(friendElementRef, new Vector3(xPos, FriendHeight, 0));
        marker.Initialize(friendSprite, null);
        if (increaseLayer)
            marker.Owner.GetAllBelow<SpriteRenderer>().ForEach(sprite => sprite.SortingOrder += 2 * sortingOffset);
        sortingOffset = increaseLayer ? sortingOffset + 1 : 1;
    }
}
