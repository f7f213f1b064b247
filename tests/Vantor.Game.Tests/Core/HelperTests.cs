/*
 * Covers unrelated framework helpers: text conversion, ribbon meshes, a PID controller, light
 * probes and the native bindings. Most tests call a helper directly and compare it with values
 * worked out by hand. The bindings test instead puts a RecordingBridge in place as the current
 * native bridge, so that outgoing calls can be read back as text and open handles counted.
 */
using VKR.Kelvo;
using VKR.VFX;

namespace Vantor.Game.Tests.Core;

/// <summary>The parts of the framework that no screen reaches.</summary>
public sealed class HelperTests
{
    [Fact]
    public void TextHelpersCleanCheckAndRoundTrip()
    {
        byte[] salt = [1, 2, 3, 4, 5, 6, 7, 8];
        Assert.Equal("naïve", Utility.DecryptString(Utility.EncryptString("naïve", "key", salt), "key", salt));
        Assert.Equal("", Utility.DecryptString("not Base64", "key", salt));
        Assert.Equal("aé€", Utility.utf8CodeToString(Utility.stringToUtf8Code("aé€")));
        // The codes are hexadecimal. 41 is the letter A, d800 is half of a surrogate pair and
        // 110000 lies just above the last Unicode code point, so the latter two become question
        // marks.
        Assert.Equal("A??", Utility.utf8CodeToStringForDBName("/41/d800/110000"));
        Assert.Equal("20260302120005", Utility.timeToString(Utility.stringToTime("20260302120005").Ticks));
        // A version number keeps two decimal digits for each of its lower parts: 1 * 10000 + 2 *
        // 100 + 3. Seconds are cut and not rounded, so 65.9 gives 01:05.
        Assert.Equal(("1.2.3", "01:05"), (Utility.verString(10203), Utility.secondToMinuteString(65.9f)));
        Assert.Equal(("abc", "a b"), (Utility.trimAccountName("a\\b, [c]"), Utility.trimChatString("@a <b>\n")));
        Assert.Equal((true, false), (Utility.isValidEmail("a.b-c@d.example.org"), Utility.isValidEmail("a@b")));
        Assert.Equal((true, false), (Utility.isValidNameLength("ab€", 4), Utility.isValidNameLength("ab€", 3)));
    }

    [Fact]
    public void ARibbonKeepsItsNewestPointsAndIsNotJoinedAcrossABreak() => Stage.Run(game =>
    {
        static Polyline.Point At(float z, bool isFirst = false) =>
            new() { point = new(0, 0, z), tangent = VKRVector3.forward, normal = VKRVector3.up, width = 2, isFirst = isFirst };

        var ribbon = new Polyline("trail", 4, At(0), new TimeSource()) { minDistBetweenPoints = 1 };
        Polyline.Point[] offered = [At(1), At(1.5f), At(3), At(6), At(6.5f, isFirst: true), At(10)];
        // The point at 1.5 is refused because it lies only 0.5 from the one before. The point at
        // 6.5 is just as close to its neighbour but starts a new stretch, which exempts it from
        // the minimum distance.
        Assert.Equal([true, false, true, true, true, true], Array.ConvertAll(offered, ribbon.AddPoint));
        ribbon.Flush();

        // Six points were accepted for four places, so those at 0 and 1 have gone and 3, 6, 6.5
        // and 10 remain. Length runs from 3 to 10 and includes the break.
        Assert.Equal((3f, 10f, 7f), (ribbon.Front.point.z, ribbon.Back.point.z, ribbon.Length));
        // The stretches 3 to 6 and 6.5 to 10 give quads of length 3 and 3.5. The break between 6
        // and 6.5 and the quad left over both have length zero.
        Assert.Equal([0, 0, 3, 3.5f], ribbon.Mesh.Vertices.Chunk(4).Select(quad => quad[1].Z - quad[0].Z).Order());
        Assert.Equal(2, ribbon.Mesh.Bounds.Size.X);
    });

    [Fact]
    public void AControllerAddsItsThreeTermsAndRestsWhenNoTimePasses()
    {
        VKRVector3 error = VKRVector3.up, integral = VKRVector3.up;
        float Force(float dt) => VKRPID<VKRVector3, VKRVector3PID>.GetForce(default, new(0, 2), dt, 1, 10, 100, ref error, ref integral).y;

        // With no time passed the force is zero and the stored error keeps its old value, which
        // avoids dividing by zero in the rate of change.
        Assert.Equal((0f, 1f), (Force(0), error.y));
        // The error is now 2, the integral 1 + 2 * 0.5 = 2 and the rate (2 - 1) / 0.5 = 2. With
        // gains of 1, 10 and 100 these add up to 2 + 20 + 200, so a missing term shows as a
        // missing digit.
        Assert.Equal((222f, 2f, 2f), (Force(0.5f), error.y, integral.y));
    }

    [Fact]
    public void AProbeGivesBackTheLightThatFacesASurface()
    {
        Vector3[] probe = LightProbeUtils.CreateProbe();
        LightProbeUtils.AddAmbientLight(probe, new Color(0, 0.25f, 0));
        LightProbeUtils.AddDirectionalLight(probe, new Color(1, 0, 0), Vector3.One, intensity: 1);

        Color facing = LightProbeUtils.Evaluate(probe, Vector3.One);
        Assert.Equal(1, facing.R, tolerance: 0.01);
        Assert.Equal(0.25, facing.G, tolerance: 0.01);
        Assert.InRange(LightProbeUtils.Evaluate(probe, -Vector3.One).R, 0, 0.1f);
    }

    [Fact]
    public void BindingsPassTheirArgumentsInThePlatformsOrderAndReleaseEveryHandle() => Stage.Run(game =>
    {
        var bridge = new RecordingBridge();
        NativeBridge.Current = bridge;
        AlertViewBindings.AlertBox("title", "text");
        AlertViewBindings.AlertBox("title", "text", "yes", null, pause: false);
        LNBindings.ScheduleLocalNotification("text", "action", 60, "title");
        FBBindings.OpenDialog("feed", new() { ["link"] = "here" });
        // The recorder throws from calls that return a value, so this also checks that a binding
        // releases its handle when the platform call fails.
        Assert.Throws<InvalidOperationException>(() => iOSUtils.GetNetworkDate());

        Assert.Equal(
            [
                "open(title,text,OK,,0,True)", "open(title,text,yes,,0,0)", "scheduleLocalNotification(title,text,60)",
                "putString(link,here)", $"openDialog(feed,{bridge})",
            ],
            bridge.Calls);
        Assert.Equal(0, bridge.OpenHandles);
    });

    /// <summary>Notes the calls that return nothing, and fails the others.</summary>
    sealed class RecordingBridge : INativeBridge, INativeObject
    {
        public List<string> Calls { get; } = [];
        public int OpenHandles { get; private set; }

        public INativeObject OpenClass(string className)
        {
            OpenHandles++;
            // One object stands for each class and instance, so OpenHandles returns to zero only
            // if each open was matched by a Dispose.
            return this;
        }

        public INativeObject CreateObject(string className) => OpenClass(className);

        public void Call(string method, params object?[] arguments) => Calls.Add($"{method}({string.Join(',', arguments)})");

        public T? Call<T>(string method, params object?[] arguments) => throw new InvalidOperationException();

        public void Dispose() => OpenHandles--;
    }
}
