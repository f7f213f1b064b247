/*
 * Tests purchases through the store adapters, from the product catalogue to the credited diamonds
 * and the revenue reports. FromIos plays the iOS side by dispatching its text messages, a name
 * followed by fields separated by bars. AssertFeedback compares the popup on the screen with a
 * localised text. The purchase test runs the same steps on three adapters and expects the same
 * credit from each.
 */
namespace Vantor.Game.Tests.Services;

public sealed class InAppStoreTests
{
    const string Pack = "com.kelvo.vantor.purchase_diamonds_2";

    static VantorInAppManager Store => VantorInAppManager.Instance;

    [Fact]
    public void TheIosCatalogueSurvivesMalformedMessages() => ServiceStage.Run(game =>
    {
        // The first message comes before any catalogue exists. The next opens one with two places,
        // and the two bad sizes after it must leave it as it is.
        FromIos("ProductId|0|before.any.catalogue", "ProductsRequestStart|2", "ProductsRequestStart|-1", "ProductsRequestStart|many");
        // Only the leading bars separate fields, so the price keeps its own. The fullwidth yen
        // sign comes out as a space and the ordinary one.
        FromIos($"ProductId|0|{Pack}", "ProductPrice|0|\uFFE5500|ish", "ProductTrackableLocalizedPrice|0|dear");
        FromIos("ProductPrice|2|9", "ProductPrice|x|9", "ProductPrice|0", "ProductPrice", "ProvideContent", "ProductsRequestEnd");

        Assert.Equal((" \u00A5500|ish", "---"), (Store.GetPriceForPurchaseDiamondButton(3), Store.GetPriceForPurchaseDiamondButton(0)));
        // The trackable price was not a number, so none is known and -1 is returned.
        Assert.Equal(-1, Store.GetLocalizedPriceForProductId("purchase_diamonds_2"));
        // Nine are dropped: the early ProductId, two bad starts, the price "dear", indexes 2 and
        // x, two prices lacking fields, and ProvideContent without a product.
        Assert.Equal((9, false), (game.Logged("Dropped a store"), Store.UserIsPurchaser));
    }, ("store.adapter", "ios"));

    /// <summary>
    /// A price of 0 means that the adapter supplies none, and the dollar price from the game's data
    /// is expected instead.
    /// </summary>
    [Theory]
    [InlineData("ios", "EUR", 4.5)]
    [InlineData("windowsPhone", "USD", 0)]
    [InlineData("desk", "CCD", 2.7)]
    public void AConfirmedPurchaseIsCreditedOnceAndReported(string adapter, string currency, double price) => ServiceStage.Play(game =>
    {
        FromIos("ProductsRequestStart|1", $"ProductId|0|{Pack}", "ProductCurrencyCode|0|EUR", "ProductTrackableLocalizedPrice|0|4.5");
        FromIos("ProductsRequestEnd");
        // Takes the part of the Windows Phone store by confirming each requested product at once.
        Wp8InAppImplementation.PurchaseProductEvent += args =>
            Wp8InAppImplementation.OnProductPurchased(((Wp8InAppImplementation.ProductPurchaseArgs)args).Identifier);
        int diamonds = PlayerPersistentData.Instance.diamonds;

        // This quantity is what gets credited, and it must be back at 0 afterwards so that it
        // can't be credited again.
        Store.purchasedQuantity = 250;
        World.FindByType<InAppImplementation>()!.PurchaseProduct("purchase_diamonds_2");
        AssertFeedback(game, "purchase_processing");
        FromIos("Processing|", $"ProvideContent|{Pack}", "FinishTransaction|1", "EndProcessing|");
        game.Wait(1);

        AssertFeedback(game, "purchase_successful");
        Assert.Equal((diamonds + 250, 0, true), (PlayerPersistentData.Instance.diamonds, Store.purchasedQuantity, Store.UserIsPurchaser));
        float total = price > 0 ? (float)price : VantorDataLoader.Instance.GetInappPriceInDollars("purchase_diamonds_2");
        // The sale must be logged exactly once in each of three reports, all with the same
        // currency and total.
        Assert.Equal(1, game.Logged(
            $"om_revenue\n - promotion_id: \n - product_id: purchase_diamonds_2\n - total: {total}\n - currency_code: {currency}"));
        Assert.Equal(1, game.Logged($"InAppPurchase, currencyCode: {currency}, eventValue: {total}"));
        Assert.Equal(1, game.Logged($"eventToken: revenue - currencyCode: {currency}"));
    }, ("store.adapter", adapter));

    [Fact]
    public void AnIosPurchaseThatFailsOrIsAbandonedSaysSoAndCreditsNothing() => ServiceStage.Play(game =>
    {
        // A finish with 0 means failure. Processing that ends without any finish counts as
        // abandoned and gets its own text.
        FromIos("Processing|", "FinishTransaction|0", "EndProcessing|");
        AssertFeedback(game, "purchase_failed");
        FromIos("Processing|", "EndProcessing|");
        AssertFeedback(game, "purchase_aborted");

        Store.HideProcessingPopup();
        Assert.Equal(("", false), (game.Popup, Store.UserIsPurchaser));
    }, ("store.adapter", "ios"));

    static void AssertFeedback(GameDriver game, string key) => Assert.Equal(
        ("InAppFeedbackPopup", UiKit.Localized(key)),
            (game.Popup, game.Find("InAppFeedbackPopup/popupTextField").Require<UITextField>().text));

    static void FromIos(params string[] messages)
    {
        // Messages are written without their common prefix, so "Processing|" is dispatched as
        // "InAppPurchProcessing|".
        foreach (string message in messages)
            ObjCDispatcher.Instance.dispatch("InAppPurch" + message);
    }
}
