namespace Vantor.Pilot;

public sealed partial class GameDriver
{
    /// <summary>Takes the picture of the given name; set when pictures are wanted, or by a test that looks at each state.</summary>
    public Action<string>? Photographer { get; set; }

    /// <summary>Draws a frame; set when pictures are wanted.</summary>
    internal Action? Painter { get; set; }

    /// <summary>Has every frame of these steps drawn, for a game that reads its own picture back.</summary>
    public void Filmed(Action steps)
    {
        Host.Painter = Painter;
        steps();
        Host.Painter = null;
    }

    /// <summary>Takes a picture of the next frame, named after the view and this.</summary>
    public void Shoot(string name) => Photographer?.Invoke(name);
}
