/*
 * Downloads pictures from Facebook and Google in one routine and calls back when both are done.
 * RequestPicturesOf sorts score entries by network first, and RequestPictures takes ready lists of
 * ids.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// Other players' pictures. They are downloaded into the two networks' own caches, where the screens fetch them.
public sealed partial class KvSocialApiManager
{
    const float AvatarSpritePixels = 58;

    public void RequestPictures(List<string> facebookIds, List<string>? googlePlusIds, Action? downloadCompletedCallback) =>
        StartRoutine(DownloadPictures(facebookIds, googlePlusIds, downloadCompletedCallback));

    /// <summary>Gives every avatar the same size on screen, whatever the size of its picture.</summary>
    public static void ScaleAvatarSpriteRenderer(SpriteRenderer? rend)
    {
        // At 100 pixels per unit the target is 0.58 units, so a sprite 1.16 units wide is scaled
        // by 0.5. Width and height are scaled separately, so an oblong picture comes out square.
        if (rend.Exists() && rend.Sprite is { } sprite)
            rend.Transform.LocalScale =
                (new Vector2(AvatarSpritePixels / UIManager.Instance.pixelsPerUnit) / sprite.Bounds.Size.XY()).WithZ(1);
    }

    void RequestPicturesOf(List<ScoreData> scores, Action completed)
    {
        // Guests, the fake friends among them, match neither network and so cause no download.
        List<string> IdsOn(LoginType network) => [.. scores.Where(entry => entry.LoginType == network).Select(entry => entry.LoginTypeId)];

        RequestPictures(IdsOn(LoginType.Facebook), IdsOn(LoginType.Google), completed);
    }

    IEnumerator<Wait> DownloadPictures(List<string> facebookIds, List<string>? googlePlusIds, Action? completed)
    {
        bool facebookIsDone = false, googleIsDone = false;
        VantorFacebookManager.Instance.DownloadPictures(facebookIds, () => facebookIsDone = true);
        if (googlePlusIds is { Count: > 0 } && GooglePlusManager.Instance.Exists())
            GooglePlusManager.Instance.RequestOtherUsersPicure(googlePlusIds, _ => googleIsDone = true);
        else
            googleIsDone = true;

        while (!requestsWereAborted && !(facebookIsDone && googleIsDone))
            yield return Wait.EndOfFrame;
        // An abort ends the wait too, but then the caller hears nothing.
        if (!requestsWereAborted)
            completed?.Invoke();
    }
}
