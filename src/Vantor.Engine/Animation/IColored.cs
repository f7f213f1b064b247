namespace Vantor.Engine;

/// <summary>A component whose colour clips and fades can set.</summary>
public interface IColored
{
    Color Color { get; set; }
}
