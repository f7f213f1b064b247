/*
 * Declares each setting as a static record that pairs a key with its default and, where needed, a
 * test or a range. Making the records reads no setting: a caller asks one of them for Read, which
 * hands the key, the default and the limits to Settings. Chooses and Told are wording only and do
 * not affect what Read returns. All builds its array anew at each access from a list kept by hand,
 * so a new setting has to be declared and also added there. AdmobUnit and ShareAddress make the
 * entries that differ only in a few parts.
 */
using System.Globalization;

namespace Vantor.Game;

/// <summary>A key of settings.json: what it chooses, and the default as the README's table of settings words it.</summary>
public abstract record Setting(string Key, string Chooses, string Told);

/// <summary>A text, with the test that a usable one passes; any other counts as the default.</summary>
public sealed record TextSetting(string Key, string Chooses, string Told, string Default, Func<string, bool>? Usable = null)
    : Setting(Key, Chooses, Told)
{
    /// <summary>
    /// A setting without a test of its own passes one that accepts any text, the empty one
    /// included.
    /// </summary>
    public string Read() => Settings.GetString(Key, Default, Usable ?? (_ => true));
}

/// <summary>A whole number from <paramref name="Least"/> to <paramref name="Most"/>.</summary>
public sealed record NumberSetting(string Key, string Chooses, string Told, Func<int> Default, int Least, int Most = int.MaxValue)
    : Setting(Key, Chooses, Told)
{
    /// <summary>
    /// Default is called at each read and not when the record is made, so it can rest on a value
    /// that is worked out later, such as one taken from the application's version.
    /// </summary>
    public int Read() => Settings.GetInt(Key, Default(), Least, Most);
}

/// <summary>One of a few names, the first being the default; the service that reads it knows what each name makes.</summary>
public sealed record ChoiceSetting(string Key, string Chooses, params string[] Choices) : Setting(Key, Chooses, $"`{Choices[0]}`")
{
    /// <summary>
    /// The name is not compared with Choices here, so the reading service has to deal with one
    /// outside the list. Choices needs at least one entry, and reordering the names changes the
    /// default.
    /// </summary>
    public string Read() => Settings.GetString(Key, Choices[0]);
}

/// <summary>
/// Every key that the game reads from settings.json, the one table of them: the readers ask it, the boot journeys try each key
/// spoilt, and a test holds the README's table to it. Every default needs no network, and with all of them the game opens no
/// connection.
/// </summary>
public static class GameSettings
{
    // The store's cipher takes keys of 4 to 56 bytes.
    const int ShortestKeyDigits = 8, LongestKeyDigits = 112;

    /// <summary>
    /// These constants are words for the README's table, shared by several settings; changing one
    /// alters what is told and not what is read.
    /// </summary>
    const string Own = "the game's own", None = "none", Placeholders = "placeholders";
    const string Adapters = "each `sdk`, `desk` or `none`";
    const string AdUnits = "the ids of the advertisement units";
    const string ServiceIds = "the ids and keys of those services";
    const string ShareAddresses = "the web addresses of share links and of the store's page";

    public static readonly TextSetting ServerHost = new("server.host",
        "a time server (a name or an address); without one the computer's clock is used", None, "",
        host => host.Length == 0 || Uri.CheckHostName(host) != UriHostNameType.Unknown);

    /// <summary>
    /// Both the told default and the real one come from the same constant, so they cannot drift
    /// apart. The lower limit of 1 keeps out port 0, and ushort.MaxValue is 65535.
    /// </summary>
    public static readonly NumberSetting ServerPort = new("server.port", "its port, 1 to 65535",
        GlobalData.DefaultMainPort.ToString(CultureInfo.InvariantCulture), () => GlobalData.DefaultMainPort, 1, ushort.MaxValue);

    /// <summary>
    /// The default follows the application's version through Utility.verCode, so it is told in
    /// words instead of as a number.
    /// </summary>
    public static readonly NumberSetting ServerVersionCode = new("server.versionCode",
        "the version number that the game tells it, 0 or more", Own, () => Utility.verCode(App.Version), 0);

    /// <summary>
    /// The &amp;&amp; binds tighter than the ||, so a key is either empty or passes both later
    /// tests. The length is checked before the slice, which would throw on a shorter key. A key of
    /// 7 characters fails; in one of 12, only the first 8 must be ASCII, and an ASCII character
    /// takes one byte in UTF-8.
    /// </summary>
    public static readonly TextSetting ServerCipherKey = new("server.cipherKey",
        "the key that requests to it are enciphered with: at least 8 characters, the first 8 plain ASCII", None, "",
        key => key.Length == 0 || key.Length >= Utility.DesKeyLength && key[..Utility.DesKeyLength].All(char.IsAscii));

