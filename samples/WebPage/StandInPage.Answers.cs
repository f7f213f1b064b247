/*
 * Chooses the scripted page's replies. Serve passes on each call that is not about the screen
 * grab, and AnswerTo returns a notice's id and its JSON, or null when there is nothing to say;
 * Serve then joins the two with a line break and posts them to the game. Only stored and gems
 * change between calls, and they live as long as the component.
 */
using System.Text.Json;
using com.kelvo;
using com.kelvo.currencies;

namespace Vantor.Samples;

public sealed partial class StandInPage
{
    public const string SessionId = "s3ss10n-0f-mira";

    const int TurboPrice = 40;

    const string Variables = $$"""
        {"kv_sessid": "{{SessionId}}", "kv_lang": "en", "store_google_url": "https://shop.example.org/vantor", "store_ios_url": ""}
        """;

    const string User = $$"""
        {"id": "12", "sid": "{{SessionId}}", "email": "mira@example.org", "nickname": "Mira", "location": "Lisbon", "avatarCode": 7,
         "worldRank": 310, "starRank": 4.5, "challenges": 2, "friends": 9, "userLevel": 6,
         "playerPageURL": "https://games.example.org/mira", "playerAvatarURL": "https://games.example.org/mira.png"}
        """;

    const string BadgeLayout = """
        {"speed": 0.5, "wait": 1.5, "start": {"x": 1, "y": 0.1},
         "slots": {"0": {"rel_pixel_x": -142, "rel_pixel_y": 0}, "1": {"rel_pixel_y": 70}, "2": {"rel_pixel_y": 140} } }
        """;

    /// <summary>
    /// Currency 1 and item 7 are the ids that WebPageDemo buys with, and SellTurbo reports item 7
    /// as sold.
    /// </summary>
    const string Catalogue = """
        {"currencies": {"1": {"id": 1, "name": "Gems"} }, "items": {"7": {"id": 7, "name": "Turbo", "description": "A flying start"} } }
        """;

    /// <summary>
    /// Kept from best to worst, because the board numbers the entries by position. Names must
    /// differ, as Board uses them as dictionary keys.
    /// </summary>
    static readonly (string Name, int Score)[] Scores = [("Ines", 48200), ("Kofi", 39750), ("Mira", 31400), ("Tomas", 18900)];
    static readonly string[] AwardTitles = ["First gate", "Slipstreamer", "Truck jumper", "Coin collector", "Globetrotter"];

    /// <summary>
    /// Setting replaces the whole text and echoes it; a read before that gives an empty object.
    /// </summary>
    string stored = "{}";
    /// <summary>
    /// Enough for two turbos at 40: 100, 60, 20, after which a purchase fails and leaves the 20.
    /// </summary>
    int gems = 100;

    static string Board =>
        JsonSerializer.Serialize(Scores.ToDictionary(entry => entry.Name, entry => new { username = entry.Name, score = entry.Score }));

    /// <summary>
    /// Ids count from 1 and the titles repeat: 1 and 6 are both "First gate". The serializer writes
    /// the byte array as Base64 text.
    /// </summary>
    static string Award(int id) => JsonSerializer.Serialize(new
    {
        id,
        title = AwardTitles[(id - 1) % AwardTitles.Length],
        bitmapString = File.ReadAllBytes(Assets.PathOf("textures/webpage/badge.png")),
    });

    (string Id, string Json)? AnswerTo(string function, string data) => function switch
    {
        KelvoAPI.GET_EMBED_VARIABLES => (NoticeID.EMBED_VARIABLES, Variables),
        KelvoAPI.GET_USER_DETAILS => (NoticeID.USER_DETAILS, User),
        KelvoAPI.GET_TOP_HIGHSCORES => (NoticeID.HIGHSCORES, Board),
        NoticeID.STORAGE_SET => (NoticeID.STORAGE_SET, stored = data),
        NoticeID.STORAGE_GET => (NoticeID.STORAGE_GET, stored),
        KelvoAwards.AWARDS_INIT => (NoticeID.AWARD_INITIALIZED, BadgeLayout),
        AwardsAPI.AWARDS_GIVE_AWARD => (NoticeID.AWARD_GIVEN, Award(JsonMembers.ParseObject(data).Read<int>("award_id"))),
        KelvoCurrencies.CURRENCIES_INIT => (NoticeID.CURRENCIES_READY, Catalogue),
        KelvoCurrencies.CURRENCIES_GET_BALANCES => (NoticeID.CURRENCIES_BALANCES, $$"""{"1": {"currencyId": 1, "balance": {{gems}} } }"""),
        KelvoCurrencies.CURRENCIES_PURCHASE_ITEM => SellTurbo(),
        _ => null,
    };

    (string Id, string Json) SellTurbo()
    {
        if (gems < TurboPrice)
            return (NoticeID.CURRENCIES_PURCHASE_FAILED, """{"code": 402, "message": "Not enough gems"}""");

        gems -= TurboPrice;
        return (NoticeID.CURRENCIES_PURCHASED, """{"item_ids": [7]}""");
    }
}
