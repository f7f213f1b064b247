namespace Vantor.Game;

/// <summary>The person at the keyboard, who drives whenever the computer does not.</summary>
public class KeyboardInputs : VehicleInputs
{
    /// <summary>Below 1, so that a short tap already steers noticeably.</summary>
    const float SteeringResponse = 0.55f;

    public override float Throttle => Input.Axis("Vertical");

    public override float Steering
    {
        get
        {
            float axis = Input.Axis("Horizontal");
            return MathF.CopySign(MathF.Pow(MathF.Abs(axis), SteeringResponse), axis);
        }
    }

    public override bool Handbrake => Input.IsDown(Key.Space);

    public void SetAIEnabled(bool flag) => Enabled = !flag;

    public void DisableInputs() => Enabled = false;
}
