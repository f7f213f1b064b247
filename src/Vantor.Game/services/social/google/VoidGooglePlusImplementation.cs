/*
 * Answers a Google+ request at once, inside the call itself, through whichever callbacks container
 * is set at that moment. The container therefore has to be set before a request, or its answer
 * goes to the private one created here.
 */
namespace Vantor.Game;

/// <summary>No Google+: the sign-in fails and every answer is empty.</summary>
public sealed class VoidGooglePlusImplementation : Component, GooglePlusImplementation
{
    GooglePlusImplementationCallbacksContainer callbacksContainer = new();

    public void SetCallbacksContainer(GooglePlusImplementationCallbacksContainer container) => callbacksContainer = container;

    public void Login() => callbacksContainer.onLoginCompleted?.Invoke(false);

    public void RequestUserData() => callbacksContainer.onUserDataRequestCompleted?.Invoke(new("", "", "", ""));

    /// <summary>
    /// The address is ignored; false beside the empty token marks the failure.
    /// </summary>
    public void RequestAccessToken(string userEmail) => callbacksContainer.onAccessTokenRequestCompleted?.Invoke("", false);

    public void RequestOtherUsersPicureUrl(List<string> idsList) => callbacksContainer.onOtherUsersPicureUrlRequestCompleted?.Invoke([]);
}
