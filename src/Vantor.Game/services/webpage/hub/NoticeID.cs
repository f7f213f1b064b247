/*
 * Holds the ids that stand before the line break in the page's notices. KelvoAPI.Route first sorts
 * by the text within an id, and the switches in RouteExactly and KelvoCurrencies.ProcessData then
 * compare whole ids with these constants. The comparison minds upper and lower case, so a changed
 * letter leaves a notice unmatched.
 */
namespace com.kelvo;

/// <summary>The ids of the page's notices, spelt as the page spells them.</summary>
public static class NoticeID
{
    public const string REQUEST_SCREENGRAB = "request_screengrab";
    /// <summary>
    /// The name and the value differ here: look for "parameters" when tracing this notice in a log.
    /// </summary>
    public const string EMBED_VARIABLES = "parameters";

    public const string HIGHSCORES_CLOSE = "highscores_close";
    /// <summary>
    /// The other ids of this group begin with this one, which does no harm because they are
    /// compared whole: "highscores_failed" does not match "highscores".
    /// </summary>
    public const string HIGHSCORES = "highscores";
    public const string HIGHSCORES_FAILED = "highscores_failed";
    public const string HIGHSCORES_ERROR = "highscores_error";

    public const string USER_DETAILS = "auth_user_details";
    public const string LOGIN = "auth_login";
    public const string LOGIN_CANCELLED = "auth_cancelled";
    public const string SIGNUP = "auth_signup";

    /// <summary>
    /// The hub compares none of the award ids itself; containing "award" is what sends them to the
    /// awards service.
    /// </summary>
    public const string AWARD_INITIALIZED = "award_initialized";
    public const string AWARD_GIVEN = "award_given";
    public const string AWARD_FAILED = "award_failed";
    public const string AWARD_SERVICE_ERROR = "award_service_error";

    /// <summary>
    /// The ids for get, set and delete are also the names of the page functions that the hub calls
    /// for Storage, so changing one alters the outgoing call as well.
    /// </summary>
    public const string STORAGE_GET = "storage_get";
    public const string STORAGE_SET = "storage_set";
    public const string STORAGE_ERROR = "storage_error";
    public const string STORAGE_DELETE = "storage_delete";
    /// <summary>
    /// These lack the "storage_" prefix, so a test for that prefix would miss them.
    /// </summary>
    public const string STORAGE_GHOSTDATA_SET = "setGhostData";
    public const string STORAGE_GHOSTDATA_GET = "getGhostData";
    public const string STORAGE_GHOSTDATA_LIST = "listGhostData";
    public const string STORAGE_GHOSTDATA_DELETE = "deleteGhostData";

    /// <summary>
    /// One id covers all social notices, and the service is given the JSON without the id, so what
    /// happened has to be told from the JSON. The same holds for the leaderboards.
    /// </summary>
    public const string SOCIAL_API = "socialAPI";
    public const string LEADERBOARDS_API = "leaderboardsAPI";

    /// <summary>
    /// A new currency notice needs "currencies" in its id to be routed to the service, and a case
    /// in ProcessData to raise an event.
    /// </summary>
    public const string CURRENCIES_READY = "currencies_ready";
    public const string CURRENCIES_BALANCE = "currencies_balance";
    public const string CURRENCIES_BALANCES = "currencies_balances";
    /// <summary>
    /// Concerns items; bundles have ids of their own, and the two lead to different events with
    /// different contents.
    /// </summary>
    public const string CURRENCIES_PURCHASED = "currencies_purchased";
    public const string CURRENCIES_BUNDLE_PURCHASE_FAILED = "currencies_bundle_purchase_failed";
    public const string CURRENCIES_BUNDLE_PURCHASED = "currencies_bundle_purchased";
    public const string CURRENCIES_PURCHASE_FAILED = "currencies_purchase_failed";
    public const string CURRENCIES_ITEMQNT_DECREMENTED = "currencies_itemqnt_decremented";
    public const string CURRENCIES_PURCHASE_CANCELLED = "currencies_purchase_cancelled";
    public const string CURRENCIES_PURCHASE_ACCEPTED = "currencies_purchase_accepted";
    public const string CURRENCIES_CONVERT_CANCELLED = "currencies_convert_cancelled";
    public const string CURRENCIES_CONVERT_ACCEPTED = "currencies_convert_accepted";
    public const string CURRENCIES_CURRENCY_CONVERTED = "currencies_currency_converted";
    public const string CURRENCIES_CONVERSION_FAILED = "currencies_conversion_failed";
    public const string CURRENCIES_ITEM_BYID = "currencies_item_byid";
    public const string CURRENCIES_ITEMS_GAMEID = "currencies_items_gameid";
    public const string CURRENCIES_BUNDLES = "currencies_bundles";
    public const string CURRENCIES_ITEM_INFO = "currencie_item_info";
    public const string CURRENCIES_AVAILABLE_CURRENCIES = "currencies_available_currencies";
    public const string CURRENCIES_CURRENCY_BYID = "currencies_currency_byid";
    /// <summary>
    /// The capitals here and in the next id are part of the spelling; putting them in lower case
    /// would stop the match.
    /// </summary>
    public const string CURRENCIES_ADJUST_CURRENCY_BALANCE = "currencies_adjust_Currency_Balance";
    public const string CURRENCIES_DECREMENT_ITEM_BALANCE = "currencies_decrement_Item_Balance";
    public const string CURRENCIES_USER_ITEM_QUANTITY = "currencies_user_item_quantity";
    public const string CURRENCIES_USER_ITEMS_BY_GAMEID = "currencies_user_items_by_gameid";
    public const string CURRENCIES_ERROR = "currencies_error";
    public const string CURRENCIES_FAILED = "currencies_failed";
    public const string CURRENCIES_GIVE_ITEM = "currencies_give_item";
    public const string CURRENCIES_TOPUP_CLOSED = "currencies_topup_closed";
    public const string CURRENCIES_OFFER_AVAILABILITY = "currencies_offer_availability";
    public const string CURRENCIES_OFFER_COMPLETE = "currencies_offer_complete";
}
