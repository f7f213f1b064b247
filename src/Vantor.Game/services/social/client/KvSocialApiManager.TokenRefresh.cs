/*
 * Checks the token's expiry every 300 seconds from Update and again whenever the game resumes. A
 * token close to expiry is renewed by a fresh Facebook login, whose answer replaces the token and
 * expiry date but leaves the rest of the login alone. A failure is retried after a short delay.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// Renewing a Facebook login's token shortly before it expires.
public sealed partial class KvSocialApiManager
{
    const int numTokenRefreshRetriesOnFail = 5;
    const int refreshPeriodInSeconds = 300;
    const float tokenRefreshRetriesDelaySeconds = 2;

    bool shouldRefreshToken;
    DateTime tokenExpirationDate = DateTime.MinValue;
    double lastTokenCheckRealtimeSinceStartup;
    int tokenRefreshRetiresCounter;

    public void SetTokenExpirationData(long tokenExpirationUnixTimestamp)
    {
        shouldRefreshToken = true;
        tokenExpirationDate = DateTime.UnixEpoch.AddSeconds(tokenExpirationUnixTimestamp);
        tokenRefreshRetiresCounter = 0;
    }

    public void ResetTokenExpirationToNone()
    {
        shouldRefreshToken = false;
        tokenExpirationDate = DateTime.MinValue;
        tokenRefreshRetiresCounter = 0;
    }

    public void DoTokenExpirationCheck()
    {
        DateTimeManager.Instance.GetDate(out var now, out _);
        // At 12:00 a token that expires at 12:04 is renewed, since 12:05 is past it; one that
        // expires at 12:06 is left for the next check.
        if (now.AddSeconds(refreshPeriodInSeconds) >= tokenExpirationDate)
            RequestTokenRefresh();
        lastTokenCheckRealtimeSinceStartup = Time.Real;
    }

    public void RequestTokenRefresh()
    {
        // Google logins carry an expiry date too, but their checks end here without a request.
        if (loginData.Type != LoginType.Facebook || !VantorFacebookManager.Instance.IsLoggedIn)
            return;

        // With the normal login handlers in place, the answer would run the whole login again;
        // Logout puts them back.
        RouteLogin(OnTokenRefreshSuccess, OnTokenRefreshFail);
        implementation.Login(apiKey, LoginType.Facebook, VantorFacebookManager.Instance.Token);
    }

    protected override void Update()
    {
        if (shouldRefreshToken && Time.Real - lastTokenCheckRealtimeSinceStartup >= refreshPeriodInSeconds)
            DoTokenExpirationCheck();
    }

    protected override void ApplicationPause(bool paused)
    {
        if (!paused && shouldRefreshToken)
            DoTokenExpirationCheck();
    }

    void OnTokenRefreshSuccess(LoginData data)
    {
        loginData.RefreshToken(data.Token);
        // This also sets the retry counter back to 0.
        SetTokenExpirationData(data.Expires);
        lastTokenCheckRealtimeSinceStartup = Time.Real;
    }

    void OnTokenRefreshFail()
    {
        // The first failure makes the counter 1, so five retries follow and the sixth failure
        // starts no more.
        if (++tokenRefreshRetiresCounter <= numTokenRefreshRetriesOnFail)
            StartRoutine(RetryTokenRefresh());
    }

    IEnumerator<Wait> RetryTokenRefresh()
    {
        yield return Wait.Seconds(tokenRefreshRetriesDelaySeconds);
        RequestTokenRefresh();
        // Moves the next periodic check a full 300 seconds on from this attempt.
        lastTokenCheckRealtimeSinceStartup = Time.Real;
    }
}
