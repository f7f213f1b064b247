/*
 * Reads a sample car from its XML document and checks what the physics makes of it: scaled values,
 * complaints about broken documents, and the computer driver's estimates. Each test edits the
 * sample with one regular expression, loads the car and steps the game, because the document is
 * read during the steps and not on loading.
 */
using System.Text.RegularExpressions;
using Vantor.Samples;

namespace Vantor.Game.Tests.Racing;

public class VehicleDocumentTests
{
    [Fact]
    public void ValuesAreScaledAsTheyAreRead() => Stage.Run(game =>
    {
        // The replacement puts a speed coefficient in front of the torque one. The limit becomes
        // 7000 x 1.1 = 7700, and the curve is read at 4500 x 1.1 = 4950.
        VehiclePhysics car = Load(game, "<TorqueCoeff>", "<RPMCoeff>1.1</RPMCoeff><TorqueCoeff>");
        game.Step(2);

        Assert.Equal(7700, car.Engine.RPMLimit, 0.1f);
        Assert.Equal(1000, car.Engine.RPMStart);
        Assert.Equal(280 * car.XmlTorqueCoeff, car.Engine.GetTorqueFromCurve(1, 4950), 0.1f);
        Assert.Equal(35000, car.Suspensions[3].SpringCoeff, 0.1f);
        Assert.Equal((-3.2f, 0f, 3.2f), (car.GearBox.GetGearRatio(-1), car.GearBox.GetGearRatio(0), car.GearBox.GetGearRatio(1)));
    });

    /// <summary>
    /// The first three cases leave something out; the last moves the chassis behind the
    /// differential, so the order of elements counts too.
    /// </summary>
    [Theory]
    [InlineData("<Friction>\\s*<FrictionCoeff>.*?</Friction>", "", "lacks: Friction")]
    [InlineData("<Tyre axle=\"rear\">", "<Tyre>", "Missing axle attribute in: Tyres")]
    [InlineData("<Suspension axle=\"front\">.*?</Suspension>", "", "a hinge before the suspension")]
    [InlineData("(<Chassis>.*?</Chassis>)(.*)(<Wings>)", "$2$1$3", "Differential after its Chassis")]
    public void ABrokenDocumentIsReportedOnceAndByName(string pattern, string replacement, string complaint) => Stage.Run(game =>
    {
        VehiclePhysics car = Load(game, pattern, replacement);
        Assert.Contains(game.CollectErrors(() => game.Step()), error => error.Contains(complaint));
        // Further steps must not bring the broken car to life.
        game.Step(5);
        Assert.False(car.Initialized);
    });

    [Fact]
    public void TheComputerCanJudgeCornersAndBrakingInACarWithoutWings() => Stage.Run(game =>
    {
        var driver = Load(game, "<Wings>.*</Wings>", "").Owner.Add(new VehicleAIBase());
        game.Step(2);

        // With a grip of 1 and no wings, the limit is the square root of 9.81 x 50, about 22.15.
        Assert.Equal(22.15f, driver.GetLimitSpeed(new Token { type = Token.TokenType.Curve, lengthOrRadius = 50 }, 1), 0.01f);
        Assert.Equal((900 - 400) / (2 * 9.81f), driver.GetBrakeDistance(30, 20, 1), 0.01f);
    });

    static VehiclePhysics Load(GameDriver game, string pattern, string replacement)
    {
        // The placeholders are filled in before the pattern is applied. Singleline lets a dot
        // match line breaks, which patterns that span whole elements depend on.
        string document = SampleText.Read("sports_car.xml")
            .Replace("{HalfTrack}", "0.8").Replace("{FrontAxle}", "1.3").Replace("{RearAxle}", "-1.3").Replace("{Radius}", "0.32");
        var car = new VehiclePhysics { xml = Regex.Replace(document, pattern, replacement, RegexOptions.Singleline) };
        game.Load(new SceneObject("Managers", new TimeManager(), new VehiclesManager()), new SceneObject("Car", new Body(), car));
        return car;
    }
}
