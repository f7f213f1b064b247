/*
 * Reads and writes player properties for the logged-in player's token. Both GetData forms pass
 * through TryBeginDataRequest, which routes the answer and raises isWaitingForData. Callers poll
 * that flag and then read lastRetrievedDataList.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

// The players' properties on the service. One request to read them is in flight at a time; a second is dropped.
public sealed partial class KvSocialApiManager
{
    List<RetrievedData>? lastRetrievedDataList;
    bool isWaitingForData;

    public List<RetrievedData>? LastRetrievedDataList => lastRetrievedDataList;

    public void StoreData(List<DataToStore> data)
    {
        if (IsLoggedIn)
            NewRequest().StoreData(loginData.Token, data);
    }

    public void GetData(List<string> fieldsName, string userId)
    {
        if (TryBeginDataRequest())
            NewRequest().GetData(loginData.Token, fieldsName, userId);
    }

    public void GetData(List<string> fieldsName, List<string> userIds)
    {
        if (TryBeginDataRequest())
            NewRequest().GetData(loginData.Token, fieldsName, userIds);
    }

    bool TryBeginDataRequest()
    {
        if (isWaitingForData)
            return false;

        // Done only once the request is accepted, so a dropped call does not take the slots from
        // the one in flight.
        RouteData(OnGetDataSuccess, OnGetDataFail);
        isWaitingForData = true;
        return true;
    }

    void OnGetDataSuccess(List<RetrievedData> records)
    {
        lastRetrievedDataList = records;
        isWaitingForData = false;
    }

    void OnGetDataFail()
    {
        Discard(ref lastRetrievedDataList);
        // Cleared on failure too, or a routine polling the flag would never end.
        isWaitingForData = false;
    }
}
