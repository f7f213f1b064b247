namespace Vantor.Game;

/// <summary>The login that several pages offer: the loading popup stays up until Facebook has answered.</summary>
public static class FacebookSignIn
{
    /// <param name="succeeded">Runs once the social service has been asked to log in with the new account.</param>
    /// <param name="failed">Runs when the login is refused or goes wrong.</param>
    /// <param name="serviceAnswered">Receives the social service's own answer.</param>
    public static void Begin(Action? succeeded, Action failed, Action<bool>? serviceAnswered = null)
    {
        UIRoot.Instance.ShowLoadingPopup();
        VantorFacebookManager.Instance.Login(OnSuccess, failed, failed);

        void OnSuccess()
        {
            VantorKvSocialApiData.Instance.OnFacebookPictureAvailable();
            KvSocialApiManager.Instance.LoginWithFacebook(VantorFacebookManager.Instance.Token, serviceAnswered);
            succeeded?.Invoke();
        }
    }

    public static bool IsLoggedIn => VantorFacebookManager.Instance.IsLoggedIn;
}
