/*
 * Runs the Google+ sign-in as a chain of requests to an adapter and keeps its results: the user,
 * the token and the pictures. Login leads to user data, then the access token, then the player's
 * picture, and FinishSignIn passes the token to the social service if the steps before the picture
 * succeeded. Each request stores its caller's handler in managerCallbacks, and the adapter's
 * answer comes back through an On...Completed method that calls it. The chain uses the same
 * handler slots as outside callers, so a request of the same kind made during a sign-in takes over
 * the chain's handler. Other users' pictures can be requested only after a complete sign-in.
 */
namespace Vantor.Game;

/// <summary>Signs the player in with Google+ and then to the social service, and caches other users' pictures.</summary>
public sealed class GooglePlusManager : PersistentSingleton<GooglePlusManager>
{
    const int kFBPicturesCap = 100;

    /// <summary>The callers' handlers. A second request of a kind replaces the handler of the first.</summary>
    sealed class GooglePlusManagerCallbacksContainer
    {
        public Action<bool>? loginCallback;
        public Action<bool>? userDataRequestCallback;
        public Action<bool>? userPictureRequestCallback;
        public Action<bool>? accessTokenRequestCallback;
        public Action<bool>? otherUsersPicureUrlRequestCallback;
    }

    readonly GooglePlusManagerCallbacksContainer managerCallbacks = new();

    /// <summary>The ids of the cached pictures, the least recently fetched first.</summary>
    readonly List<string> lruPictureIds = [];

    GooglePlusImplementation implementation = null!;
    /// <summary>
    /// Held from the token answer until FinishSignIn, which may come much later because the picture
    /// download lies between them.
    /// </summary>
    string accessToken = GooglePlusUser.NotAvailable;

    public bool IsLoggedIn { get; private set; }
    public GooglePlusUser User { get; private set; } = new();
    public Sprite? UserPicture { get; private set; }
    /// <summary>
    /// Holds the same ids as lruPictureIds, so changes belong in Cache. A null value means that the
    /// id was tried but gave no picture.
    /// </summary>
    public Dictionary<string, Sprite?> OtherUsersPicturesByUserId { get; } = [];

    protected override void Wake()
    {
        base.Wake();
        implementation = this.AddAdapter<GooglePlusImplementation>(GameSettings.GooglePlusAdapter,
            ("none", () => new VoidGooglePlusImplementation()),
            ("android", () => new JavaNativeGooglePlusImplementation()),
            ("desk", () => new EditorGooglePlusImplementation()));
        // The handlers must be in place before the first request, since an adapter may answer
        // before its method returns.
        implementation.SetCallbacksContainer(new()
        {
            onLoginCompleted = OnLoginCompleted,
            onUserDataRequestCompleted = OnUserDataRequestCompleted,
            onAccessTokenRequestCompleted = OnAccessTokenRequestCompleted,
            onOtherUsersPicureUrlRequestCompleted = OnOtherUsersPicureUrlRequestCompleted,
        });
    }

    public void Login(Action<bool>? callback)
    {
        // Stored before the adapter is called, because the desk adapter answers inside Login and
        // would otherwise find the previous handler. The other requests keep the same order.
        managerCallbacks.loginCallback = callback;
        implementation.Login();
    }

    public void RequestUserData(Action<bool>? callback)
    {
        managerCallbacks.userDataRequestCallback = callback;
        implementation.RequestUserData();
    }

    public void RequestAccessToken(Action<bool>? callback)
    {
        managerCallbacks.accessTokenRequestCallback = callback;
        // The address comes from the last user data, so that request has to be answered first;
        // until then the adapter is given "n/a".
        implementation.RequestAccessToken(User.Email);
    }

    public void RequestUserPicture(Action<bool>? callback)
    {
        managerCallbacks.userPictureRequestCallback = callback;
        // "n/a" marks a profile that was never filled, and an empty text one whose answer lacked
        // the address. Neither can be downloaded, so the caller hears false at once.
        if (User.PhotoUrl is GooglePlusUser.NotAvailable or "")
            callback?.Invoke(false);
        else
            StartRoutine(DownloadUserPicture());
    }

