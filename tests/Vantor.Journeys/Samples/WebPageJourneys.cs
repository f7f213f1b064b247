using com.kelvo;
using static Vantor.Pilot.WebPageScripts;

namespace Vantor.Journeys.Samples;

/// <summary>The bridge and a stand-in page, in their sample and in the game; and the game without them.</summary>
public class WebPageJourneys
{
    [Fact]
    public void TheTourGetsEveryAnswerAndLeaksNoSessionId() => Stage.Run(game =>
    {
        Assert.Equal(0, Sample.Named("webpage").Play(game)["errors"]);
        // Assert.Subset takes the larger set first: all seven lines must be in the news, which may
        // hold others too.
        Assert.Subset(Demo.News.ToHashSet(), new HashSet<string>
        {
            "Language: en", "For sale: Turbo", "Best: Ines", "User: Mira", """Stored: {"laps":3}""", "Gems left: 60", "Award: Globetrotter",
        });
        Assert.Contains(Page.ConsoleLines, line => line.Contains("Lisbon"));
        AssertNoSessionIdShows(game);
    });

    [Fact]
    public void TheBoardGoesUpOverAQuarterSizePicture() => Stage.Run(game =>
    {
        Open(game);
        // Four bytes a pixel of noise hardly compress, which keeps the picture big enough to be
        // sent in several pieces. The fixed seed makes it the same in each run.
        byte[] noise = new byte[Screen.Width * Screen.Height * 4];
        new Random(1).NextBytes(noise);
        game.Host.FrameReader = () => Texture.FromRgba(Screen.Width, Screen.Height, noise);
        // Forgetting the calls made while opening makes saveHighscore number 0 in the checks
        // below.
        Page.Calls.Clear();

        Choose(game, "Highscores");
        Assert.True(Demo.IsLocked);
        game.WaitUntil(() => Page.Grab is not null);

        // The expected order is save, clear, the pieces, render. The range drops the first two and
        // the last: of seven calls, numbers 2 to 5 are pieces.
        var pieces = Page.Calls[2..^1];
        Assert.Equal(
            ("saveHighscore", """{"score": 0, "level": 1, "levelName": "Europe" }"""), (Page.Calls[0].Function, Page.Calls[0].Data));
        Assert.Equal(("clearScreenGrabData", "renderScreenGrab"), (Page.Calls[1].Function, Page.Calls[^1].Function));
        Assert.True(pieces.Count > 2);
        Assert.All(pieces, piece => Assert.True(piece is { Function: "receiveScreenGrabData", Data.Length: > 0 and <= 16000 }));
        // One call goes out per frame without a gap, and the added one covers the render call:
        // four pieces from frame 50 take 50 to 53, and the render follows in 54.
        Assert.Equal(Enumerable.Range(pieces[0].Frame, pieces.Count + 1), Page.Calls.Skip(2).Select(call => call.Frame));
        Assert.Equal((Screen.Width / 4, Screen.Height / 4), (Page.Grab!.Width, Page.Grab.Height));

        game.Tap(StandInPage.CloseArea.Center);
        Assert.Equal((false, "The board was closed"), (Demo.IsLocked, Demo.News[^1]));
    });

    [Fact]
    public void FiveAwardsShareThreeSlots() => Stage.Run(game =>
    {
        Open(game);
        List<AwardNotification> badges = World.FindAllByType<AwardNotification>();
        Dictionary<uint, int> framesShown = [];
        int mostAtOnce = 0;
        // These checks run before each frame, so a slot shared for even a single frame fails the
        // test.
        game.BeforeFrame += () =>
        {
            // OfType drops the nulls of badges that hold no slot at the moment.
            var slots = badges.Select(badge => badge.AllocatedSlot).OfType<AwardSlot>().ToList();
            Assert.Distinct(slots);
            mostAtOnce = Math.Max(mostAtOnce, slots.Count);
            foreach (AwardNotification badge in badges.Where(badge => badge.StateMachine.CurrentState!.Id == AwardStateId.DISPLAYING))
            {
                Assert.Equal(badge.AllocatedSlot!.Position, badge.Transform.Position);
                framesShown[badge.AwardId] = framesShown.GetValueOrDefault(badge.AwardId) + 1;
            }
        };

        Choose(game, "Give awards");
        game.WaitUntil(() => badges.All(badge => !badge.Owner.IsActive));
        // Four badges serve five awards, so at least one is used again, and only three may hold a
        // slot at a time.
        Assert.Equal((4, 3), (badges.Count, mostAtOnce));
        Assert.Equal([1u, 2, 3, 4, 5], framesShown.Keys.Order().ToList());
        // Frames are counted by award and not by badge, because a badge used twice would add up
        // two showings.
        Assert.All(framesShown.Values, frames => Assert.InRange(frames, 90, 92));
        Assert.All(badges, badge => Assert.True(badge.Transform.Position.X > 1));
    });

