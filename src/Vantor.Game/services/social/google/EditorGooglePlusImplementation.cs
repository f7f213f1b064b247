/*
 * Answers each Google+ request inside the call itself, with fixed data and no network.
 * GooglePlusManager can thus run its whole sign-in chain at a desk, though the chain ends as
 * failed because the token is reported invalid.
 */
namespace Vantor.Game;

/// <summary>Google+ for a desk: a test user whose token is never valid.</summary>
public sealed class EditorGooglePlusImplementation : Component, GooglePlusImplementation
{
    static readonly GooglePlusUser TestUser =
        new("Test Driver", "https://vantor.example/test-driver.png", "https://vantor.example/test-driver", "driver@vantor.example");

    /// <summary>
    /// The empty container lets a request made before SetCallbacksContainer pass without an answer
    /// instead of failing on null.
    /// </summary>
    GooglePlusImplementationCallbacksContainer callbacksContainer = new();

    public void SetCallbacksContainer(GooglePlusImplementationCallbacksContainer container) => callbacksContainer = container;

    public void Login() => callbacksContainer.onLoginCompleted?.Invoke(true);

    public void RequestUserData() => callbacksContainer.onUserDataRequestCompleted?.Invoke(TestUser);

    public void RequestAccessToken(string userEmail) =>
        callbacksContainer.onAccessTokenRequestCompleted?.Invoke("DUMMY_GRANT_VALUE", false);

    /// <summary>
    /// Repeated ids are dropped first because ToDictionary throws on a duplicate key.
    /// </summary>
    public void RequestOtherUsersPicureUrl(List<string> idsList) =>
        callbacksContainer.onOtherUsersPicureUrlRequestCompleted?.Invoke(idsList.Distinct().ToDictionary(id => id, _ => TestUser.PhotoUrl));
}
