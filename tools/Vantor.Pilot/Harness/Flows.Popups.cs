namespace Vantor.Pilot;

/// <summary>The ways into and through the popups that several scripts take.</summary>
public static class PopupFlows
{
    const int TapsToEachSide = 4;

    static VantorTutorialManager Lesson => VantorTutorialManager.Instance;

    /// <summary>Presses Play as a new player, and returns when the lesson's free driving has begun.</summary>
    public static void StartLesson(this GameDriver game)
    {
        game.ReachStartPage();
        game.ClickBoundTo(nameof(UIStartPage.PlayButtonReleased));
        game.WaitUntil(() => Lesson.TutorialActiveAndIngame && Lesson.NextTutorial == VantorTutorialManager.TutorialType.AvoidFirstCar, 20);
    }

    /// <summary>Steers to and fro until the lesson's first popup comes.</summary>
    public static void PractiseSteering(this GameDriver game, Action<Key>? steer = null)
    {
        for (int tap = 0; tap < 2 * TapsToEachSide; tap++)
        {
            game.Wait(0.4f);
            (steer ?? game.Press)(tap % 2 == 0 ? Key.Left : Key.Right);
        }
    }

    /// <summary>Returns once a lesson popup has been up for long enough to take a tap.</summary>
    public static void ReadLessonPopup(this GameDriver game)
    {
        game.WaitForPopup(ScreenNames.TutorialPopup, seconds: 30);
        game.WaitUntil(() => Lesson.CanBeSkipped);
    }

    public static UIWheelPopup OpenWheel(this GameDriver game)
    {
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnSpinWheelRelease));
        game.WaitForPopup(ScreenNames.WheelPopup);
        game.Wait(0.6f);
        return game.Find(ScreenNames.WheelPopup).Require<UIWheelPopup>();
    }

    public static void OpenShop(this GameDriver game, UICurrencyPopup.ShopPopupTypes shop)
    {
        game.ClickBoundTo(shop switch
        {
            UICurrencyPopup.ShopPopupTypes.Money => nameof(UICurrencyBarItem.Signal_OnCoinsReleased),
            UICurrencyPopup.ShopPopupTypes.Diamonds => nameof(UICurrencyBarItem.Signal_OnDiamondsReleased),
            _ => nameof(UICurrencyBarItem.Signal_OnFuelReleased),
        });
        game.Wait(1);
        game.WaitForPopup(ScreenNames.CurrencyPopup);
    }

    /// <summary>Opens a popup without the screen that would, and waits for it to settle.</summary>
    public static SceneObject OpenPopup(this GameDriver game, string name)
    {
        VantorUITransitionManager.Instance.OpenPopup(name);
        game.Wait(0.6f);
        return game.Find(name);
    }

    /// <summary>Gives the player the experience for this level, which opens its reward popup.</summary>
    public static void RankUpTo(this GameDriver game, int level)
    {
        var profile = PlayerPersistentData.Instance;
        profile.playerLevel = level - 1;
        UIRoot.Instance.UIExperienceBar.Require<UILevelBar>().UpdateExperienceBarImmediatly(profile.NextExperienceLevelThreshold);
        game.Wait(0.6f);
    }

    /// <summary>Logs in to a stand-in for Facebook, and to the social service if its transport is the offline one.</summary>
    public static FriendlyFacebook LogIn(this GameDriver game)
    {
        var facebook = new FriendlyFacebook();
        VantorFacebookManager.Instance.implementation = facebook;
        KvSocialApiManager.Instance.LoginWithFacebook("", null);
        game.Wait(3);
        return facebook;
    }
}