    [Fact]
    public void JunkNoticesThrowNothing() => Stage.Run(game =>
    {
        Open(game);
        string secret = $"\"{StandInPage.SessionId}\"";
        // Broken JSON, doubled keys, wrong types, a number beyond range and lone surrogates come
        // first. The later entries hide the session id where a plain search for a key may miss it:
        // before a spaced colon, nested, cut off before its closing quote, and escaped inside
        // another string.
        string[] junk =
        [
            "", "[1]", "{", "null", """{"a":1,"a":2}""", """{"id":-1,"code":"x","slots":3,"items":1,"item_ids":{},"1":{"balance":[]}}""",
            """{"id":1e999,"speed":"fast","method":"\ud800","data":"\ud800","1":{"score":{}}}""", """{"bitmapString":"%%"}""",
            $$"""{"bitmapString":"{{new string('A', 64)}}"}""",
            $$"""{"sessionid" : {{secret}}, "method": "x", "data": {"sid":{{secret}} } }""",
            $$"""{"kv_sessid":{{secret[..^1]}}""", $$"""{"inner":"{\"sid\":\"{{StandInPage.SessionId}}\"}"}""",
        ];
        // Reads the ids from the fields by reflection, so an id added there is tested without a
        // change here.
        var ids = typeof(NoticeID).GetFields().Select(field => (string)field.GetValue(null)!).Except([NoticeID.REQUEST_SCREENGRAB]);

        List<string> errors = game.CollectErrors(() =>
        {
            // Each id is paired with each piece of junk, and then the junk is sent alone, where
            // the line with the id is missing.
            foreach (string notice in ids.SelectMany(id => junk.Select(json => $"{id}\n{json}")).Concat(junk))
                StandInPage.Notify(notice);
            game.Wait(5);
        });
        // An error with this ending is accepted, any other fails, and having none passes as well.
        Assert.All(errors, error => Assert.EndsWith("fromJson is null!", error));
        AssertNoSessionIdShows(game);
    });

    [Fact]
    public void TheGameUsesAPageThatIsThere() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.Load(WebPageScene.Bridge());
        game.OpenPopup(ScreenNames.HighscoresPopup);
        game.Click("HighscoresPopup/location1");
        game.WaitUntil(() => Page.Grab is not null);
        Assert.Contains(Page.Calls, call => call.Function == "saveHighscore" && call.Data!.Contains("\"level\": 1"));

        // Gives the Amazon button an address that is a script. Three buttons are clicked below but
        // just two scripts may reach the page, so this one must be dropped.
        StandInPage.Notify("parameters\n" + """{"store_amazon_url": "javascript:alert(1)"}""");
        game.Step();
        ClickStoreLinks("btGoogle", "btAppStore", "btAmazon");
        Assert.Collection(
            Page.Scripts, script => Assert.Contains("shop.example.org", script),
            script => Assert.Contains("ios.store.example.com", script));
    });

    [Fact]
    public void TheGamePlaysWithoutAnyOfTheLibraries() => Stage.Play(game =>
    {
        game.ReachGarage();
        ClickStoreLinks("btGoogle");
        game.StartRun();
        game.Wait(2);

        Type[] absent = [typeof(KelvoAPI), typeof(KelvoAPIManager), typeof(UIManager_OLD), typeof(OverlaysLayer), typeof(RacingManager)];
        Assert.Empty(GameDriver.AllObjects.SelectMany(thing => thing.Components).Select(part => part.GetType()).Intersect(absent));
        Assert.True(World.RequireByTag(Tags.Player).Require<Body>().Velocity.Z > 5);
    });

    static void Open(GameDriver game)
    {
        game.Load(WebPageScene.Build());
        game.Step(4);
    }

    /// <summary>Only a web build has a links bar in its scenes.</summary>
    static void ClickStoreLinks(params string[] buttons)
    {
        var bar = SceneObject.Create("Links", new UILinksBar()).Require<UILinksBar>();
        // The handler is called directly with a new button, which differs from the others only by
        // its name.
        foreach (string name in buttons)
            bar.OnDownloadVersionRelease(new SceneObject(name, new UIButton()).Require<UIButton>());
    }

    /// <summary>
    /// Searches the log, the console and the data of the calls as one text; calls without data add
    /// an empty line.
    /// </summary>
    static void AssertNoSessionIdShows(GameDriver game) =>
        Assert.DoesNotContain(
            StandInPage.SessionId, string.Join('\n', [game.Log, .. Page.ConsoleLines, .. Page.Calls.Select(call => call.Data)]));
}