    /// <summary>
    /// Two digits make one byte, hence twice the cipher's key length. Lengths between 0 and 16
    /// fail, as does a 16-character text with a letter beyond F.
    /// </summary>
    public static readonly TextSetting ServerCipherVector = new("server.cipherVector", "the vector of that cipher: 16 hexadecimal digits", None, "",
        hex => hex.Length is 0 or 2 * Utility.DesKeyLength && hex.All(char.IsAsciiHexDigit));

    /// <summary>
    /// An empty address passes and stands for no download; any other must satisfy IsWebAddress.
    /// </summary>
    public static readonly TextSetting ConfigUrl = new("config.url",
        "a web address (`http` or `https`, ending with `/`) where a newer configuration archive may be downloaded", None, "",
        url => url.Length == 0 || Settings.IsWebAddress(url));

    /// <summary>
    /// OBFS is called once, when this class is initialised, to make the default. There is no test,
    /// since any text may be a password.
    /// </summary>
    public static readonly TextSetting ConfigArchivePassword = new("config.archivePassword", "the password of that archive", Own,
        VantorDataLoader.OBFS(VantorDataLoader.ScrambledPassword));

    /// <summary>
    /// The length must be even because two digits make a byte: 8 to 112 digits are the 4 to 56
    /// bytes that the cipher takes, so 9 digits fail and 10 pass. A key kept under one value cannot
    /// be opened under another, so changing this default affects progress already stored.
    /// </summary>
    public static readonly TextSetting StoreKeyCipherKey = new("store.keyCipherKey",
        "the key, 8 to 112 hexadecimal digits, under which the key of your progress is kept", Own, "C1E94A7D03F6B258",
        hex => hex.Length % 2 == 0 && hex.Length is >= ShortestKeyDigits and <= LongestKeyDigits && hex.All(char.IsAsciiHexDigit));

    /// <summary>
    /// The name must not be empty. Renaming the entry makes the reader look elsewhere for the key,
    /// so a key kept under the former name is no longer found.
    /// </summary>
    public static readonly TextSetting StoreDataKeyEntry = new("store.dataKeyEntry",
        "the name, of letters and digits, of the entry that keeps that key", Own, "a7f04c9e18b6d5e2",
        name => name.Length > 0 && name.All(char.IsAsciiLetterOrDigit));

    /// <summary>
    /// The first name after the description is the default, here `desk`. The description repeats
    /// the names by hand, so a new transport has to be added in both places.
    /// </summary>
    public static readonly ChoiceSetting SocialTransport = new("social.transport",
        "where leaderboards and rivals come from: `desk` (sample players), `device` or `none`", "desk", "device", "none");

    public static readonly TextSetting SocialApiKey = new("social.apiKey", "the social service's keys", None, "");
    public static readonly TextSetting SocialHmacKey = new("social.hmacKey", "the social service's keys", None, "");

    /// <summary>
    /// The default here is `android`, not `desk`: the order of the names decides, and it differs
    /// from one service to the next.
    /// </summary>
    public static readonly ChoiceSetting StoreAdapter = new("store.adapter", "`android`, `ios`, `windowsPhone` or `desk`", "android", "ios", "windowsPhone", "desk");
    public static readonly ChoiceSetting InterstitialsAdapter = new("interstitials.adapter", "`engine`, `sdk`, `desk` or `none`", "engine", "sdk", "desk", "none");
    public static readonly ChoiceSetting AnalyticsAdapter = new("analytics.adapter", Adapters, "sdk", "desk", "none");
    public static readonly ChoiceSetting AdjustAdapter = new("adjust.adapter", Adapters, "sdk", "desk", "none");
    public static readonly ChoiceSetting AppsFlyerAdapter = new("appsFlyer.adapter", Adapters, "sdk", "desk", "none");
    public static readonly ChoiceSetting AchievementsAdapter = new("achievements.adapter", "`desk`, `android` or `ios`", "desk", "android", "ios");
    public static readonly ChoiceSetting OffersAdapter = new("offers.adapter", "`desk` or `none`", "desk", "none");
    /// <summary>
    /// Here `none` comes first, so the service stays off unless a setting chooses otherwise.
    /// </summary>
    public static readonly ChoiceSetting GooglePlusAdapter = new("googlePlus.adapter", "`none`, `android` or `desk`", "none", "android", "desk");

    public static readonly TextSetting PhoneAdUnit = new("interstitials.phoneAdUnit", AdUnits, Placeholders, "00000000000000000000000000000001");
    public static readonly TextSetting TabletAdUnit = new("interstitials.tabletAdUnit", AdUnits, Placeholders, "00000000000000000000000000000002");
    /// <summary>
    /// The four units differ in their key and in the number that ends the default id, which keeps
    /// the ids distinct.
    /// </summary>
    public static readonly TextSetting AdmobAndroidInterstitial = AdmobUnit("androidInterstitial", 1);
    public static readonly TextSetting AdmobIosInterstitial = AdmobUnit("iosInterstitial", 2);
    public static readonly TextSetting AdmobAndroidRewarded = AdmobUnit("androidRewarded", 3);
    public static readonly TextSetting AdmobIosRewarded = AdmobUnit("iosRewarded", 4);
    /// <summary>
    /// Unlike the other advertisement ids, this one has a test, so an empty id counts as the
    /// default.
    /// </summary>
    public static readonly TextSetting AdsGameId = new("ads.gameId", AdUnits, Placeholders, "1000001", id => id.Length > 0);

