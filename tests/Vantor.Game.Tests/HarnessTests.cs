using System.Reflection;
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
        Assert.Empty(fields.Where(seen => !ReferenceEquals(seen.Field.GetValue(null), seen.Value)).Select(seen => $"{seen.Field.DeclaringType}.{seen.Field.Name}"));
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

    [Fact]
    public void ALoggedErrorFailsTheScript() => Assert.Contains("oops", Assert.Throws<PilotException>(() => Stage.Run(game => Log.Error("oops"))).Message);
}
