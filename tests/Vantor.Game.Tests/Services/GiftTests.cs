/*
 * Follows fuel gifts and invites through VantorNotificationManager, both sent and received. The
 * first two tests send them in one launch on a Device and check in the next what is remembered and
 * when the allowance returns. The others play the game with two gifts waiting, open the gift popup
 * and accept them by clicking, watching the fuel, the service's log and the home button.
 */
using KvSocialApiUtils;

namespace Vantor.Game.Tests.Services;

public sealed class GiftTests
{
    static VantorNotificationManager Gifts => VantorNotificationManager.Instance;

    [Fact]
    public void GiftsAndInvitesAreCountedAcrossLaunchesUntilTheirPeriodEnds()
    {
        using var device = new Device();
        device.LaunchEmpty(game =>
        {
            ServiceStage.Load(game);
            Gifts.SendFuelGift("a");
            Gifts.SendFuelGift("b");
            Gifts.AddToInvitedList("1", "Ann");
        });
        device.LaunchEmpty(game =>
        {
            ServiceStage.Load(game);
            // No day has passed, so nothing is reset: two gifts and one invite are off the
            // allowance of five each. Ann was stored under id 1 but is found by name.
            Gifts.ResetGiftAndInviteDone(0);
            Assert.Equal((3, 4, true, true),
                (Gifts.GiftRemaining, Gifts.InvitesRemaining, Gifts.GiftAlreadyDone("b"), Gifts.IsAlreadyInvited("Ann")));

            Gifts.ResetGiftAndInviteDone(1);
            // The period is over and both allowances are full again. Inviting Ann once more leaves
            // the invites at 5.
            Gifts.AddToInvitedList("1", "Ann");
            Assert.Equal((5, 5, false), (Gifts.GiftRemaining, Gifts.InvitesRemaining, Gifts.GiftAlreadyDone("b")));
        });
    }

    [Fact]
    public void AStoredPeriodLongerThanItsLengthEndsWhenItsLengthHasPassed()
    {
        using var device = new Device();
        device.LaunchEmpty(game =>
        {
            ServiceStage.Load(game);
            for (int gift = 0; gift < VantorDataLoader.Instance.maxGifts; gift++)
                Gifts.SendFuelGift($"{gift}");
            // Both stored values are far beyond any configured length, and must not keep the
            // player waiting that long.
            EncryptedPlayerPrefs.SetInt("key_dtrg", 1_000_000);
            EncryptedPlayerPrefs.SetInt("key_dtrrew", 1_000_000);
            EncryptedPlayerPrefs.Save();
        });
        device.LaunchEmpty(game =>
        {
            ServiceStage.Load(game);
            Assert.Equal(0, Gifts.GiftRemaining);
            // The longer of the two lengths is passed, so that both periods are certainly over.
            Gifts.ResetGiftAndInviteDone(int.Max(VantorDataLoader.Instance.resetGiftAfterDays, VantorDataLoader.Instance.resetInvitesAfterDays));
            Assert.Equal(VantorDataLoader.Instance.maxGifts, Gifts.GiftRemaining);
        });
    }

    /// <summary>A gift on the screen stays with the service until its fuel is stored, so a game ended under it is given it again.</summary>
    [Fact]
    public void AGiftLeavesTheServiceOnlyOnceItsFuelIsTaken() => ServiceStage.Play(game =>
    {
        const string Deleted = "DeleteNotification";
        Gifts.CheckForFuelGiftNotifications();
        // The gifts arrive some time after the request, and the popup needs them to be there.
        game.WaitUntil(() => Gifts.PendingNotifications == 2);
        Gifts.ShowGiftReceivedPopup();
        game.WaitForPopup("FBGiftReceivedPopup");
        // Two seconds give a premature deletion time to appear in the log; showing the gift alone
        // must not cause one.
        game.Wait(2);
        Assert.Equal(0, game.Logged(Deleted));

        int fuel = VantorFuelManager.Instance.Fuel;
        game.ClickBoundTo(nameof(UIFBGiftPopup.Signal_OnAcceptGiftRelease));
        // The fuel is there right after the click, while the deletion is only looked for after a
        // wait.
        Assert.Equal(fuel + 1, VantorFuelManager.Instance.Fuel);
        game.Wait(2);
        Assert.Equal(1, game.Logged($"{Deleted} Success"));
    });

    [Theory]
    [InlineData(ErrorCode.Ok, 0)]
    [InlineData(ErrorCode.MessageNotFound, 1)]
    public void TheHomeButtonComesBackAfterTheLastGiftOrAFailedFetch(ErrorCode secondFetch, int left) => ServiceStage.Play(game =>
    {
        Gifts.CheckForFuelGiftNotifications();
        game.WaitUntil(() => Gifts.PendingNotifications == 2);
        Gifts.ShowGiftReceivedPopup();
        game.WaitForPopup("FBGiftReceivedPopup");
        Assert.Equal(UIButton.StateType.Disabled, UIRoot.Instance.HomeButton.State);

        // Set after the first fetch has brought both gifts, so only later requests to the service
        // get this response.
        World.FindByType<EditorKvSocialApiImplementation>()!.forcedResponse = secondFetch;
        // One click for each gift that can be accepted: two when the service answers Ok, one when
        // it fails and a gift is left.
        for (int gift = left; gift < 2; gift++)
        {
            game.ClickBoundTo(nameof(UIFBGiftPopup.Signal_OnAcceptGiftRelease));
            game.Wait(2);
        }

        // Even with a gift still pending, the popup must close and the home button work again, or
        // the player would be stuck.
        Assert.Equal((left, "", UIButton.StateType.Normal), (Gifts.PendingNotifications, game.Popup, UIRoot.Instance.HomeButton.State));
        Assert.Equal(1, game.Logged("kv_fuel_sent"));
    });
}
