namespace Vantor.Desktop.Tests;

/// <summary>A machine with no sound device: the game plays silent, and its log is what says so.</summary>
public sealed class SilenceTests
{
    /// <summary>The sound library looks for a device as it would on any machine, and what it finds missing stays off the terminal.</summary>
    [ScreenFact]
    public void WithoutASoundDeviceTheTerminalGetsNoErrorsOfTheSoundLibrary()
    {
        SystemLibraries.Require(SystemLibraries.Sound);
        using var screen = new VirtualScreen();
        string folder = Directory.CreateTempSubdirectory("vantor-silence-").FullName;
        try
        {
            using var game = screen.Start("Vantor", folder, environment: ("SDL_AUDIO_DRIVER", null));
            Assert.True(SpinWait.SpinUntil(() => game.HasPrinted("SCENE LOADED"), Running.Patience), "The game did not start.");
            var (code, errors) = game.Terminate();

            Assert.Equal(0, code);
            string log = File.ReadAllText(LogFile.PathOf(folder, 0));
            if (log.Contains("Sound: none", StringComparison.Ordinal))
                Assert.Equal("", errors);
            Assert.DoesNotContain("ALSA lib", errors);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
