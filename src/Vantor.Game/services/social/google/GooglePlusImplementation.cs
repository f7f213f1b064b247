namespace Vantor.Game;

/// <summary>A way to Google+. Each request is answered through the container's handler of the same kind.</summary>
public interface GooglePlusImplementation
{
    void SetCallbacksContainer(GooglePlusImplementationCallbacksContainer container);
    void Login();
    void RequestUserData();
    void RequestAccessToken(string userEmail);
    void RequestOtherUsersPicureUrl(List<string> idsList);
}

/// <summary>The handlers through which a Google+ adapter answers.</summary>
public sealed class GooglePlusImplementationCallbacksContainer
{
    public Action<bool>? onLoginCompleted;
    public Action<GooglePlusUser>? onUserDataRequestCompleted;

    /// <summary>The token, and whether it is valid.</summary>
    public Action<string, bool>? onAccessTokenRequestCompleted;

    /// <summary>Picture addresses by user id.</summary>
    public Action<Dictionary<string, string>>? onOtherUsersPicureUrlRequestCompleted;
}
