/*
 * Builds the prize wheel for a UIWheelPopup and describes the state machine that drives it. Build
 * fills the popup's slices, dots, anchor points and arrow, and places the same objects in the tree
 * that it returns. The slices, rim and dots sit in one group with a hinged body and turn together;
 * the hub, anchors, drag area and arrow stay outside it. Slice and Dot measure angles clockwise
 * from the top and share DotOffset, which keeps pictures and dots in step.
 */
using static Vantor.Game.UIWheelPopup;
using Prize = Vantor.Game.UIWheelItem.WheelItem;

namespace Vantor.Scenes;

/// <summary>The wheel itself: slices, dots, arrow and the bodies that carry them.</summary>
static class PrizeWheel
{
    const int DotCount = 24;
    const float DotAngle = 360f / DotCount;

    /// <summary>
    /// Dot n is on top when the wheel's angle is 15 n plus this. The dots decide what is paid, and only with an offset between -2 and 6
    /// do both near misses come to rest on the slice that they aim at.
    /// </summary>
    const float DotOffset = 2;

    /// <summary>The middle of the first slice, which lies on the second of its three dots.</summary>
    const float SliceOffset = DotOffset + DotAngle;

    /// <summary>
    /// The heights fit together: the arrow's tip hangs 0.39 below its hinge, at 2.72 - 0.39 = 2.33,
    /// and a dot on top is at 2.27. That is 0.06 apart, less than the 0.12 of their two radii, so a
    /// passing dot strikes the tip.
    /// </summary>
    const float RimRadius = 2.45f;
    const float DotRadius = 2.27f;
    const float ArrowHingeHeight = 2.72f;

    /// <summary>
    /// Indexed by slice, so it needs at least SliceCount entries.
    /// </summary>
    static readonly Color[] SliceColors =
        [Palette.Danger, Palette.Plain, Palette.Fuel, Palette.Violet, Palette.Go, Palette.Pink, Palette.Teal, Palette.Indigo];

    static readonly (Prize Kind, string Picture)[] Pictures =
    [
        (Prize.Car, "mystery"), (Prize.Coin, "coins_some"), (Prize.Diamond, "diamonds_few"),
        (Prize.Fuel, "fuel_few"), (Prize.ExtraSpin, "spin_one"), (Prize.FuelFreeze, "fuel_freeze"),
    ];

    public static SceneObject Build(UiKit ui, UIWheelPopup popup)
    {
        // Slices and dots are stored in collections before they are used, because a lazy query
        // would create a second set when the tree is built, and the popup would then hold objects
        // that are not on the wheel.
        popup.slices = [.. Enumerable.Range(0, SliceCount).Select(index => Slice(ui, index))];
        popup.dots = [.. Enumerable.Range(0, DotCount).Select(index => Dot(ui, index).Transform)];
        var centre = ui.Group("centerRef");
        var arrowPin = ui.Group("arrowRef").At(0, ArrowHingeHeight);
        // The order matters to whoever reads this by index: the wheel's centre first, then the
        // arrow's pin.
        popup.physicsAnchorPoints = [centre.Transform, arrowPin.Transform];

        return ui.Group("wheel",
            ui.Glow("glow", 7, Palette.Coins.WithAlpha(0.6f)),
            ui.Group("inner",
                    ui.Group("slices", popup.slices),
                    ui.Picture("rim", "wheel/rim").Rotated(0, 0, -SliceOffset),
                    ui.Group("dots", popup.dots.Select(dot => dot.Owner)))
                .With(new Body2D { Mass = 20, Inertia = 60, IsKinematic = true }, new Hinge2D()),
            ui.Picture("hub", "wheel/hub"),
            centre,
            arrowPin,
            ui.Group("bg_label").At(RimRadius, 0),
            ui.TapZone("dragAreaBtn", new(2 * RimRadius)),
            Arrow(ui).As(out popup.spinArrow));
    }

