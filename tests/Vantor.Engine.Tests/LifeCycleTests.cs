/*
 * Follows scene objects from waking to destruction, and checks which callbacks their components
 * hear and in what order. Most tests attach named probes, change the world from outside or from
 * within a callback, and compare the Heard list. Changes made inside a callback matter here,
 * because hiding, showing or failing there must not upset the rest of the sequence. Links and
 * Nested serve the clone test, which checks where copied references point.
 */
namespace Vantor.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void ASceneWakesParentsFirstAndAFrameRunsInOrder()
    {
        Probe early = Probe("early");
        // The lower order wakes this probe first, although its object is added last.
        early.WakeOrder = -1;
        bool wasChildFindable = false;
        // The parent looks for its child during its own Wake, so the whole tree must be in the
        // world before the first Wake runs.
        World.Add(
            new SceneObject("parent", Probe("parent", (_, what) => wasChildFindable |= what == "Wake" && World.Find("child").Exists()))
                .Holding(new SceneObject("child", Probe("child"))),
            new SceneObject("last", early));
        Assert.Equal(["early.Wake", "early.Enable", "parent.Wake", "parent.Enable", "child.Wake", "child.Enable"], Heard);
        Assert.True(wasChildFindable);

        Heard.Clear();
        // At this rate the one frame holds exactly one physics step.
        Host.FramesPerSecond = 40;
        Step();
        Assert.Equal(["child.Start", "child.PhysicsStep", "child.Update", "child.LateUpdate"], Heard.Where(line => line.StartsWith("child")));
    }

    [Fact]
    public void AnObjectThatHidesInItsWakeGetsNoEnableAndItsChildrenWait()
    {
        // The hider's neighbour on the same object still wakes, but the child does not, and nobody
        // is enabled or started.
        var page = new SceneObject("page", Probe("hider", (probe, what) => HideOn("Wake", probe, what)), Probe("other"))
            .Holding(new SceneObject("child", Probe("child")));
        World.Add(page);
        Step();
        Assert.Equal(["hider.Wake", "other.Wake"], Heard);

        Heard.Clear();
        page.SetActive(true);
        // Showing the page wakes the child for the first time, and the child is enabled before the
        // page's own components, which do not wake again.
        Assert.Equal(["child.Wake", "child.Enable", "hider.Enable", "other.Enable"], Heard);
    }

    [Fact]
    public void AnObjectThatHidesAndShowsInItsWakeGetsOneEnableAndAStart()
    {
        SceneObject.Create("page", Probe("page", (probe, what) =>
        {
            HideOn("Wake", probe, what);
            // Hides and shows within the same Wake. Disable and Destroy are left out so that the
            // probe does not show its object again while that is being hidden or torn down.
            probe.Owner.SetActive(what != "Disable" && what != "Destroy");
        }));
        Step(2);
        Assert.Equal(["page.Wake", "page.Enable", "page.Start"], HeardOf("Wake", "Enable", "Start"));
    }

    [Fact]
    public void DestroyingWaitsForTheFramesEndAndLaterUseNamesTheObject()
    {
        SceneObject old = SceneObject.Create("car", Probe("car")).Tagged("Player");
        old.Destroy();
        SceneObject replacement = SceneObject.Create("new car").Tagged("Player");
        // Until the frame ends the old car still exists, but a search by tag already passes over
        // it and finds the replacement.
        Assert.True(old.Exists());
        Assert.Same(replacement, World.FindByTag("Player"));

        Step();
        Assert.False(old.Exists());
        Assert.Equal(["car.Disable", "car.Destroy"], Heard[^2..]);
        Assert.Contains("car", Assert.Throws<InvalidOperationException>(() => old.Transform).Message);
    }

    [Fact]
    public void AFailingCallbackIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        // The assertion throws inside Update, which makes the callback fail. The neighbour "next"
        // must still get its own Update in that frame.
        Probe faulty = Probe("faulty", (_, what) => Assert.NotEqual("Update", what));
        World.Add(new SceneObject("a").Holding(new SceneObject("b", faulty, Probe("next"))));
        Step();
        Assert.Contains("a/b", TakeError());
        Assert.Contains("next.Update", Heard);
    }

    [Fact]
    public void ASingleLoadFinishesLaterAndSparesOnlyWhatIsKept()
    {
        var kept = new SceneObject("kept");
        kept.KeepAcrossLoads();
        // The kept object sits below a holder that is not kept. The load removes the holder, and
        // the kept object ends up as a root.
        Relaunch(null, new("first", () => [new SceneObject("holder").Holding(kept)]), new("second", () => [new SceneObject("newcomer")]));
        Step(2);

        SceneLoad load = World.Load("second");
        Assert.False(load.IsDone);
        Step(2);
        Assert.True(load.IsDone);
        Assert.Equal(["kept", "newcomer"], World.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ACloneRemapsReferencesIntoTheOriginalAndKeepsThoseOutside()
    {
        SceneObject outside = SceneObject.Create("outside");
        var inside = new SceneObject("inside");
        // References are held in three ways: in a list, in a nested data object and in a tuple.
        // The clone must remap each one that points into the template.
        var links = new Links { Targets = [inside, outside], Data = new() { Place = inside.Transform }, Pair = (inside, 3) };
        SceneObject template = new SceneObject("template", links, Probe("probe")).Holding(inside);
        links.Touch();
        // The template is never added to the world, so its probe hears nothing; only the clone
        // wakes.
        Assert.Empty(Heard);

        SceneObject clone = template.Clone();
        Links copy = clone.Require<Links>();
        Assert.Equal([clone.Child("inside"), outside], copy.Targets);
        Assert.Same(clone.Child("inside").Transform, copy.Data!.Place);
        Assert.Equal((clone.Child("inside"), 3), copy.Pair);
        // The template's own references must stay as they were, which would fail if the clone
        // shared its list or its data object.
        Assert.Equal((inside, inside.Transform, inside), (links.Targets[0], links.Data.Place, links.Pair.Item1));
        Assert.False(copy.WasTouched);
        Assert.Equal(["probe.Wake", "probe.Enable"], Heard);
    }

    [Fact]
    public void QuittingPausesFirst()
    {
        SceneObject.Create("app", Probe("app"));
        Host.Queue(events => events.Quit());
        // Frame returns false once the game is to end.
        Assert.False(Loop.Frame());
        Assert.Equal(["app.Pause", "app.Quit"], HeardOf("Pause", "Resume", "Quit"));
    }

    static void HideOn(string when, Probe probe, string what)
    {
        if (what == when)
            probe.Owner.SetActive(false);
    }

    sealed class Links : Component
    {
        public List<SceneObject> Targets = [];
        public (SceneObject?, int) Pair;

        public Nested? Data { get; set; }

        /// <summary>
        /// Has a private setter, unlike Data, and a clone starts with it false even when the
        /// original was touched.
        /// </summary>
        public bool WasTouched { get; private set; }

        public void Touch() => WasTouched = true;
    }

    [SceneData]
    sealed class Nested
    {
        public Transform? Place;
    }
}
