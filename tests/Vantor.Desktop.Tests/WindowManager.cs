using System.Diagnostics;

namespace Vantor.Desktop.Tests;

/// <summary>
/// A window manager on a virtual screen, as a desktop has one: it frames the game's window in one of its own and hands the focus
/// around. The frame has no border or title here and stands at the top left, so that the game's picture is where the screen is.
/// </summary>
sealed class WindowManager : IDisposable
{
    const string Configuration = """
        <?xml version="1.0"?>
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <theme><keepBorder>no</keepBorder></theme>
          <applications>
            <application class="*">
              <decor>no</decor>
              <position force="yes"><x>0</x><y>0</y></position>
            </application>
          </applications>
        </openbox_config>
        """;

    readonly string configuration = Path.GetTempFileName();
    readonly Running manager;

    /// <summary>Starts it on the display, and waits until it manages the screen.</summary>
    public WindowManager(string display)
    {
        File.WriteAllText(configuration, Configuration);
        manager = new Running("openbox", ["--config-file", configuration, "--sm-disable"], ("DISPLAY", display));
        var clock = Stopwatch.StartNew();
        while (!TopWindows.HasAWindowManager(display))
        {
            if (clock.Elapsed > Running.Patience)
                throw new TimeoutException("The window manager did not start.");
            Thread.Sleep(100);
        }
    }

    public void Dispose()
    {
        manager.Dispose();
        File.Delete(configuration);
    }
}
