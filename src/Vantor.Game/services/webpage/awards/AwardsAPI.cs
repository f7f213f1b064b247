/*
 * Sends the page a named call with an award id in a small JSON argument; nothing is returned to
 * the caller.
 */
namespace com.kelvo;

/// <summary>The page calls that both awards services make.</summary>
public sealed class AwardsAPI
{
    public const string AWARDS_GIVE_AWARD = "awards_GiveAward", AWARDS_HAS_AWARD = "awards_HasAward";

    public static void CallAbout(uint awardId, string functionName)
    {
        // Zero is logged and not sent, while 7 goes out as { "award_id" : 7 }.
        if (awardId == 0)
            Log.Info("awardId can't be smaller than one!");
        else
            JSCaller.Call(functionName, $$"""{ "award_id" : {{awardId}} }""");
    }

    public void GiveAward(uint awardId) => CallAbout(awardId, AWARDS_GIVE_AWARD);

    public void HasAward(uint awardId) => CallAbout(awardId, AWARDS_HAS_AWARD);
}
