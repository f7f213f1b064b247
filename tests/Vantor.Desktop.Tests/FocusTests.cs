namespace Vantor.Desktop.Tests;

/// <summary>What a key does while the window loses and regains the keyboard's focus, in the real executable.</summary>
public sealed class FocusTests
{
    /// <summary>
    /// Escape held on the start page asks whether to leave. When the focus goes and comes back with the key still down, the server
    /// repeats the key to the window again; counted as a second press, it would answer the question at once.
    /// </summary>
    [ScreenFact]
    public void AKeyHeldWhileTheFocusGoesAndComesBackIsOnePress()
    {
        using var screen = new VirtualScreen();
        using Running game = screen.Start("Vantor");

        // Escape closes the daily bonus that greets a new player, which opens a moment after the start page.
        for (int look = 0; !(screen.Look().HasTheLogo() && Settled(screen)); look++)
        {
            Assert.True(look < 60, "The start page never stayed in front.");
            if (screen.HasWindowOfClass("Vantor") && !screen.Look().HasTheLogo())
                screen.Press("Escape");
            Thread.Sleep(2000);
        }

        screen.Hold("Escape");
        Thread.Sleep(500);
        screen.TakeTheFocus();
        Thread.Sleep(1000);
        screen.FocusTheGame();
        Thread.Sleep(600);
        screen.Release("Escape");
        Thread.Sleep(2500);
        Assert.False(screen.Look().HasTheLogo(), "The question whether to leave was answered by the same press.");
        Assert.Equal(0, game.Terminate().Code);
    }

    /// <summary>
    /// Back from another window, the player clicks Play on the start page, which stood there all along. The window is told of its
    /// focus only after the click, as some window managers do, or a window manager focuses it on the press and then passes the
    /// press on: the click is still the player's, and it leaves for the garage.
    /// </summary>
    [ScreenTheory]
    [InlineData(false, WindowManager.None)]
    [InlineData(true, WindowManager.None)]
    [InlineData(false, WindowManager.Openbox)]
    public void TheClickThatBringsTheWindowBackPressesItsButton(bool onABusyCore, WindowManager manager)
    {
        using var ends = new RunsEnd();
        using var screen = new VirtualScreen(manager: manager);
        using var busy = onABusyCore ? new BusyCore() : null;
        using (Running game = screen.StartOnCore(busy?.Core, ends.Device.Folder))
        {
            ends.ReachStartPage(screen);

            // The player turns to another window, which the game hears of, and back with a click; one that the start page held back
            // while it was still coming, they make again in the same way.
            screen.ClickUntil("Play, clicked to bring the window back", RunsEnd.Play, () =>
            {
                screen.FocusAnotherWindow();
                screen.AwaitTheGame();
                screen.ClickBeforeTheFocus(RunsEnd.Play);
            }, LogFile.PathOf(ends.Device.Folder, 0));
            screen.WaitFor("the start page left for the garage", picture => !picture.HasTheLogo());
            Assert.Equal(0, game.Terminate().Code);
        }
    }

    static bool Settled(VirtualScreen screen)
    {
        Thread.Sleep(3000);
        return screen.Look().HasTheLogo();
    }
}
