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
        while (!IsManaging(display))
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

    /// <summary>A window manager names a window of its own on the screen's root, by which others know that one is there.</summary>
    static bool IsManaging(string display)
    {
        using var look = new Running("xprop", ["-root", "_NET_SUPPORTING_WM_CHECK"], ("DISPLAY", display));
        return look.Printed().Contains("window id");
    }
}
