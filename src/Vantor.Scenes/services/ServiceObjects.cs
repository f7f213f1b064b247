/*
 * Gathers the ad, social, shop and analytics components on a single object for the boot scene,
 * along with the manager that loads the sponsors' pictures. Each helper returns one group of
 * components, and ForBootScene adds the groups in turn. Settings are read while the object is
 * being built, so they must be available by then.
 */
namespace Vantor.Scenes;

/// <summary>The one persistent object that holds every outside service. Keys and ids come from the settings.</summary>
public static class ServiceObjects
{
    public static SceneObject ForBootScene()
    {
        // Needed twice: the ad service keeps a reference to its component, and the services object
        // holds the screen as a child, so that the two stay together.
        var placeholder = PlaceholderAdScreen.Build();
        return new SceneObject("Services")
            .With(new DeskAdService { placeholder = placeholder.Require<PlaceholderAd>() }, new DeskAdmobSdk())
            .With(Social())
            .With(Commerce())
            .With(Analytics())
            .With(SponsorPictures.Manager())
            .Holding(placeholder);
    }

    /// <summary>
    /// The pictures and property names are set here, while the two keys of the social API are read
    /// from the settings.
    /// </summary>
    static Component[] Social() =>
    [
        new VantorKvSocialApiData
        {
            // The order is Europe, Asia, New York, USA, which differs from that of Location.All,
            // so do not index this list by a location's place there.
            leaderboardIds = ["distance_europe", "distance_asia", "distance_ny", "distance_usa"],
            levelPropertyName = "level",
            experiencePropertyName = "experience",
            defaultUserPicture = Assets.Sprite("avatars/default"),
            blueUserPicture = Assets.Sprite("avatars/blue"),
            greenUserPicture = Assets.Sprite("avatars/green"),
            pinkUserPicture = Assets.Sprite("avatars/pink"),
        },
        new KvSocialApiManager { apiKey = GameSettings.SocialApiKey.Read(), hmacKey = GameSettings.SocialHmacKey.Read() },
        new GooglePlusManager(),
        new VantorFacebookManager(),
        new VantorFBLoginPopupManager(),
        new VantorNotificationManager(),
        new VantorSocial(),
        new VantorLocalNotifications(),
        new VantorRateIt(),
        new VantorNewsIntegration(),
        new VantorFeeds(),
    ];

    /// <summary>
    /// Order matters within this list: AdmobHandler has to stay ahead of VantorCoinsService.
    /// Interstitial and rewarded ads have separate unit ids, each with one for Android and one for
    /// iOS.
    /// </summary>
    static Component[] Commerce() =>
    [
        new VantorInAppManager(),
        new VantorDaysCounterForAdvertising(),
        new VantorInterstitialsManager(),
        new VantorMoPubManager
        {
            phoneInterstitialAdUnit = GameSettings.PhoneAdUnit.Read(),
            tabletInterstitialAdUnit = GameSettings.TabletAdUnit.Read(),
        },

        // The coins service uses this handler as it wakes.
        new AdmobHandler
        {
            andAdUnitId = GameSettings.AdmobAndroidInterstitial.Read(),
            iosAdUnitId = GameSettings.AdmobIosInterstitial.Read(),
            andRwdAdUnitId = GameSettings.AdmobAndroidRewarded.Read(),
            iosRwdAdUnitId = GameSettings.AdmobIosRewarded.Read(),
        },
        new VantorCoinsService(),
        new VantorChartboostManager(),
        new VantorFyberManager
        {
            productionAppId = GameSettings.OffersAppId.Read(),
            productionSecurityToken = GameSettings.OffersSecurityToken.Read(),
        },
    ];

    /// <summary>
    /// Holds three independent trackers, each with its own keys.
    /// </summary>
    static Component[] Analytics() =>
    [
        new VantorOmniataManager
        {
            // Development has a key of its own beside those of the three platforms, so its events
            // can be kept apart from theirs.
            developmentApiKey = GameSettings.AnalyticsDevelopmentKey.Read(),
            iOsApiKey = GameSettings.AnalyticsIosKey.Read(),
            androidApiKey = GameSettings.AnalyticsAndroidKey.Read(),
            amazonApiKey = GameSettings.AnalyticsAmazonKey.Read(),
        },
        new VantorAdjustManager { androidAppToken = GameSettings.AdjustAppToken.Read() },
        new VantorAppsFlyerManager
        {
            kvDeveloperKey = GameSettings.AppsFlyerDeveloperKey.Read(),
            kvAppleAppId = GameSettings.AppsFlyerAppleAppId.Read(),
        },
    ];
}
