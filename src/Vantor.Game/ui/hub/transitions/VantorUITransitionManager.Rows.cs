using static Vantor.Game.UIEnterExitAnimations;

namespace Vantor.Game;

// The vocabulary of the two tables of switches: which rows apply, and the effects that a row can have.
public sealed partial class VantorUITransitionManager
{
    /// <summary>One effect of a switch.</summary>
    delegate void Step(VantorUITransitionManager manager);

    /// <summary>The screens on the other side of a switch that a row is for.</summary>
    readonly record struct Others(string[] Names, bool AllBut)
    {
        public bool Match(string name) => Names.Contains(name) != AllBut;
    }

    // Properties rather than fields: the tables in the other files of this class may be built first.
    static Others Any => new([], AllBut: true);

    static Others Only(params string[] names) => new(names, AllBut: false);

    static Others Except(params string[] names) => new(names, AllBut: true);

    /// <summary>Effects for one screen, run in order when the screen on the other side matches.</summary>
    sealed record Row(string Screen, Others Other, params Step[] Steps);

    /// <summary>The rows of a screen are applied in the order written; a screen without rows only gets the common steps.</summary>
    sealed class Table(params Row[] rows)
    {
        readonly ILookup<string, Row> byScreen = rows.ToLookup(row => row.Screen, StringComparer.Ordinal);

        public void Apply(VantorUITransitionManager manager, string screen, string other)
        {
            foreach (Row row in byScreen[screen])
            {
                if (row.Other.Match(other))
                {
                    foreach (Step step in row.Steps)
                        step(manager);
                }
            }
        }
    }

    // The three groups of bars.
    static Step StartBar(AnimationType type, float delay = 0) => manager => manager.OnMoveStartPageNavBar(type, delay);

    static Step TopBar(AnimationType type, float delay = 0) => manager => manager.OnMoveTopNavBar(type, delay);

    static Step BottomBar(AnimationType type) => manager => manager.OnMoveBottomNavBar(type);

    static Step TopBarReset(AnimationType type) => manager => Reset(manager.TopNavBar, type);

    // Broadcasts down the active page, the front popup or the whole UI.
    static Step Page(AnimationType type) => _ => Play(UI.ActivePage, type);

    static Step PageReset(AnimationType type) => _ => Reset(UI.ActivePage, type);

    static Step WholeUi(AnimationType type) => _ => Play(UI, type);

    static Step WholeUiReset(AnimationType type) => _ => Reset(UI, type);

    static Step Popup(AnimationType type) => _ => Play(UI.FrontPopup, type);

    /// <summary>A message without argument to the active page's object alone.</summary>
    static Step PageGets(string message) => _ => UI.ActivePage?.Send(message);

    static Step PageBroadcast(string message) => _ => UI.ActivePage?.Broadcast(message);

    // What the hub shows.
    static Step OnHub(Action<UIRoot> call) => _ => call(Hub);

    static Step TopLeft(bool homeVisible, bool barVisible) => _ => Hub.ShowTopLeftObjects(homeVisible, barVisible);

    static Step ShowTopBarOnly => OnHub(hub =>
        hub.ShowCommonPageElements(currenciesVis: true, homeVis: true, levelBarVis: true, buttonsBarVis: false, arrowsVis: false));

    static Step ShowBothBars => OnHub(hub =>
        hub.ShowCommonPageElements(currenciesVis: true, homeVis: true, levelBarVis: true, buttonsBarVis: true, arrowsVis: false));

    static Step ShowHomeOnly => OnHub(hub =>
        hub.ShowCommonPageElements(currenciesVis: false, homeVis: true, levelBarVis: false, buttonsBarVis: false, arrowsVis: false));

    static Step HideCommonElements => OnHub(hub =>
        hub.ShowCommonPageElements(currenciesVis: false, homeVis: false, levelBarVis: false, buttonsBarVis: false, arrowsVis: false));

    /// <summary>Runs a step only while the daily bonus holds the missions back for its own popups.</summary>
    static Step WhileMissionsAreForced(Step step) => manager =>
    {
        if (DailyBonus.ForceActiveMissionsUpdate)
            step(manager);
    };

    static Step UnlessMissionsAreHeld(Step step) => manager =>
    {
        if (!DailyBonus.ForceActiveMissionsUpdate && !DailyBonus.ShowFirstTimeMissionPopup)
            step(manager);
    };
}
