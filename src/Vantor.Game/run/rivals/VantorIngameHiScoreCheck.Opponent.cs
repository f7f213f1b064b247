/*
 * Derives what the interface shows about the next rival from currentScoreToBeat, which the chase
 * logic of this class moves along. With no score to beat, the name is empty, the score is 0 and
 * the picture is the default one. The swap animation uses SwapPictureOf instead, because there the
 * player can take a slot too.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// Who the next rival is.
public partial class VantorIngameHiScoreCheck
{
    public string NextOpponentsName => currentScoreToBeat?.Name ?? "";
    public long NextOpponentsScore => currentScoreToBeat?.Score ?? 0;
    /// <summary>
    /// With a score of 1200 and 900 metres driven this is 300.
    /// </summary>
    public long MetersToBeatNextOpponent => NextOpponentsScore - uiSharedData.interfaceDistance;
    public Sprite NextOpponentsPicture => PictureOf(currentScoreToBeat);

    public bool IsNextOpponentFacebookFriend =>
        Social.IsLoggedIn && Facebook.IsLoggedIn
        && currentScoreToBeat is { LoginType: LoginType.Facebook } score && Facebook.UserIsFriend(score.LoginTypeId);

    public bool IsNextOpponentMe => Social.IsLoggedIn && currentScoreToBeat is { } score && score.Id == Social.UserLoginData.Id;

    static KvSocialApiManager Social => KvSocialApiManager.Instance;
    static VantorFacebookManager Facebook => VantorFacebookManager.Instance;

    static string PlayerName => Social.UserLoginData.Type == LoginType.Facebook ? Facebook.UserName : Social.UserLoginData.Name;

    /// <summary>
    /// Fills the incoming slot of the last swap, when no better score is left in the queue.
    /// </summary>
    static ScoreData PlayerAtTheTop() =>
        new(Social.UserLoginData.Id, PlayerName, "", 0, 1, Social.UserLoginData.Type, "");

    static Sprite PictureOf(ScoreData? score)
    {
        var pictures = VantorKvSocialApiData.Instance;
        // A null score, an unlisted guest and a Facebook picture that comes back null all end at
        // the default picture.
        return score switch
        {
            { LoginType: LoginType.Facebook } => Facebook.GetUsersPicture(score.LoginTypeId),
            { LoginType: LoginType.Guest, Id: KvSocialApiManager.FAKE_ID_00 } => pictures.blueUserPicture,
            { LoginType: LoginType.Guest, Id: KvSocialApiManager.FAKE_ID_01 } => pictures.pinkUserPicture,
            { LoginType: LoginType.Guest, Id: KvSocialApiManager.FAKE_ID_02 } => pictures.greenUserPicture,
            _ => null,
        } ?? pictures.defaultUserPicture;
    }

    static Sprite SwapPictureOf(ScoreData score)
    {
        // A Facebook score without a login id is taken for the player.
        bool isPlayer = score.LoginType == LoginType.Facebook && string.IsNullOrEmpty(score.LoginTypeId) && Facebook.IsLoggedIn;
        return isPlayer ? VantorKvSocialApiData.Instance.GetPicture() : PictureOf(score);
    }
}
