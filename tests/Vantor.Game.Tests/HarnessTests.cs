using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Vantor.Game.Tests;

public sealed class HarnessTests
{
    static int launches;

    [Fact]
    public void EachLaunchStartsAfreshButKeepsTheFolderAndWhatTheScriptCaptured()
    {
        using var device = new Device();
        List<(Key, int)> seen = [];
        for (int i = 0; i < 2; i++)
        {
            device.LaunchEmpty(game =>
            {
                seen.Add((Key.Left, ++launches + 10 * Preferences.GetInt("runs")));
                Preferences.SetInt("runs", 1);
            });
        }

        Assert.Equal([(Key.Left, 1), (Key.Left, 11)], seen);
    }

    [Fact]
    public void WhatALaunchKeptInClassWideFieldsIsCollectedOnceItEnds()
    {
        using var device = new Device();
        WeakReference? profile = null;
        device.Launch(game =>
        {
            game.ReachStartPage();
            profile = new WeakReference(PlayerPersistentData.Instance);
        });

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(profile!.IsAlive, "The profile of a launch that has ended is still held.");
    }

    /// <summary>
    /// The runtime takes a set-up class's read-only class-wide fields for constants, and its optimiser may still be compiling the hot
    /// code of a launch that has ended: one emptied under it crashes the process. So they keep their objects, and only what those
    /// objects hold is let go.
    /// </summary>
    [Fact]
    public void ALaunchThatEndsLeavesItsReadOnlyClassWideFieldsAsTheyWere()
    {
        using var device = new Device();
        var fields = new List<(FieldInfo Field, object Value)>();
        device.Launch(game =>
        {
            game.ReachStartPage();
            foreach (Assembly assembly in AssemblyLoadContext.GetLoadContext(typeof(World).Assembly)!.Assemblies)
            {
                foreach (Type type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
                {
                    foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (field.IsInitOnly && !field.FieldType.IsValueType && ValueOf(field) is { } value)
                            fields.Add((field, value));
                    }
                }
            }
        });

        Assert.True(fields.Count > 100, $"Only {fields.Count} read-only class-wide fields were seen.");
        string[] changed = [.. fields.Where(seen => !ReferenceEquals(seen.Field.GetValue(null), seen.Value)).Select(seen => $"{seen.Field.DeclaringType}.{seen.Field.Name}")];
        Assert.True(changed.Length == 0, $"These read-only class-wide fields hold another object than before the launch:\n{string.Join('\n', changed)}");
    }

    static object? ValueOf(FieldInfo field)
    {
        try
        {
            return field.GetValue(null);
        }
        catch (Exception failure) when (failure is TargetInvocationException or TypeInitializationException)
        {
            return null;
        }
    }

    [Fact]
    public void AButtonThatIsCoveredOrOffScreenCannotBeClicked() => Stage.Play(game =>
    {
        const string Play = "StartPage/AnchorBottomRight/PlayButton";
        game.ReachStartPage();
        Assert.True(game.CanClick(Play));

        game.Press(Key.Escape);
        game.Wait(2);
        Assert.Contains("the click would go to", Assert.Throws<PilotException>(() => game.Click(Play, seconds: 0.5f)).Message);

        game.DismissPopups();
        game.Find(Play).Transform.Position += new Vector3(100, 0, 0);
        Assert.Contains("off screen", Assert.Throws<PilotException>(() => game.Click(Play, seconds: 0.5f)).Message);
    });

