namespace Vantor.Game;

/// <summary>A driver's controls, which its vehicle reads in every physics step.</summary>
public class VehicleInputs : Component
{
    /// <summary>Positive drives forwards; negative brakes, and then reverses.</summary>
    public virtual float Throttle { get; set; }

    /// <summary>From -1 to 1, positive to the right.</summary>
    public virtual float Steering { get; set; }

    public virtual bool Handbrake { get; set; }

    /// <summary>Called just before the controls are read.</summary>
    public virtual void UpdateInputs() { }
}
