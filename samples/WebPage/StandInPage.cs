using System.Text;
using com.kelvo;

namespace Vantor.Samples;

/// <summary>A scripted page: it answers the bridge's calls as the site would, and puts its board up over the picture it is sent.</summary>
public sealed partial class StandInPage : Component, IWebPage
{
    readonly StringBuilder pieces = new();

    public string Address => "https://games.example.org/vantor";

    /// <summary>Every use of the service entry.</summary>
    public List<ServiceCall> Calls { get; } = [];

    public List<string> ConsoleLines { get; } = [];

    public List<string> Scripts { get; } = [];

    /// <summary>The game's picture, for as long as the board is up.</summary>
    public Texture? Grab { get; private set; }

    public static Rect CloseArea => new(Screen.Width / 2 - 80, Screen.Height / 2 - 130, 160, 48);

    /// <summary>Sends the game a notice between two frames, as a page does.</summary>
    public static void Notify(string notice) =>
        App.Post(() => World.Find(KelvoAPI.ObjectName)?.Send(nameof(KelvoAPI.OnJSNotification), notice));

    public void Evaluate(string script) => Scripts.Add(script);

    public void Call(string functionName, IReadOnlyList<string> arguments)
    {
        if (functionName == JSCaller.ConsoleLog)
            ConsoleLines.Add(arguments[0]);
        else if (functionName == JSCaller.ServiceEntry)
            Serve(new ServiceCall(arguments[0], arguments.ElementAtOrDefault(1), Time.Frame));
    }

    protected override void Wake() => JSCaller.Page = this;

    protected override void Destroy() => JSCaller.Page = new NoWebPage();

    protected override void LateUpdate()
    {
        if (Grab is null)
            return;

        ImmediateGui.Picture(new Rect(0, 0, Screen.Width, Screen.Height), Grab);
        Boards.Draw(
            new Rect(Screen.Width / 2 - 200, Screen.Height / 2 - 150, 400, 300), "THE SITE'S BOARD",
            Scores.Select((entry, place) => $"{place + 1}. {entry.Name}   {entry.Score}"));
        if (!ImmediateGui.Button(CloseArea, "Close", ImmediateGui.PlainStyle))
            return;

        Grab = null;
        Notify(NoticeID.HIGHSCORES_CLOSE + "\n");
    }

    void Serve(ServiceCall call)
    {
        Calls.Add(call);
        if (call.Function == FlashSwitcher.CLEAR_SCREEN_GRAB_DATA)
            pieces.Clear();
        else if (call.Function == FlashSwitcher.RECEIVE_SCREEN_GRAB_DATA)
            pieces.Append(call.Data);
        else if (call.Function == FlashSwitcher.RENDER_SCREEN_GRAB)
            Grab = Texture.FromPng(Convert.FromBase64String(pieces.ToString()));
        else if (AnswerTo(call.Function, call.Data ?? "") is var (id, json))
            Notify($"{id}\n{json}");
    }

    /// <summary>A function that the game asked for, with its data if it gave any, and the frame in which it did.</summary>
    public sealed record ServiceCall(string Function, string? Data, int Frame);
}
