/*
 * Sends social requests to the page and raises an event when an answer comes back. The request
 * methods build a JSON object and pass it to Call, which sends it under one shared notice id with
 * the method's name inside. ProcessData takes the answer, and the method named in it picks the
 * event from a table. No pending request is remembered, so two getUser calls in flight can be told
 * apart only by what their answers contain.
 */
namespace com.kelvo;

/// <summary>The JSON with which the site answered a social request, be it a result or an error.</summary>
public sealed record SocialEventArgs(string data, string methodCalled = "");

/// <summary>Takes an answer of the social service.</summary>
public delegate void SocialChangedEventHandler(SocialEventArgs args);

/// <summary>The client of the site's friends, challenges, invitations and messages. Each request has the event of its name.</summary>
public sealed class KVSocial
{
    /// <summary>
    /// The keys are the names sent to the page, so renaming a request method changes both the
    /// request and the lookup. The values are functions because the table is static, while
    /// subscribers belong to an instance and must be read when the answer arrives.
    /// </summary>
    static readonly Dictionary<string, Func<KVSocial, SocialChangedEventHandler?>> answers = new()
    {
        [nameof(saveFriend)] = social => social.SaveFriend,
        [nameof(listUsersFriended)] = social => social.ListUsersFriended,
        [nameof(listUsersFriending)] = social => social.ListUsersFriending,
        [nameof(getFriendship)] = social => social.GetFriendship,
        [nameof(deleteFriend)] = social => social.DeleteFriend,
        [nameof(submitAward)] = social => social.SubmitAward,
        [nameof(chellengeFriend)] = social => social.ChellengeFriend,
        [nameof(submitScore)] = social => social.SubmitScore,
        [nameof(inviteFriend)] = social => social.InviteFriend,
        [nameof(postMessage)] = social => social.PostMessage,
        [nameof(getUser)] = social => social.GetUser,
    };

    public event SocialChangedEventHandler? SaveFriend, ListUsersFriended, ListUsersFriending, GetFriendship, DeleteFriend;
    public event SocialChangedEventHandler? SubmitAward, ChellengeFriend, SubmitScore, InviteFriend, PostMessage, GetUser;

    // The requests are named as the page names its methods, spelling and all.
    public void saveFriend(string uid0) => Call(nameof(saveFriend), JsonText.OfTexts(("uid0", uid0)));

    public void listUsersFriended(string uid0) => Call(nameof(listUsersFriended), JsonText.OfTexts(("uid0", uid0)));

    public void listUsersFriending(string uid0) => Call(nameof(listUsersFriending), JsonText.OfTexts(("uid0", uid0)));

    public void getFriendship(string uid0, string uid1) => Call(nameof(getFriendship), JsonText.OfTexts(("uid0", uid0), ("uid1", uid1)));

    public void deleteFriend(string userID) => Call(nameof(deleteFriend), JsonText.OfTexts(("uid0", userID)));

    /// <summary>
    /// Awards travel as one text: "3" and "7" become "3,7".
    /// </summary>
    public void submitAward(IEnumerable<string> awards, string platform) =>
        Call(nameof(submitAward), JsonText.OfTexts(("awards", string.Join(',', awards)), ("platform", platform)));

    public void chellengeFriend(string platform) => Call(nameof(chellengeFriend), JsonText.OfTexts(("platform", platform)));

    public void submitScore(string score, string platform) => submitScore(score, "1", platform);

    /// <summary>
    /// Numbers go out as texts, so a score of 250 is sent as "250". Both overloads are answered
    /// through SubmitScore.
    /// </summary>
    public void submitScore(string score, string level, string platform) =>
        Call(nameof(submitScore), JSCaller.BuildJSON(("score", score), ("level", level), ("platform", platform)));

    public void inviteFriend(string platform) => Call(nameof(inviteFriend), JsonText.OfTexts(("platform", platform)));

    /// <summary>
    /// BuildJSON embeds a message that is itself a JSON object, such as {"a":1}, as an object; any
    /// other message is quoted.
    /// </summary>
    public void postMessage(string msg, string platform) =>
        Call(nameof(postMessage), JSCaller.BuildJSON(("msg", msg), ("platform", platform)));

    public void getUser(string uid0) => Call(nameof(getUser), JSCaller.BuildJSON(("uid0", uid0)));

    /// <summary>
    /// Text that is not a JSON object is dropped after logging. An answer without a method gets the
    /// name "default", which the table lacks, so it is only reported. If "data" is null,
    /// subscribers still get a payload, an object with an "error" member.
    /// </summary>
    public void ProcessData(string json)
    {
        JSCaller.consoleLog("KVSocial::" + json);
        if (MethodAnswer.Read(json, "response datanot found") is not { } answer)
            return;

        JSCaller.consoleLog("################" + answer.Method);
        if (answers.TryGetValue(answer.Method, out var eventOf))
            eventOf(this)?.Invoke(new SocialEventArgs(answer.Payload));
        else
            answer.ReportUnknown();
    }

    /// <summary>
    /// JSCaller adds the method to the data: getUser("5") sends {"uid0":"5","method":"getUser"}.
    /// The data must therefore have no "method" of its own.
    /// </summary>
    static void Call(string method, string data) => JSCaller.Call(NoticeID.SOCIAL_API, method, data);
}
