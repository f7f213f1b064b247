/*
 * Sends each Google+ request to a static-looking Java entry point by name and turns the text
 * messages that come back into calls on the callbacks container. The request methods return
 * without a result; the matching OnGooglePlus... method delivers it later. Malformed or incomplete
 * answers become empty values rather than errors, so GooglePlusManager's chain goes on and fails
 * by its own checks.
 */
using System.Text.Json.Nodes;

namespace Vantor.Game;

/// <summary>Google+ on Android: requests go to a Java class, whose answers come back as messages to this object.</summary>
public sealed class JavaNativeGooglePlusImplementation : Component, GooglePlusImplementation
{
    /// <summary>
    /// These names, like the JSON keys below, are matched as text at run time, so a change here
    /// needs the same change on the Java side.
    /// </summary>
    const string bindingsClass = "com.kelvo.vantor.GooglePlusBindings";
    const string loginRequestMethod = "OnGooglePlusLoginButtonPressed";
    const string userDataRequestMethod = "RequestUserData";
    const string accessTokenRequestMethod = "GetGooglePlusAccessToken";
    const string otherUsersPictureUrlsRequest = "RequestUsersPictures";

    GooglePlusImplementationCallbacksContainer callbacksContainer = new();

    public void SetCallbacksContainer(GooglePlusImplementationCallbacksContainer container) => callbacksContainer = container;

    public void Login() => CallJava(nameof(Login), loginRequestMethod);

    public void RequestUserData() => CallJava(nameof(RequestUserData), userDataRequestMethod);

    public void RequestAccessToken(string userEmail) => CallJava(nameof(RequestAccessToken), accessTokenRequestMethod, userEmail);

    /// <summary>
    /// Java receives one text, such as "12,34" for two ids, so an id must not contain a comma.
    /// </summary>
    public void RequestOtherUsersPicureUrl(List<string> idsList) =>
        CallJava(nameof(RequestOtherUsersPicureUrl), otherUsersPictureUrlsRequest, string.Join(',', idsList));

    public void OnGooglePlusLoginCompleted(string? loggedIn) => callbacksContainer.onLoginCompleted?.Invoke(IsTrue(loggedIn));

    /// <summary>
    /// An unreadable answer gives a profile of "n/a", a readable one lacking a field gives ""
    /// there; the manager treats both as no picture.
    /// </summary>
    public void OnGooglePlusUserDataAvailable(string? json) => callbacksContainer.onUserDataRequestCompleted?.Invoke(
        Parse(json) is { } user ? new(Text(user, "name"), Text(user, "pictureUrl"), Text(user, "profileUrl"), Text(user, "email")) : new());

    public void OnGooglePlusAccessTokenAvailable(string? json)
    {
        var answer = Parse(json);
        // With no readable answer, Text gives "" for both keys, so the handler gets an empty token
        // marked invalid.
        callbacksContainer.onAccessTokenRequestCompleted?.Invoke(Text(answer, "accessToken"), IsTrue(Text(answer, "isValid")));
    }

    public void OnGooglePlusUsersPicturesAvailable(string? json)
    {
        Dictionary<string, string> urlsById = [];
        if (Parse(json) is { } answer)
        {
            Log.Info("OnGooglePlusUsersPicturesAvailable - json:\n" + json);
            // A missing or non-array value yields no entries, and elements that are not objects
            // are skipped. If a user id occurs twice, the last address wins.
            foreach (var entry in (answer["picureUrlsById"] as JsonArray ?? []).OfType<JsonObject>())
                urlsById[Text(entry, "userId")] = Text(entry, "pictureUrl");
        }

        callbacksContainer.onOtherUsersPicureUrlRequestCompleted?.Invoke(urlsById);
    }

    static void CallJava(string request, string method, params object?[] arguments)
    {
        Log.Info($"########### {nameof(JavaNativeGooglePlusImplementation)} - {request}");
        using var bindings = NativeBridge.Current.OpenClass(bindingsClass);
        Log.Info($"*************** JAVA CLASS ({bindingsClass}) IS NULL? {bindings is null}");
        // Without the class the call is skipped, and no answer is raised from here.
        bindings?.Call(method, arguments);
    }

    /// <summary>A malformed answer counts as an empty one, so that the sign-in still ends. It may hold a token and is not logged.</summary>
    static JsonObject? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json))
            return null;

        // Valid JSON that is not an object, such as an array, also becomes null here.
        var answer = Json.ParseOrNull(json) as JsonObject;
        if (answer is null)
            Log.Warning("Dropped a malformed answer from Google+");
        return answer;
    }

    /// <summary>
    /// A JSON true becomes the text "true", which IsTrue accepts just like a quoted one; nested
    /// objects, arrays and missing keys give "".
    /// </summary>
    static string Text(JsonObject? source, string key) => (source?[key] as JsonValue)?.ToString() ?? "";

    static bool IsTrue(string? text) => bool.TryParse(text, out bool value) && value;
}
