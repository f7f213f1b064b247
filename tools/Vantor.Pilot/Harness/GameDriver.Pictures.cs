namespace Vantor.Pilot;

public sealed partial class GameDriver
{
    /// <summary>Takes the picture of the given name; set when pictures are wanted.</summary>
    internal Action<string>? Photographer { get; set; }

    /// <summary>Takes a picture of the next frame, named after the view and this.</summary>
    public void Shoot(string name) => Photographer?.Invoke(name);
}