    /// <summary>
    /// A thread of a launch that throws ends the test process. What the runner then shows must name the exception's stack, the launch
    /// whose code threw and the launches running, or a crash in a long run of the suite cannot be traced.
    /// </summary>
    [Fact]
    public async Task ACrashOnAThreadOfALaunchIsToldWithItsStackAndTheLaunchesRunning()
    {
        string results = Directory.CreateTempSubdirectory("vantor-crash-").FullName;
        try
        {
            var start = new ProcessStartInfo(
                "dotnet", ["test", typeof(HarnessTests).Assembly.Location, "--filter", $"FullyQualifiedName={typeof(HarnessTests).FullName}.{nameof(CrashesFromAThreadOfALaunch)}",
                    "--results-directory", results])
            { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string name in start.Environment.Keys.Where(IsAboutDumps).ToList())
                start.Environment.Remove(name);
            start.Environment[CrashPlantAttribute.Variable] = "1";
            using Process child = Process.Start(start)!;
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            Task<string> errors = child.StandardError.ReadToEndAsync(patience.Token);
            string output = await child.StandardOutput.ReadToEndAsync(patience.Token) + await errors;
            await child.WaitForExitAsync(patience.Token);

            Assert.Contains("Test host process crashed", output);
            Assert.Contains("InvalidOperationException: planted on a thread of a launch", output);
            Assert.Contains($"{nameof(HarnessTests)}.{nameof(ThrowOnAThreadOfItsOwn)}", output);
            Assert.Contains($"It was thrown by code of the launch of {nameof(HarnessTests)}.{nameof(CrashesFromAThreadOfALaunch)}, which ended", output);
            Assert.Contains($"The launches running (1):\n  {nameof(HarnessTests)}.{nameof(CrashesFromAThreadOfALaunch)}, on thread", output.ReplaceLineEndings("\n"));
        }
        finally
        {
            Directory.Delete(results, recursive: true);
        }
    }

    /// <summary>The runner of the parent run asks for crash dumps through the environment; the planted crash needs none.</summary>
    static bool IsAboutDumps(string variable) =>
        variable.StartsWith("DOTNET_Dbg", StringComparison.OrdinalIgnoreCase) || variable.StartsWith("COMPlus_Dbg", StringComparison.OrdinalIgnoreCase)
        || variable.StartsWith("DOTNET_CreateDump", StringComparison.OrdinalIgnoreCase);

    /// <summary>The crash that the test above looks at: a thread that a launch started throws after the launch has ended, while another runs.</summary>
    [CrashPlant]
    public void CrashesFromAThreadOfALaunch()
    {
        using var device = new Device();
        using var ended = new ManualResetEventSlim();
        Thread? thrower = null;
        device.LaunchEmpty(game => thrower = new Thread(() => ThrowOnAThreadOfItsOwn(ended)) { IsBackground = true });
        thrower!.Start();
        device.LaunchEmpty(game =>
        {
            ended.Set();
            thrower.Join();
        });
    }

    static void ThrowOnAThreadOfItsOwn(ManualResetEventSlim ended)
    {
        ended.Wait();
        throw new InvalidOperationException("planted on a thread of a launch");
    }

    /// <summary>A test that runs only in a child process that asks for it, as it crashes its process.</summary>
    sealed class CrashPlantAttribute : FactAttribute
    {
        public const string Variable = "VANTOR_CRASH_PLANT";

        public CrashPlantAttribute() => Skip = Environment.GetEnvironmentVariable(Variable) is null ? "It crashes its process; a test runs it in a child process." : null;
    }

    /// <summary>
    /// A task's exception that nothing waits for fails the script: one that the game started through <see cref="Background"/> in the
    /// frame after it throws, any other once the collector has found it; and another launch running beside it is not blamed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ATaskThatThrowsWithNobodyWaitingFailsTheScript(bool startedByTheGame)
    {
        using ManualResetEventSlim running = new(), beside = new();
        var bystander = Task.Run(() => Stage.Run(game =>
        {
            running.Set();
            game.WaitForThread(() => beside.IsSet);
        }));
        running.Wait();
        try
        {
            var failure = Assert.Throws<PilotException>(() => Stage.Run(game =>
            {
                Plant(startedByTheGame);
                for (int frame = 0; frame < 300; frame++)
                {
                    Thread.Sleep(10);
                    if (!startedByTheGame)
                    {
                        GC.Collect();
                        GC.WaitForPendingFinalizers();
                    }
                    game.Step();
                }
            }));
            Assert.Contains("InvalidOperationException: planted in a task", failure.Message);
        }
        finally
        {
            beside.Set();
        }
        await bystander;
    }

    /// <summary>Starts the task in a method of its own, so that nothing of the caller's holds it once it has thrown.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Plant(bool startedByTheGame)
    {
        Func<Task> work = async () =>
        {
            await Task.Delay(50);
            throw new InvalidOperationException("planted in a task");
        };
        if (startedByTheGame)
            Background.Run("A planted task", work);
        else
            Task.Run(work);
    }

    [Fact]
    public void ALoggedErrorFailsTheScript() => Assert.Contains("oops", Assert.Throws<PilotException>(() => Stage.Run(game => Log.Error("oops"))).Message);
}
