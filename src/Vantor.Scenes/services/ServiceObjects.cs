namespace Vantor.Scenes;

/// <summary>The one persistent object that holds every outside service. Keys and ids come from the settings.</summary>
public static class ServiceObjects
{
    public static SceneObject ForBootScene()
    {
        var placeholder = PlaceholderAdScreen.Build();
        return new SceneObject("Services")
            .With(new DeskAdService { placeholder = placeholder.Require<PlaceholderAd>() }, new DeskAdmobSdk())
            .With(Social())
            .With(Commerce())
            .With(Analytics())
            .With(SponsorPictures.Manager())
            .Holding(placeholder);
    }

    static Component[] Social() =>
    [
        new VantorKvSocialApiData
        {
            leaderboardIds = ["distance_europe", "distance_asia", "distance_ny", "distance_usa"],
            levelPropertyName = "level",
            experiencePropertyName = "experience",
            defaultUserPicture = Assets.Sprite("avatars/default"),
            blueUserPicture = Assets.Sprite("avatars/blue"),
            greenUserPicture = Assets.Sprite("avatars/green"),
            pinkUserPicture = Assets.Sprite("avatars/pink"),
        },
        new KvSocialApiManager { apiKey = Settings.GetString("social.apiKey", ""), hmacKey = Settings.GetString("social.hmacKey", "") },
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

    static Component[] Commerce() =>
    [
        new VantorInAppManager(),
        new VantorDaysCounterForAdvertising(),
        new VantorInterstitialsManager(),
        new VantorMoPubManager
        {
            phoneInterstitialAdUnit = Settings.GetString("interstitials.phoneAdUnit", "00000000000000000000000000000001"),
            tabletInterstitialAdUnit = Settings.GetString("interstitials.tabletAdUnit", "00000000000000000000000000000002"),
        },

        // The coins service uses this handler as it wakes.
        new AdmobHandler
        {
            andAdUnitId = AdmobUnit("androidInterstitial", 1),
            iosAdUnitId = AdmobUnit("iosInterstitial", 2),
            andRwdAdUnitId = AdmobUnit("androidRewarded", 3),
            iosRwdAdUnitId = AdmobUnit("iosRewarded", 4),
        },
        new VantorCoinsService(),
        new VantorChartboostManager(),
        new VantorFyberManager
        {
            productionAppId = Settings.GetString("offers.appId", ""),
            productionSecurityToken = Settings.GetString("offers.securityToken", ""),
        },
    ];

    static Component[] Analytics() =>
    [
        new VantorOmniataManager
        {
            developmentApiKey = Settings.GetString("analytics.developmentKey", "a6c2e4b8"),
            iOsApiKey = Settings.GetString("analytics.iosKey", "b7d3a5c9"),
            androidApiKey = Settings.GetString("analytics.androidKey", "c8e4b6d0"),
            amazonApiKey = Settings.GetString("analytics.amazonKey", "d9a5c7e1"),
        },
        new VantorAdjustManager { androidAppToken = Settings.GetString("adjust.appToken", "") },
        new VantorAppsFlyerManager
        {
            kvDeveloperKey = Settings.GetString("appsFlyer.developerKey", ""),
            kvAppleAppId = Settings.GetString("appsFlyer.appleAppId", ""),
        },
    ];

    static string AdmobUnit(string name, int number) => Settings.GetString("admob." + name, $"pub-0000000000000000/{number:D10}");
}
