/*
 * Drives the bridge between the game and its web page in both directions. Outgoing requests run
 * one at a time and are compared with the function name and data that the page recorded. Incoming
 * notices go to OnJSNotification as an id, a line break and a payload, and the handlers subscribed
 * beforehand note what they heard. Two further tests cover an award given before its layout has
 * arrived and the input lock at different page addresses. Open loads the bridge scene and lets it
 * run a few frames before a test uses the hub.
 */
using com.kelvo;
using com.kelvo.currencies;
using Vantor.Samples;

namespace Vantor.Game.Tests.WebPage;

public class BridgeTests
{
    static StandInPage Page => WebPageScripts.Page;

    [Fact]
    public void RequestsAreSpeltAsThePageExpects() => Stage.Run(game =>
    {
        KelvoAPI hub = Open(game);
        // The shop is not added to the hub here: its requests are expected at the page without
        // AddService.
        var shop = new KelvoCurrencies();
        (Action Request, string Function, string? Data)[] cases =
        [
            (hub.GetUserDetails, "getUserDetails", null),
            (hub.storage.get, "storage_get", ""),
            (() => hub.GetTopHighscores(), "getTopHighscores", """{"period": 1, "count": 10, "level": 0 }"""),
            (() => hub.SaveHighscore(5, 2, "é<\"\\\n"), "saveHighscore", """{"score": 5, "level": 2, "levelName": "é<\"\\\u000a" }"""),
            (() => hub.storage.deleteGhostData("a\",\"b", 3), "deleteGhostData", """{"userID":"a\",\"b","level":"3"}"""),
            (() => hub.storage.setGhostData("a", 3, """{ "x": 1 }"""), "setGhostData",
                """{"userID":"a","level":"3","jsonObject":{"x":1}}"""),
            (() => hub.storage.listGhostData(5, 9, true, 1.5, 2), "listGhostData",
                """{"level":"5","limit":"9","random":"1","low_score":"1.5","top_score":"2"}"""),
            (() => hub.social.saveFriend("a\",\"method\":\"b"), "socialAPI", """{"uid0":"a\",\"method\":\"b","method":"saveFriend"}"""),
            (hub.leaderboards.listActiveEvents, "leaderboardsAPI", """{"method":"listActiveEvents"}"""),
            (() => JSCaller.Call("socialAPI", "getUser", "junk"), "getUser", "junk"),
            (() => hub.Awards.HasAward(7), "awards_HasAward", """{ "award_id" : 7 }"""),
            (new KelvoAwards().Init, "awards_Init", """{ "award_config_id" : bottom_stacked }"""),
            (() => shop.GetBalance(7), "currencies_GetBalance", """{ "currency_id" : 7 }"""),
            (() => shop.GetBundles(3), "currencies_GetBundles", """{"currency_id":3,"currencies":null}"""),
            (() => shop.PurchaseItems([1, 2], 3, true), "currencies_PurchaseItems",
                """{"item_ids":[1,2],"currency_id":3,"skip_max":true}"""),
        ];
        // The data is compared as exact text, so spacing, key order and quotes count: setGhostData
        // sends the level as "3" in quotes, while saveHighscore sends a bare 2. A null stands for
        // a call without data, which differs from the empty string expected of storage_get.
        foreach ((Action request, string function, string? data) in cases)
        {
            // Calls[0] below has to belong to this request, so anything recorded earlier goes
            // first.
            Page.Calls.Clear();
            request();
            // The check comes after a whole frame, so it holds whether a request leaves at once or
            // during the next step.
            game.Step();
            Assert.Equal((function, data), (Page.Calls[0].Function, Page.Calls[0].Data));
        }
    });

