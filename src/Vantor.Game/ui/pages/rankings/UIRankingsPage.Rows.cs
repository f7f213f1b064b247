using KvSocialApiUtils;

namespace Vantor.Game;

public sealed partial class UIRankingsPage
{
    public const float RowSpacing = 0.822f;

    const int LongestName = 24;

    public SceneObject scrollerElement = null!;

    readonly List<SceneObject> rankElements = [];
    UIScroller scroller = null!;

    /// <param name="levels">Each listed user's level by his id; empty when the request failed.</param>
    public void OnRankingsAvailable(Dictionary<string, int> levels)
    {
        uiRoot.HideLoadingPopup();
        DestroyScroller();

        List<ScoreData> entries = Social.LastRequestedScores is { } answer ? Standings(answer) : [];
        InitScroller(entries.Count);
        foreach (var (place, (row, entry)) in rankElements.Zip(entries).Index())
            FillRow(row, entry, place + 1, levels.GetValueOrDefault(entry.Id, -1));
        OfferLoginToTheLonely(entries);
    }

    /// <summary>
    /// A board of friends with somebody on it needs no plea to log in and find some, so the panel is offered only on one where
    /// the player drives alone.
    /// </summary>
    void OfferLoginToTheLonely(List<ScoreData> board)
    {
        if (currentScoreFilter == ScoreFilter.Friends && !board.Exists(entry => !IsOwn(entry)))
            SetupLoginPanel(board.Count);
        else
            loginPanel.SetActive(false);
    }

    /// <summary>
    /// The board as the player should see it: everybody once, in the order of their ranks, and the player among them by his
    /// best here even when the service has no score of his. Rows are then numbered by their place on this board, since a
    /// board of friends is a few players picked from a longer one, and its ranks have gaps.
    /// </summary>
    List<ScoreData> Standings(List<ScoreData> answer)
    {
        List<ScoreData> board = [.. answer.Distinct().OrderBy(entry => entry.Rank)];
        if (!board.Exists(IsOwn))
        {
            LoginData login = Social.UserLoginData;
            int best = Profile.GetBestMeters(VantorGameplay.Instance.EnvironmentFromIdx(currentLocation));
            ScoreData own = new(login.Id, login.Name, "", best, 0, login.Type, "");
            int place = board.FindIndex(entry => entry.Score < best);
            board.Insert(place < 0 ? board.Count : place, own);
        }
        return board;
    }

    static bool IsOwn(ScoreData entry) => entry.Id == Social.UserLoginData.Id;

    static void FillRow(SceneObject row, ScoreData entry, int place, int level)
    {
        string levelText = level <= 0 ? Localized("no_level") : Grouped(level);
        row.Write("player_name", VantorKvSocialApiData.Instance.TrimStringAtMaxChars(entry.Name, LongestName));
        row.Write("player_level", levelText);
        row.ShowChild("star", level > 0);
        row.Find("player_level/stroke")?.Require<UITextField>().Write(levelText);
        row.WriteLocalized("meters", "meters_short");
        row.Write("best_meters", Grouped((int)entry.Score));
        row.Write("position/best_meters", Grouped(place));

        bool own = IsOwn(entry);
        row.ShowChild("backgrounds/bg_you", own);
        row.ShowChild("backgrounds/bg_normal", !own);

        SpriteRenderer avatar = row.Child<SpriteRenderer>("frame_avatar_facebook/fb_user");
        avatar.Sprite = PictureOf(entry, own) ?? VantorKvSocialApiData.Instance.defaultUserPicture;
        KvSocialApiManager.ScaleAvatarSpriteRenderer(avatar);
    }

    static Sprite? PictureOf(ScoreData entry, bool own)
    {
        GooglePlusManager? google = GooglePlusManager.Instance.Exists() ? GooglePlusManager.Instance : null;
        if (own && FacebookSignIn.IsLoggedIn)
            return VantorKvSocialApiData.Instance.GetPicture();
        if (own && google is { IsLoggedIn: true })
            return google.UserPicture;

        return entry.LoginType switch
        {
            LoginType.Google => google?.OtherUsersPicturesByUserId.GetValueOrDefault(entry.LoginTypeId),
            LoginType.Facebook => VantorFacebookManager.Instance.GetUsersPicture(entry.LoginTypeId),
            _ => null,
        };
    }

    void InitScroller(int count)
    {
        scroller.BeginAddElements();
        for (int i = 0; i < count; i++)
            rankElements.Add(scroller.AddCopy(scrollerElement, new(0, -RowSpacing * i, 0)));
        scroller.EndAddElements();
        scroller.snapY = -2;
    }

    void DestroyScroller() => scroller.Discard(rankElements);
}
