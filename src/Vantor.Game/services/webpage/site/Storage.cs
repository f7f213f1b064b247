/*
 * Carries storage requests out and their answers back in, by two routes. The plain get, set and
 * delete only raise events with the caller's JSON, so nothing happens unless someone has
 * subscribed. The ghost data requests build their own JSON and call the page directly, with a
 * notice id as the function name. Answers of both kinds enter through ProcessData, where the
 * notice id, not the JSON, selects the event.
 */
namespace com.kelvo;

/// <summary>The JSON of a storage request or answer, just as it was given.</summary>
public sealed record StorageEventArgs(string data);

/// <summary>Takes a storage request or answer.</summary>
public delegate void StorageChangedEventHandler(StorageEventArgs args);

/// <summary>The client of the site's key-value store and of its ghost data, which is kept by user and level.</summary>
public sealed class Storage
{
    /// <summary>
    /// Answers and ProcessData share this table, so an entry added here is both recognised and
    /// delivered. Each function reads the event at delivery, which lets one static table serve
    /// every instance.
    /// </summary>
    static readonly Dictionary<string, Func<Storage, StorageChangedEventHandler?>> answers = new()
    {
        [NoticeID.STORAGE_GET] = storage => storage.DataReceived,
        [NoticeID.STORAGE_SET] = storage => storage.DataSet,
        [NoticeID.STORAGE_DELETE] = storage => storage.DataDeleted,
        [NoticeID.STORAGE_ERROR] = storage => storage.Error,
        [NoticeID.STORAGE_GHOSTDATA_SET] = storage => storage.GhostdataSet,
        [NoticeID.STORAGE_GHOSTDATA_GET] = storage => storage.GhostdataReceived,
        [NoticeID.STORAGE_GHOSTDATA_LIST] = storage => storage.GhostdataListReceived,
        [NoticeID.STORAGE_GHOSTDATA_DELETE] = storage => storage.GhostdataDeleted,
    };

    public Storage() => Log.Info("-> Storage created ");

    /// <summary>Requests, which the hub carries out.</summary>
    public event StorageChangedEventHandler? Get, Set, Delete;

    public event StorageChangedEventHandler? DataSet, DataReceived, DataDeleted, Error;
    public event StorageChangedEventHandler? GhostdataSet, GhostdataReceived, GhostdataListReceived, GhostdataDeleted;

    public string data { get; } = "";

    /// <summary>
    /// Tells whether ProcessData has an event for this id; it does not tell whether anyone
    /// subscribed.
    /// </summary>
    public static bool Answers(string noticeID) => answers.ContainsKey(noticeID);

    public void get() => Request(Get, "Storage.get", "");

    public void get(string json) => Request(Get, "Storage.get " + json, json);

    public void set(string json) => Request(Set, "Storage.set " + json, json);

    public void delete(string json) => Request(Delete, "Storage.delete " + json, json);

    public void getGhostData(string userID, int level) =>
        Call(NoticeID.STORAGE_GHOSTDATA_GET, ("userID", userID), ("level", $"{level}"));

    /// <summary>
    /// A jsonObject that parses as a JSON object is embedded as one, otherwise it is sent as a
    /// quoted text. A null score leaves the member out altogether.
    /// </summary>
    public void setGhostData(string userID, int level, string jsonObject, string? score = null) =>
        Call(NoticeID.STORAGE_GHOSTDATA_SET, ("userID", userID), ("level", $"{level}"), ("jsonObject", jsonObject), ("score", score));

    public void listGhostData(int level, int limit, bool random) => List(level, limit, random);

    public void listGhostData(int level, int limit, bool random, int lek) => List(level, limit, random, ("lek", $"{lek}"));

    public void listGhostData(int level, int limit, bool random, double low_score, double top_score) =>
        List(level, limit, random, ("low_score", $"{low_score}"), ("top_score", $"{top_score}"));

    /// <summary>
    /// Selects by user instead of by range, so it skips List and sends neither "limit" nor
    /// "random".
    /// </summary>
    public void listGhostData(int level, IEnumerable<string> uids) =>
        Call(NoticeID.STORAGE_GHOSTDATA_LIST, ("level", $"{level}"), ("uids", string.Join(',', uids)));

    /// <summary>
    /// OfTexts quotes the user id whatever it looks like, where BuildJSON would embed one that
    /// parses as an object.
    /// </summary>
    public void deleteGhostData(string userID, int level) =>
        JSCaller.Call(NoticeID.STORAGE_GHOSTDATA_DELETE, JsonText.OfTexts(("userID", userID), ("level", $"{level}")));

    /// <summary>
    /// Goes to the page under its own name, unlike KVSocial.getUser, which is sent under the shared
    /// social id.
    /// </summary>
    public void getUser(string userID) => Call("getUser", ("uid0", userID));

    /// <summary>
    /// The JSON is passed on unparsed, so subscribers must cope with malformed text. An unknown id,
    /// or an event without subscribers, ends after the log line.
    /// </summary>
    public void ProcessData(string notice_id, string json)
    {
        JSCaller.consoleLog($"Storage ProcessData {notice_id} {json}");
        answers.GetValueOrDefault(notice_id)?.Invoke(this)?.Invoke(new StorageEventArgs(json));
    }

    /// <summary>
    /// Callers pass the event's current delegate, which is null without subscribers; the request is
    /// then logged and goes no further.
    /// </summary>
    static void Request(StorageChangedEventHandler? request, string consoleLine, string json)
    {
        JSCaller.consoleLog(consoleLine);
        request?.Invoke(new StorageEventArgs(json));
    }

    /// <summary>
    /// Extra members follow the common three: level 2, limit 10, random true and lek 7 give
    /// {"level":"2","limit":"10","random":"1","lek":"7"}.
    /// </summary>
    static void List(int level, int limit, bool random, params (string, string?)[] more) =>
        Call(NoticeID.STORAGE_GHOSTDATA_LIST, [("level", $"{level}"), ("limit", $"{limit}"), ("random", random ? "1" : "0"), .. more]);

    /// <summary>Members without a value are left out.</summary>
    static void Call(string functionName, params (string Key, string? Value)[] members) => JSCaller.Call(
        functionName, JSCaller.BuildJSON(members.Where(member => member.Value is not null).Select(member => (member.Key, member.Value!))));
}
