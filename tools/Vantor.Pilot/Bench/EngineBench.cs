/*
 * Times bare engine frames in a made-up scene, with no game scenes loaded. Command plays an empty
 * scene list on a Device and hands the driver to Run, which fills the world, steps it through a
 * warm-up and then meters single steps. The moving cars, trigger boxes and self-messaging props
 * give physics, overlap tests and message sending something to do in each frame.
 */
using System.CommandLine;

namespace Vantor.Pilot;

/// <summary>What a frame costs the engine alone, in a world as busy as a run.</summary>
static class EngineBench
{
    const int Objects = 2000;
    const int Bodies = 60;
    const int Triggers = 40;
    const int Messages = 100;
    /// <summary>
    /// Stepped before the meter exists, so none of these frames reaches the figures.
    /// </summary>
    const int WarmUpFrames = 20_000;
    const int Frames = 5000;

    public static Command Command()
    {
        Command command = new("bench-engine", "Times the engine alone on a frame of 2,000 objects, 60 bodies, 40 triggers and 100 messages.");
        command.SetAction(_ =>
        {
            using var device = new Device();
            device.Play([], Run);
        });
        return command;
    }

    static void Run(GameDriver game)
    {
        // Props make up the rest of the total: 2000 - 60 - 40 = 1900.
        game.Load([.. Many(Bodies, Car), .. Many(Triggers, Gate), .. Many(Objects - Bodies - Triggers, Prop)]);
        game.Step(WarmUpFrames);

        var meter = new FrameMeter();
        // Made once outside the loop, so that the delegate's own allocation is not weighed as
        // frame garbage.
        Action frame = () => game.Step();
        for (int i = 0; i < Frames; i++)
            meter.Measure(frame);
        Report.Print(new { FrameMsP50 = meter.Median, FrameMsP99 = meter.Percentile(99), meter.BytesPerFrame });
    }

    static IEnumerable<SceneObject> Many(int count, Func<int, SceneObject> build) => Enumerable.Range(0, count).Select(build);

    /// <summary>
    /// Five abreast, 3.2 apart, with a row every 20 units: car 7 stands at x = 2 * 3.2 = 6.4 and z
    /// = 1 * 20 = 20.
    /// </summary>
    static SceneObject Car(int i) =>
        new SceneObject("car", new Body { Mass = 100, Frozen = Freeze.PositionY | Freeze.Rotation }, new BoxCollider { Size = new(2, 1.4f, 4.4f) }, new Shuttle())
            .At(i % 5 * 3.2f, 0, i / 5 * 20);

    static SceneObject Gate(int i) => new SceneObject("gate", new BoxCollider { IsTrigger = true }).At(i % 5 * 3.2f, 0, i * 6);

    /// <summary>
    /// The first 100 props send a message each frame; the other 1800 are only updated.
    /// </summary>
    static SceneObject Prop(int i) => new("prop", new Chatter { IsSending = i < Messages });

    /// <summary>Drives up and down the road.</summary>
    sealed class Shuttle : Component
    {
        /// <summary>
        /// The cosine swings the speed between 40 and -40, so a car keeps coming back instead of
        /// driving out of the scene.
        /// </summary>
        protected override void PhysicsStep() => this.Require<Body>().Velocity = new(0, 0, 40 * MathF.Cos(Time.Now));
    }

    /// <summary>Is updated every frame, and may send itself a message.</summary>
    sealed class Chatter : Component
    {
        public bool IsSending { get; set; }

        public float Heard { get; private set; }

        public void Hear(float value) => Heard += value;

        protected override void Update()
        {
            if (IsSending)
                Owner.Send(nameof(Hear), Time.Delta);
        }
    }
}
