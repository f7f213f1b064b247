namespace Vantor.Game;

/// <summary>What the social client needs to speak about this game: leaderboard ids, property names and the avatars.</summary>
public sealed class VantorKvSocialApiData : PersistentSingleton<VantorKvSocialApiData>
{
    /// <summary>One for each location, in the order of the garage.</summary>
    public List<string> leaderboardIds = [];

    public string levelPropertyName = "";
    public string experiencePropertyName = "";
    public Sprite defaultUserPicture = null!;
    public Sprite blueUserPicture = null!;
    public Sprite greenUserPicture = null!;
    public Sprite pinkUserPicture = null!;

    Sprite? socialNetworkUserPicture;

    /// <summary>The player's own avatar.</summary>
    public Sprite GetPicture()
    {
        bool onANetwork = VantorFacebookManager.Instance.IsLoggedIn
            || (GooglePlusManager.Instance.Exists() && GooglePlusManager.Instance.IsLoggedIn);
        return (onANetwork ? socialNetworkUserPicture : null) ?? defaultUserPicture;
    }

    public void OnFacebookPictureAvailable() => socialNetworkUserPicture = VantorFacebookManager.Instance.UserPicture;

    public void OnGooglePlusPictureAvailable() =>
        socialNetworkUserPicture = GooglePlusManager.Instance.UserPicture ?? socialNetworkUserPicture;

    public string GetLeaderboardId(int locationIndex)
    {
        Asserts.Assert(locationIndex < leaderboardIds.Count);
        return leaderboardIds[locationIndex];
    }

    /// <summary>A name just one character too long stays whole: the dots would take more room than they save.</summary>
    public string TrimStringAtMaxChars(string str, int maxChars) => str.Length > maxChars + 1 ? str[..maxChars] + "..." : str;
}
