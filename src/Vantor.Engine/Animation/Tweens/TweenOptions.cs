namespace Vantor.Engine;

/// <summary>One axis of a position.</summary>
public enum Axis { X, Y, Z }

/// <summary>What a tween does at its end. One that loops never calls back.</summary>
public enum TweenLoop { None, Repeat, PingPong }

/// <summary>How a tween runs and whom it tells.</summary>
public record struct TweenOptions
{
    public Ease Ease { get; set; }

    /// <summary>The tween starts from the value it finds after this many seconds.</summary>
    public float Delay { get; set; }

    public TweenLoop Loop { get; set; }

    public bool RealTime { get; set; }

    /// <summary>Sent at each step, with the value for a value tween.</summary>
    public string? OnStep { get; set; }

    public string? OnEnd { get; set; }

    public object? EndArgument { get; set; }

    /// <summary>Where the messages go; the tween's own object unless set.</summary>
    public SceneObject? Receiver { get; set; }
}
