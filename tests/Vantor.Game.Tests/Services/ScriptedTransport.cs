/*
 * Takes the network's place for the social client: a request becomes one line of text in Requests,
 * and nothing is answered by itself. The client hands over its callbacks through
 * SetCallbacksHandler, and a test then plays the service by invoking them from Slots. Because no
 * answer comes unasked, a test decides whether, when and in what order the answers arrive.
 */
using KvSocialApiUtils;

namespace Vantor.Game.Tests.Services;

/// <summary>A transport that notes each request and leaves the answer to the test.</summary>
sealed class ScriptedTransport : Component, KvSocialApiImplementation
{
    public List<string> Requests { get; } = [];

    /// <summary>
    /// Null until the client hands over its handler, so the services must be loaded before a test
    /// invokes a slot.
    /// </summary>
    public KvSocialApiCallbacksHandler Slots { get; private set; } = null!;

    public void Login(string apiKey, LoginType loginType, string token) => Requests.Add($"login {loginType} {token}");
    public void GetFriends(string token) => Requests.Add("friends");
    public void GetScores(string token, bool top, bool friends, ScoreType type, long spread, string board, string country) =>
        Requests.Add($"scores {top} {spread}");
    public void PostScore(string token, string hmacKey, string userId, long score, string board, string country) =>
        Requests.Add($"post {score}");
    /// <summary>
    /// Keeps the order of the list: a level of 2 followed by an experience of 200 reads "store
    /// level=2 experience=200".
    /// </summary>
    public void StoreData(string token, List<DataToStore> data) =>
        Requests.Add("store " + string.Join(' ', data.Select(d => $"{d.Name}={d.Value}")));
    public void GetData(string token, List<string> fields, string userId) => GetData(token, fields, [userId]);
    public void GetData(string token, List<string> fields, List<string> userIds) =>
        Requests.Add($"data {token} {string.Join(',', userIds)}");
    public void SendNotification(string token, string to, string type, string payload) => Requests.Add($"send {to} {type} {payload}");
    public void ListNotifications(string token) => Requests.Add("list");
    public void ReceiveNotification(string token, string messageId) => Requests.Add("receive " + messageId);
    public void DeleteNotification(string token, string messageId) => Requests.Add("delete " + messageId);
    public void GetUtcTime(string token) => Requests.Add("time");
    public void SetCallbacksHandler(KvSocialApiCallbacksHandler handler) => Slots = handler;
    public void StopAnyWWWRequest() => Requests.Add("stop");
}
