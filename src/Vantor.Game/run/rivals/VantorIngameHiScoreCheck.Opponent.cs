using KvSocialApiUtils;

namespace Vantor.Game;

// Who the next rival is.
public partial class VantorIngameHiScoreCheck
{
    public string NextOpponentsName => currentScoreToBeat?.Name ?? "";
    public long NextOpponentsScore => currentScoreToBeat?.Score ?? 0;
    public long MetersToBeatNextOpponent => NextOpponentsScore - uiSharedData.interfaceDistance;
    public Sprite NextOpponentsPicture => PictureOf(currentScoreToBeat);

    public bool IsNextOpponentFacebookFriend =>
        Social.isLoggedIn && Facebook.IsLoggedIn
        && currentScoreToBeat is { LoginType: LoginType.Facebook } score && Facebook.UserIsFriend(score.LoginTypeId);

    public bool IsNextOpponentMe => Social.isLoggedIn && currentScoreToBeat is { } score && score.Id == Social.loginData?.Id;

    static KvSocialApiManager Social => KvSocialApiManager.Instance;
    static VantorFacebookManager Facebook => VantorFacebookManager.Instance;

    static string PlayerName => (Social.loginData?.Type == LoginType.Facebook ? Facebook.UserName : Social.loginData?.Name) ?? "";

    static ScoreData PlayerAtTheTop() =>
        new(Social.loginData?.Id ?? "", PlayerName, "", 0, 1, Social.loginData?.Type ?? LoginType.Guest, "");

    static Sprite PictureOf(ScoreData? score)
    {
        var pictures = VantorKvSocialApiData.Instance;
        return score switch
        {
            { LoginType: LoginType.Facebook } => Facebook.GetUsersPicture(score.LoginTypeId),
            { LoginType: LoginType.Guest, Id: "fake_id_00" } => pictures.blueUserPicture,
            { LoginType: LoginType.Guest, Id: "fake_id_01" } => pictures.pinkUserPicture,
            { LoginType: LoginType.Guest, Id: "fake_id_02" } => pictures.greenUserPicture,
            _ => null,
        } ?? pictures.defaultUserPicture;
    }

    static Sprite SwapPictureOf(ScoreData score)
    {
        bool isPlayer = score.LoginType == LoginType.Facebook && string.IsNullOrEmpty(score.LoginTypeId) && Facebook.IsLoggedIn;
        return isPlayer ? VantorKvSocialApiData.Instance.GetPicture() : PictureOf(score);
    }
}
