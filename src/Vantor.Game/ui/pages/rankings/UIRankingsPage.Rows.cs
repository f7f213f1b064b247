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

        ScoreData[] entries = [.. (Social.LastRequestedScores ?? []).OrderBy(entry => entry.Rank)];
        InitScroller(entries.Length);
        foreach ((SceneObject row, ScoreData entry) in rankElements.Zip(entries))
            FillRow(row, entry, levels.GetValueOrDefault(entry.Id, -1));
    }

    static void FillRow(SceneObject row, ScoreData entry, int level)
    {
        string levelText = level <= 0 ? Localized("no_level") : Grouped(level);
        row.Write("player_name", VantorKvSocialApiData.Instance.TrimStringAtMaxChars(entry.Name, LongestName));
        row.Write("player_level", levelText);
        row.ShowChild("star", level > 0);
        row.Find("player_level/stroke")?.Require<UITextField>().Write(levelText);
        row.WriteLocalized("meters", "meters_short");
        row.Write("best_meters", Grouped((int)entry.Score));
        row.Write("position/best_meters", Grouped((int)entry.Rank));

        bool own = entry.Id == Social.UserLoginData.Id;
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