    public void RequestOtherUsersPicure(List<string> ids, Action<bool>? callback)
    {
        // Refused before the handler is stored, so a request still in progress keeps its own.
        if (!IsLoggedIn)
        {
            callback?.Invoke(false);
            return;
        }

        managerCallbacks.otherUsersPicureUrlRequestCallback = callback;
        implementation.RequestOtherUsersPicureUrl(ids);
    }

    /// <summary>Every step runs, whatever became of the one before; only the picture may fail without failing the sign-in.</summary>
    void OnLoginCompleted(bool loggedIn) =>
        RequestUserData(gotUser =>
            RequestAccessToken(tokenIsValid =>
                RequestUserPicture(gotPicture => FinishSignIn(loggedIn && gotUser && tokenIsValid, gotPicture))));

    void FinishSignIn(bool allPassed, bool gotPicture)
    {
        // For example, a login and user data that succeed with an invalid token give false: the
        // social service is not called, even if the picture arrived.
        if (allPassed)
        {
            if (gotPicture)
                VantorKvSocialApiData.Instance.OnGooglePlusPictureAvailable();
            KvSocialApiManager.Instance.LoginWithGoogle(accessToken);
        }

        Log.Info($"{new string('#', 75)} allPassed: {allPassed}");
        IsLoggedIn = allPassed;
        // Reports the Google+ result only; the social login started above has its own handlers and
        // may still be running.
        managerCallbacks.loginCallback?.Invoke(allPassed);
    }

    void OnUserDataRequestCompleted(GooglePlusUser user)
    {
        User = user;
        // Any answer counts as success, even the "n/a" profile that the Android adapter builds
        // from a malformed one, so this step does not stop a sign-in.
        managerCallbacks.userDataRequestCallback?.Invoke(true);
    }

    void OnAccessTokenRequestCompleted(string token, bool valid)
    {
        accessToken = token;
        managerCallbacks.accessTokenRequestCallback?.Invoke(valid);
    }

    void OnOtherUsersPicureUrlRequestCompleted(Dictionary<string, string> urlsById) => StartRoutine(DownloadOtherPictures(urlsById));

    IEnumerator<Wait> DownloadUserPicture()
    {
        var download = PictureDownload.Start(User.PhotoUrl);
        yield return Wait.Until(() => download.IsDone);
        var picture = SpriteOf(download);
        // A failed download leaves the earlier picture in place, while the handler still hears
        // false.
        UserPicture = picture ?? UserPicture;
        managerCallbacks.userPictureRequestCallback?.Invoke(picture is not null);
    }

    IEnumerator<Wait> DownloadOtherPictures(Dictionary<string, string> urlsById)
    {
        foreach (var (id, url) in urlsById)
        {
            Log.Info($"Requesting picture url: userId: {id} - url: {url}");
            var download = PictureDownload.Start(url);
            yield return Wait.Until(() => download.IsDone);
            Cache(id, SpriteOf(download));
        }

        // True means that there were addresses to fetch, not that the pictures arrived. With three
        // addresses and one failed download, three ids are cached, one of them with null, and the
        // handler gets true.
        managerCallbacks.otherUsersPicureUrlRequestCallback?.Invoke(urlsById.Count > 0);
    }

    void Cache(string id, Sprite? picture)
    {
        // Removing the id first makes a refetch move it to the end without evicting anything. With
        // 100 ids cached, a new one drops the id at the front, so the count goes to 99 and back to
        // 100.
        if (!lruPictureIds.Remove(id) && lruPictureIds.Count == kFBPicturesCap)
        {
            OtherUsersPicturesByUserId.Remove(lruPictureIds[0]);
            lruPictureIds.RemoveAt(0);
        }

        OtherUsersPicturesByUserId[id] = picture;
        lruPictureIds.Add(id);
    }

    static Sprite? SpriteOf(PictureDownload download)
    {
        if (download.Error is { } error)
            Log.Warning(error);
        // The texture alone decides the result; an error is only logged. The sprite covers the
        // whole texture, with its pivot at the centre.
        return download.Texture is { } texture
            ? new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f), pixelsPerUnit: 100)
            : null;
    }
}