    [Fact]
    public void NoticesReachTheirEventsOrAreDropped() => Stage.Run(game =>
    {
        KelvoAPI hub = Open(game);
        var shop = new KelvoCurrencies();
        // The currency cases are heard through the shop's own events, so it is registered before
        // any notice is sent.
        hub.AddService(shop);
        // One variable serves all the handlers, and null means that none of them ran. That is how
        // the cases tell a dropped notice from one that raised an event.
        string? heard;
        hub.UndefinedEvent += (_, args) => heard = $"undefined {args.NoticeID} {args.Json}";
        hub.LogInCompleted += (_, args) => heard = $"login {args.UserLoggedIn}";
        hub.EmbedVariablesReceived += (_, args) => heard = $"{args.EmbedVariables.SessionId} {args.EmbedVariables.IsWebmasterGame}";
        hub.HighscoresReceived += (_, args) => heard = $"{args.Highscores["a"].Username} {args.Highscores["a"].Score}";
        hub.social.GetUser += args => heard = args.data;
        hub.storage.GhostdataListReceived += args => heard = args.data;
        ((SilentAwards)hub.Awards).AwardFailed += (_, args) => heard = $"{args.Code} {args.Message}";
        // The amount arrives as 2.5 and is expected as 2, and the item id is accepted as the
        // quoted "4".
        shop.ItemBalanceAdjusted += (_, args) => heard = $"{args.ItemId} {args.Amount}";
        // Single demands exactly one balance, so src_id, des_id and src_amount must not be taken
        // for balances; only the key "2" is one. Its "3.50" keeps the trailing zero.
        shop.CurrencyConverted += (_, args) => heard = $"{args.SourceId}>{args.DestinationId} {args.Balances.Values.Single().balance}";
        // The bundle in the case has no amount of its own and is expected to read 0.00, while the
        // price under key "5" gives 1.99.
        shop.BundlesInfoReceived += (_, args) => heard = $"{args.Bundles["1"].amount} {args.Bundles["1"].GetPriceById(5)!.amount}";

        (string Id, string Json, string? Heard)[] cases =
        [
            ("a", "b\nc", "undefined a b\nc"),
            ("currencie_item_info", "", "undefined currencie_item_info "),
            ("my_award_thing", "", null),
            ("auth_login", "junk", "login False"),
            ("auth_login", """{"id":1}""", null),
            ("parameters", """{"kv_sessid":"whole","kv_webmaster":1}""", "whole False"),
            ("highscores", """{"a":{"username":42,"score":"17"}}""", "42 17"),
            ("highscores", """{"a":3}""", null),
            ("socialAPI", """{"method":"getUser","data":{"uid":5}}""", """{"uid":5}"""),
            ("socialAPI", """{"method":"getUser","data":null}""", """{"error":"response datanot found"}"""),
            ("listGhostData", "as it came", "as it came"),
            ("award_failed", """{"code":"7","message":"no"}""", "7 no"),
            ("currencies_give_item", """{"item_id":"4","amount":2.5}""", "4 2"),
            ("currencies_currency_converted", """{"src_id":1,"des_id":2,"src_amount":9,"2":{"balance":"3.50"}}""", "1>2 3.50"),
            ("currencies_bundles", """{"1":{"prices":{"5":{"amount":1.99}}}}""", "0.00 1.99"),
        ];
        foreach ((string id, string json, string? expected) in cases)
        {
            // Without this reset a dropped notice would show the text of the case before it.
            heard = null;
            // Only the first line break separates id from payload: "a", a break and "b\nc" must
            // arrive with the break inside the payload intact.
            hub.OnJSNotification($"{id}\n{json}");
            // The id stands on both sides so that a failure names its case.
            Assert.Equal((id, expected), (id, heard));
        }
    });

    [Fact]
    public void AnEarlyAwardWaitsForALayoutAndSkipsItsFaultySlots() => Stage.Run(game =>
    {
        KelvoAPI hub = Open(game);
        // The template is bare, so the AwardNotification looked for below is not part of it.
        Assets.AddTemplate(AwardsViewController.BadgeTemplate, new SceneObject("Badge"));
        hub.AddService(new KelvoAwards());
        hub.Awards.GiveAward(2);
        // The award spends a second without a layout, which is the wait under test.
        game.Wait(1);

        // Slot "9" is empty and has to be passed over for slot "1". Its -320 pixels take x from
        // the start's 1 to 0.75, which fits a width of 1280; y stays at 0.5.
        hub.OnJSNotification("award_initialized\n" + """{"start":{"x":1,"y":0.5},"slots":{"9":{},"1":{"rel_pixel_x":-320}}}""");
        game.Wait(1.5f);
        AwardNotification shown = World.FindAllByType<AwardNotification>().Single(badge => !badge.IsAvailable);
        Assert.Equal((2u, new Vector3(0.75f, 0.5f, 0)), (shown.AwardId, shown.Transform.Position));
    });

    [Theory]
    [InlineData("", false)]
    [InlineData("file:///vantor.html", false)]
    [InlineData("https://test.example.com/vantor", false)]
    [InlineData("https://games.example.org/vantor", true)]
    public void InputIsLockedOnlyWhereAPageCanUnlockIt(string address, bool isOnSite) => Stage.Run(game =>
    {
        game.Load(WebPageScene.Build());
        // Set between loading and the first step, so that the scene's first frame already sees
        // this address.
        JSCaller.Page = new PageAt(address);
        game.Step();
        WebPageScripts.Choose(game, "Highscores");
        Assert.Equal(isOnSite, WebPageScripts.Demo.IsLocked);
    });

    static KelvoAPI Open(GameDriver game)
    {
        game.Load(WebPageScene.Bridge());
        game.Step(3);
        return World.FindByType<KelvoAPI>()!;
    }

    /// <summary>
    /// Supplies an address and ignores what is sent to it, so no answer from the page can change
    /// the lock before it is checked.
    /// </summary>
    sealed record PageAt(string Address) : IWebPage
    {
        public void Call(string functionName, IReadOnlyList<string> arguments)
        {
        }

        public void Evaluate(string script)
        {
        }
    }
}