    public static readonly TextSetting OffersAppId = new("offers.appId", ServiceIds, Placeholders, "");
    public static readonly TextSetting OffersSecurityToken = new("offers.securityToken", ServiceIds, Placeholders, "");
    public static readonly TextSetting AnalyticsDevelopmentKey = new("analytics.developmentKey", ServiceIds, Placeholders, "a6c2e4b8");
    public static readonly TextSetting AnalyticsIosKey = new("analytics.iosKey", ServiceIds, Placeholders, "b7d3a5c9");
    public static readonly TextSetting AnalyticsAndroidKey = new("analytics.androidKey", ServiceIds, Placeholders, "c8e4b6d0");
    public static readonly TextSetting AnalyticsAmazonKey = new("analytics.amazonKey", ServiceIds, Placeholders, "d9a5c7e1");
    public static readonly TextSetting AdjustAppToken = new("adjust.appToken", ServiceIds, Placeholders, "");
    public static readonly TextSetting AppsFlyerDeveloperKey = new("appsFlyer.developerKey", ServiceIds, Placeholders, "");
    public static readonly TextSetting AppsFlyerAppleAppId = new("appsFlyer.appleAppId", ServiceIds, Placeholders, "");
    public static readonly TextSetting AchievementsIdPrefix = new("achievements.idPrefix", ServiceIds, Placeholders, "VantorGameSvc00A");

    public static readonly TextSetting ShareShortLink = ShareAddress("share.shortLink", "https://vantor.example/get");
    public static readonly TextSetting SharePage = ShareAddress("share.page", "https://vantor.example/");
    public static readonly TextSetting SharePicture = ShareAddress("share.picture", "https://vantor.example/share.png");
    public static readonly TextSetting ShareStorePage = ShareAddress("share.storePage", "https://store.example/details?id=");

    /// <summary>
    /// An empty link is allowed here, unlike for the share addresses, because it means that there
    /// is no page to open.
    /// </summary>
    public static readonly TextSetting FacebookPage = new("links.facebookPage",
        "the web address of the game's page, where the configuration names none", None, "", link => link.Length == 0 || Settings.IsWebAddress(link));

    /// <summary>
    /// IsWebAddress is the whole test, without an exception for an empty text as in the setting
    /// above.
    /// </summary>
    public static readonly TextSetting PublisherSite = new("publisher.site", "the web address of the publisher", "`kelvo.example`",
        "https://kelvo.example", Settings.IsWebAddress);

    /// <summary>All of them, in the order of the README's table.</summary>
    public static Setting[] All =>
    [
        ServerHost, ServerPort, ServerVersionCode, ServerCipherKey, ServerCipherVector, ConfigUrl, ConfigArchivePassword,
        StoreKeyCipherKey, StoreDataKeyEntry, SocialTransport, SocialApiKey, SocialHmacKey, StoreAdapter, InterstitialsAdapter,
        AnalyticsAdapter, AdjustAdapter, AppsFlyerAdapter, AchievementsAdapter, OffersAdapter, GooglePlusAdapter,
        PhoneAdUnit, TabletAdUnit, AdmobAndroidInterstitial, AdmobIosInterstitial, AdmobAndroidRewarded, AdmobIosRewarded, AdsGameId,
        OffersAppId, OffersSecurityToken, AnalyticsDevelopmentKey, AnalyticsIosKey, AnalyticsAndroidKey, AnalyticsAmazonKey,
        AdjustAppToken, AppsFlyerDeveloperKey, AppsFlyerAppleAppId, AchievementsIdPrefix,
        ShareShortLink, SharePage, SharePicture, ShareStorePage, FacebookPage, PublisherSite,
    ];

    /// <summary>
    /// D10 pads the number with zeros to ten digits, so 3 ends the id with 0000000003. The name is
    /// put after "admob." to make the key.
    /// </summary>
    static TextSetting AdmobUnit(string name, int number) =>
        new($"admob.{name}", AdUnits, Placeholders, $"pub-0000000000000000/{number:D10}");

    /// <summary>
    /// The told default is one phrase for all the share addresses, so a default on another site
    /// would need that phrase changed too.
    /// </summary>
    static TextSetting ShareAddress(string key, string address) =>
        new(key, ShareAddresses, "`vantor.example` and `store.example` pages", address, Settings.IsWebAddress);
}