    /// <summary>
    /// Each state takes its enter, exec and exit methods as names, in that order. All three are
    /// strings, so the compiler catches a renamed method but not two that are swapped.
    /// </summary>
    public static FiniteStateMachine StateMachine() => new()
    {
        startState = (int)WheelStates.RotateDots,
        states =
        [
            new((int)WheelStates.RotateDots, nameof(UIWheelPopup.OnRotateDotsEnter),
                nameof(UIWheelPopup.OnRotateDotsExec), nameof(UIWheelPopup.OnRotateDotsExit)),
            new((int)WheelStates.Spinning, nameof(UIWheelPopup.OnSpinEnter), nameof(UIWheelPopup.OnSpinExec),
                nameof(UIWheelPopup.OnSpinExit)),
            new((int)WheelStates.EndSpin, nameof(UIWheelPopup.OnEndSpinEnter),
                nameof(UIWheelPopup.OnEndSpinExec), nameof(UIWheelPopup.OnEndSpinExit)),
            new((int)WheelStates.CollectReward, nameof(UIWheelPopup.OnCollectRewardEnter),
                nameof(UIWheelPopup.OnCollectRewardExec), nameof(UIWheelPopup.OnCollectRewardExit)),
        ],
    };

    static SceneObject Slice(UiKit ui, int index)
    {
        var lights = new UIWheelActiveElement();
        Vector2 wedgeAt = new(0, 1.1f);
        var color = SliceColors[index];
        // Each slice gets an icon for every kind in Pictures, tagged with that kind. A picture is
        // 1.6 wide at scale 1, so it appears 0.8 wide here.
        var icons = Pictures.Select(prize =>
            ui.Prize($"{prize.Kind}", prize.Picture, new(0, 1.17f), 1.6f).Scaled(0.5f, 0.5f).With(new UIWheelItem { item = prize.Kind }));

        // The parts lie above the group's origin, which is the wheel's centre, so turning the
        // group swings them around it. Slice 0 turns by -17 degrees, onto dot 1.
        return ui.Group($"slice{index}",
            ui.Picture("normal", "wheel/slice", wedgeAt, tint: color).As(out lights.normalGraphic),
            ui.Picture("lit", "wheel/slice", wedgeAt, tint: Color.Lerp(color, Color.White, 0.3f)).As(out lights.selectedGraphic).Inactive(),
            ui.Group("icons", icons),
            ui.Label("text", TextStyle.HeadingLarge, new(0, 1.78f), width: 1.2f))
            .With(lights)
            .Rotated(0, 0, -(index * SliceAngle + SliceOffset));
    }

    static SceneObject Dot(UiKit ui, int index)
    {
        var lights = new UIWheelActiveElement();
        // Sine gives x and cosine y, so the angle runs clockwise from the top. Dot 0 is at 2
        // degrees, about (0.08, 2.27), and dot 6 at 92 degrees, about (2.27, -0.08).
        var (sine, cosine) = MathF.SinCos((index * DotAngle + DotOffset) * Maths.Deg2Rad);
        return ui.Group($"dot{index}",
            ui.Picture("normal", "wheel/bulb").As(out lights.normalGraphic),
            ui.Picture("lit", "wheel/bulb_lit").As(out lights.selectedGraphic).Inactive())
            .With(lights, new Disc2D { Radius = 0.06f })
            .At(sine * DotRadius, cosine * DotRadius);
    }

    /// <remarks>It is light, so that it cannot hold the wheel back; its inertia sets how fast the popup's spring returns it.</remarks>
    static SceneObject Arrow(UiKit ui) => ui.Group("red_arrow",
            ui.Picture("picture", "wheel/arrow", new(0, -0.22f)),
            ui.Group("tip").At(0, -0.39f).With(new Disc2D { Radius = 0.06f }))
        .At(0, ArrowHingeHeight)
        .With(new UIWheelArrow(), new Body2D { Mass = 0.1f, Inertia = 0.075f, IsKinematic = true }, new Hinge2D { Limits = (-10, 60) });
}
