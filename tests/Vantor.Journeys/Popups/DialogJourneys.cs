/*
 * Opens the game's dialogs over the garage or the start page and checks how they close, how their
 * texts look, and that rewards, gifts and shares count once. The tests lay one popup over another
 * on purpose, then look at the top one through game.Popup or at the whole stack through PopupCount
 * and PopupsStack. Checks over many dialogs or notices either name the popup in the failure or
 * gather the faults in a list, so that one run reports them all.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Popups;

public class DialogJourneys
{
    [Fact]
    public void EveryDialogClosesByItsButtonAndByTheBackKey() => Stage.Play(game =>
    {
        (string Popup, string Button)[] dialogs =
        [
            (SingleButtonPopup, "OkButton"), (SinglePopup, "CancelButton"), (HelpPopup, "OkButton"), (MsgPopup, "ResumeButton"),
            ("FeedbackPopup", "ResumeButton"), (TrucksAdvisePopup, "BlockButton"), (ReachRankPopup, "BlockButton"),
            (BuyConfirmPopup, "CancelButton"), (SingleButtonFeedbackPopup, "ResumeButton"), (FuelRefillPopup, "CloseButton"),
            ("VideoFeedbackPopup", "CancelButton"), (HighscoresPopup, "OkButton"), (FacebookLoginPopup, "SkipButton"),
            ("FBRequestLoginPopup", "SkipButton"), (FacebookLoggedPopup, "SkipButton"), (FBFeedbackPopup, "CollectButton"),
        ];
        game.ReachGarage();
        // Each dialog is opened twice, since its button and the back key are separate ways out and
        // each has to empty the stack by itself.
        foreach (var (popup, button) in dialogs)
        {
            game.OpenPopup(popup);
            // The page beneath must not take clicks while a dialog is up; the popup's name tells
            // which one let them through.
            Assert.False(game.CanClick("btHome"), popup);
            game.Click($"{popup}/{button}");
            game.WaitForPopup("", seconds: 1);

            game.OpenPopup(popup);
            game.Press(Key.Escape);
            game.WaitForPopup("", seconds: 1);
        }

        // This popup is set up with values before its OkButton is pressed, unlike in the loop,
        // where it is only cancelled.
        game.OpenPopup("VideoFeedbackPopup").Require<UIVideoFeedbackPopup>().SetupPopup(1, "", "");
        game.Click("VideoFeedbackPopup/OkButton");
        game.OpenPopup(HighscoresPopup);
        game.Click("HighscoresPopup/location1");
        game.Press(Key.Escape);
        game.WaitForPopup("");
        game.OpenPopup("GameCenterPopup");
        game.Click("GameCenterPopup/CloseButton");
        // After all that opening and closing nothing may be left over: no popup in the stack, no
        // paused clock, and still the same page.
        Assert.Equal((0, false, GaragePage), (PopupCount, IsClockPaused, game.Page));
    });

    /// <summary>The notices of trouble with the progress on disk are the longest texts of the dialogs, and must still read easily.</summary>
    [Fact]
    public void EveryNoticeOfTroubleWithTheProgressIsPrintedNearlyAtItsFullSize() => Stage.Play(game =>
    {
        game.ReachStartPage();
        List<string> small = [];
        foreach (string notice in UIRoot.StorageNoticeKeys)
        {
            UIRoot.Instance.showSingleButtonAlertPopup("", Config.GetLocaleString(notice), Config.GetLocaleString("ok"));
            game.WaitForPopup(SingleButtonPopup);
            var text = game.Find($"{SingleButtonPopup}/popupTextField").Require<UITextField>();
            // The size drawn divided by the size asked for, in the same units. With scaling 1,
            // size 40 and 20 pixels per unit the full size is 2, so a text drawn at 1.6 gives 0.8
            // and just passes.
            float shown = text.GetCharacterSize() / (text.scaling * text.size / UIManager.Instance.pixelsPerUnit);
            if (shown < 0.8f)
                small.Add($"{notice} at {shown:P0} of its size");
            game.Click($"{SingleButtonPopup}/OkButton");
            game.WaitForPopup("", seconds: 1);
        }
        Assert.True(small.Count == 0, string.Join("\n", small));
    });

    [Fact]
    public void EveryDialogsHeadlineIsInCapitalsWithoutAFullStop() => Stage.Play(game =>
    {
        string[] dialogs =
        [
            SingleButtonPopup, SinglePopup, HelpPopup, MsgPopup, "FeedbackPopup", TrucksAdvisePopup, ReachRankPopup, BuyConfirmPopup,
            SingleButtonFeedbackPopup, FuelRefillPopup, FuelGiftPopup, "VideoFeedbackPopup", HighscoresPopup, FacebookLoginPopup,
            "FBRequestLoginPopup", FacebookLoggedPopup, FBFeedbackPopup, CurrencyPopup,
        ];
        game.ReachGarage();
        List<string> faults = [];
        foreach (string popup in dialogs)
        {
            // A headline is known by its neighbour in the scene: a field counts when its parent
            // also holds an object with the field's name plus "Ribbon". Empty fields are left out.
            var headlines = game.OpenPopup(popup).GetAllBelow<UITextField>()
                .Where(field => field.Owner.Parent?.Find(field.Owner.Name + "Ribbon") is not null && field.text != "");
            // A text is at fault when upper-casing changes it or when it ends in a full stop.
            // Digits and signs have no case and pass.
            faults.AddRange(headlines.Where(field => field.text != field.text.ToUpperInvariant() || field.text.EndsWith('.'))
                .Select(field => $"{popup}: \"{field.text}\""));
            game.DismissPopups();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    });

    [Fact]
    public void TheBoughtItemPopupSharesOnceAndClosesOnlyItself() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var facebook = game.LogIn();
        game.OpenPopup(MsgPopup);
        // A price of 0 keeps the wallet out of the test; what matters is the popup that follows,
        // opened over MsgPopup.
        Profile.BuyItem(PriceData.CurrencyType.FirstCurrency, 0, true, "", "", UIBuyFeedbackPopup.ItemBought.ParkingLot, "Asia");
        game.Click("SingleButtonFeedbackPopup/ShareButton");
        Assert.EndsWith(" Asia!", Assert.Single(facebook.Posts));
        // The button must be dead after one use, so a second post cannot be sent.
        Assert.False(game.CanClick("SingleButtonFeedbackPopup/ShareButton"));

        game.Click("SingleButtonFeedbackPopup/ResumeButton");
        game.Wait(1);
        // The popup beneath has to be on top again, which shows that only the upper one was
        // closed.
        Assert.Equal(MsgPopup, game.Popup);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelPaysOnceEvenWhenItsPopupIsCoveredAsItCloses(bool hasBonus) => Stage.Play(game =>
    {
        game.ReachStartPage();
        // Takes a level whose bonus is a fuel pack, so fuel must rise, or else level 2 with its
        // bonus removed, so diamonds must.
        int level = hasBonus
            ? Config.levelBonusesList.First(bonus => bonus.type == VantorConsumableBonusManager.ConsumableType.FuelPack).level
            : 2;

        // Every level of the tuning has a bonus, so one is staged that pays its diamonds.
        if (!hasBonus)
            VantorConsumableBonusManager.Instance.GetConsumableBonusList().RemoveAll(bonus => bonus.level == level);
        var before = Holdings;
        game.RankUpTo(level);
        var bonuses = VantorConsumableBonusManager.Instance;
        // Copies the balances from before and changes only the one that is due, so anything else
        // paid by mistake fails the comparison as well.
        var expected = bonuses.IsConsumableBounsAvailable() is { type: VantorConsumableBonusManager.ConsumableType.FuelPack } pack
            ? before with { Fuel = before.Fuel + pack.quantity }
            : before with { Diamonds = before.Diamonds + bonuses.GetDiamondsForLevelUp(level) };

        game.Click("RankFeedbackPopup/CollectButton");
        // Covers the popup just after its button was pressed, then presses the button again. The
        // reward may still be counted only once.
        game.OpenPopup(MsgPopup);
        game.Press(Key.Escape);
        game.Click("RankFeedbackPopup/CollectButton");
        game.Press(Key.Escape);
        game.WaitForPopup("");
        Assert.Equal(expected, Holdings);
    });

    [Fact]
    public void TheOtherVersionsArePromotedEverySoManyPlaysUpToTheCap() => Stage.Play(game =>
    {
        game.ReachStartPage();
        int[] limits = Config.GetPopupStoreData();
        List<int> shownAt = [];
        // The first limit is the number of plays between showings, the second the cap. With 5 and
        // 3 the loop runs to play 21: showings are due at 1, 6 and 11, and plays 16 and 21 must
        // stay quiet.
        for (int play = 1; play <= limits[0] * (limits[1] + 1) + 1; play++)
        {
            // The forecast is asked for before the check itself, which may open the popup and
            // change the answer.
            bool foretold = UIPlatformsPopup.Instance.WillShow();
            UIPlatformsPopup.Instance.ShowPopupCheck();
            Assert.Equal(foretold, game.Popup == PlatformsPopup);
            if (!foretold)
                continue;

            shownAt.Add(play);
            game.Click("PlatformsPopup/OkButton");
            game.WaitForPopup("");
        }

        // At least one showing is expected even if the cap is 0.
        Assert.Equal(Enumerable.Range(0, Math.Max(1, limits[1])).Select(showing => 1 + showing * limits[0]), shownAt);
    });

    [Fact]
    public void ALoginRewardIsKeptWhenTheLoginFails() => Stage.Play(game =>
    {
        game.ReachStartPage();
        var before = Holdings;
        game.OpenPopup(FacebookLoginPopup).Require<UIFacebookLoginPopup>().Initialize(99);
        game.Click("FacebookLoginPopup/LoginButton");
        Assert.Equal(0, PopupCount);
        // The two differences are added together, so the check holds whether the reward is in
        // coins or in diamonds.
        Assert.Equal(Config.GetFacebookReward()[^1], Holdings.Coins - before.Coins + Holdings.Diamonds - before.Diamonds);
    });

    [Fact]
    public void GiftsAreAcceptedAndSentAndEveryInviteRowScrollsAndPays()
    {
        using var device = new Device();
        device.Launch(game =>
        {
            game.ReachStartPage();
            game.LogIn();
            var notifications = VantorNotificationManager.Instance;
            notifications.CheckForFuelGiftNotifications();
            // More than one gift is needed, so that accepting one has to lead to the next.
            game.WaitUntil(() => notifications.PendingNotifications > 1);
            var (before, gifts) = (Holdings, notifications.PendingNotifications);

            game.OpenPopup(FacebookLoggedPopup);
            game.Click("FacebookLoggedPopup/InviteButton");
            // Each acceptance must bring up the next gift, and each is worth one unit of fuel, as
            // the sum below expects.
            for (int gift = 0; gift < gifts; gift++)
                game.Click("FBGiftReceivedPopup/AcceptButton");
            game.WaitForPopup(FBFriendsPopup);
            Assert.Equal(before.Fuel + gifts, Tank.Fuel);

            game.Wait(1);
            // Rows out of view are inactive, so they have to be included to find the last one.
            var lastRow = game.Find(FBFriendsPopup).GetAllBelow<UIFBFriendsPopup.FacebookInviteData>(includeInactive: true)[^1];
            Assert.False(lastRow.Owner.IsActive);
            // Drags the list until the last row can be clicked; a row that never came into view
            // would fail at that click.
            for (int drags = 0; drags < 3; drags++)
                game.Drag("FBFriendsPopup/popupBG", new(0, 200));
            game.Click(lastRow.Owner.Child<UIButton>("InviteButton"));
            Assert.Equal(before.Diamonds + Config.GetFacebookDiamondsForInvite(), Profile.diamonds);
            Assert.True(notifications.IsAlreadyInvited("Rafael Dunn") && lastRow.Owner.Child("iconCheck").IsActive);

            // Read before the gift is sent, because the count shown must go down by exactly one.
            int giftsLeft = notifications.GiftRemaining;
            game.Click("FriendsTab");
            game.Click("FBFriendsPopup/FriendsSection/InviteButton");
            Assert.Equal($"{giftsLeft - 1}", game.Text("TitleGifts/count"));
            game.GoHome();
        });
    }

    /// <summary>
    /// The notice that another program holds the progress's file comes up at once over any screen, but never over an alert that is
    /// up already or waiting beneath another popup: the one dialog would be open twice, over itself.
    /// </summary>
    [Fact]
    public void TheNoticeOfAHeldFileWaitsForAnAlertAlreadyUpAndOpensItOnce() => Stage.Play(game =>
    {
        game.ReachStartPage();
        UIRoot.Instance.ShowComingSoonPopup();
        game.WaitForPopup(SingleButtonPopup);
        game.OpenPopup(HelpPopup);
        // The stack lists the lowest popup first, so the alert is waiting beneath the help dialog.
        Assert.Equal([SingleButtonPopup, HelpPopup], UIManager.Instance.PopupsStack.Select(popup => popup.Owner.Name));

        // The lambda reads this variable each time it is asked, so setting it to false further
        // down lets go of the file.
        bool isHeld = true;
        HeldFile.HoldWhile(() => isHeld);

        // A save with nothing new to write leaves the file alone.
        Profile.coins++;
        Profile.Save(saveLastValidDate: false);
        game.Wait(1);
        Assert.Equal(StorageTrouble.InUse, Preferences.Trouble);
        // The trouble is already known here, yet there must still be a single alert, and the log
        // must not say that the player was told.
        Assert.Equal(1, UIManager.Instance.PopupsStack.Count(popup => popup.Owner.Name == SingleButtonPopup));
        Assert.DoesNotContain("The player is told", game.Log);

        game.Click($"{HelpPopup}/OkButton");
        game.WaitForPopup(SingleButtonPopup);
        game.Click($"{SingleButtonPopup}/OkButton");
        // Only when the first alert is closed may the notice come up, and then just once.
        game.WaitUntil(() => game.Log.Contains("The player is told: Your progress cannot be saved just now"), seconds: 3);
        Assert.Equal(1, UIManager.Instance.PopupsStack.Count(popup => popup.Owner.Name == SingleButtonPopup));
        isHeld = false;
        // Gives the game time to try the save again now that the file is free, after which the
        // trouble must be cleared.
        game.Wait(1.5f);
        Assert.Equal(StorageTrouble.None, Preferences.Trouble);
    });
}
