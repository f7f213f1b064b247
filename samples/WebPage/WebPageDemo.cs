/*
 * Drives the bridge from the game's side. Start registers the two services with the hub, attaches
 * the handlers, initialises the services and then fills in the buttons. Update draws the news and
 * runs the action of a pressed button. Answers come back through the events wired in Listen,
 * nearly all of which add a line to News; the others ask the page for more.
 */
using com.kelvo;
using com.kelvo.currencies;

namespace Vantor.Samples;

/// <summary>Plays the game's part: installs the optional services, has a button for each use of the site, and lists the answers.</summary>
public sealed class WebPageDemo : Component
{
    public const uint AwardCount = 5;

    const int NewsShown = 8, GemsId = 1, TurboId = 7;

    readonly KelvoAwards awards = new();
    readonly KelvoCurrencies currencies = new();
    (string Label, Action Act)[] actions = [];

    public List<string> News { get; } = [];

    public bool IsLocked { get; private set; }

    public void LockInput() => IsLocked = true;

    public void UnlockInput() => IsLocked = false;

    public void ShowContinueButtons() => News.Add("The board was closed");

    /// <summary>
    /// The first button's lower edge is 88 below the top of the screen and each next one is 60
    /// lower, which leaves gaps of 12. Labels must be unique, since the row is found by label.
    /// </summary>
    public Rect AreaOf(string label) =>
        new(40, Screen.Height - 88 - 60 * Array.FindIndex(actions, action => action.Label == label), 220, 48);

    protected override void Start()
    {
        SceneObject bridge = World.RequireByTag(Tags.KelvoAPI);
        var hub = bridge.Require<KelvoAPI>();
        hub.AddService(awards);
        hub.AddService(currencies);
        // Attached before the Init calls, so that no answer can come before its handler.
        Listen(hub);
        awards.Init();
        currencies.Init();

        actions =
        [
            ("Highscores", () => bridge.Require<KelvoAPIManager>().ShowHighscores(new(1, "Europe"))),
            ("Best score", () => hub.GetTopHighscores()),
            ("Who am I?", hub.GetUserDetails),
            ("Give awards", GiveAwards),
            ("Save and load", () => hub.storage.set("""{"laps":3}""")),
            ("Buy a turbo", () => currencies.PurchaseItem(TurboId, GemsId, skipMax: false)),
        ];
    }

    protected override void Update()
    {
        // News keeps every line, but eight are what the board holds: the eighth ends 333.2 below
        // its top, within the 348, and a ninth would end at 367.2.
        Boards.Draw(new Rect(280, Screen.Height - 388, 420, 348), "FROM THE PAGE", News.TakeLast(NewsShown));
        foreach ((string label, Action act) in actions)
        {
            // The lock is tested after the button is drawn, so locked buttons stay visible but do
            // nothing.
            if (ImmediateGui.Button(AreaOf(label), label, ImmediateGui.PlainStyle) && !IsLocked)
                act();
        }
    }

    void GiveAwards()
    {
        for (uint id = 1; id <= AwardCount; id++)
            awards.GiveAward(id);
    }

    void Listen(KelvoAPI hub)
    {
        hub.EmbedVariablesReceived += (_, args) => News.Add($"Language: {args.EmbedVariables.Language}");
        hub.UserDetailsReceived += (_, args) => News.Add($"User: {args.UserDetails?.Nickname ?? "nobody"}");
        hub.HighscoresReceived += (_, args) => News.Add($"Best: {args.Highscores.Values.MaxBy(entry => entry.Score)?.Username}");
        // Saving triggers the load, so one button shows the whole round trip.
        hub.storage.DataSet += _ => hub.storage.get();
        hub.storage.DataReceived += args => News.Add($"Stored: {args.data}");
        awards.Initialized += (_, _) => News.Add("The awards are laid out");
        awards.AwardGiven += (_, args) => News.Add($"Award: {args.AwardData.Title}");
        currencies.Ready += (_, args) => News.Add($"For sale: {args.Items?.Values.FirstOrDefault()?.name}");
        // A purchase brings no balance with it, so it is asked for: the first turbo leads to "Gems
        // left: 60".
        currencies.ItemsPurchased += (_, _) => currencies.GetBalances();
        currencies.ItemsPurchaseFailed += (_, args) => News.Add(args.Message);
        currencies.BalancesInfoReceived += (_, args) => News.Add($"Gems left: {args.Balances.Values.Sum(each => each.balance)}");
    }
}
