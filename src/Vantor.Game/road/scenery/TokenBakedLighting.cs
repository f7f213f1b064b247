namespace Vantor.Game;

/// <summary>Holds a grid of light samples over a road token.</summary>
public class TokenBakedLighting : Component
{
    const int BytesPerCell = 3;

    public int gridLongitudinalSize = 10;
    public TokenBakedLightingSamples? samples;

    public int GridTrasversalSize { get; private set; }

    protected override void Wake() => SizeGrid();

    /// <summary>Makes room for a colour in every cell.</summary>
    public void TakeSamples()
    {
        SizeGrid();
        (samples ??= new()).data = new byte[gridLongitudinalSize * GridTrasversalSize * BytesPerCell];
    }

    // Cells are as near to square as they can be.
    void SizeGrid()
    {
        var token = Owner.Require<Token>();
        GridTrasversalSize = Maths.RoundToInt(token.width * gridLongitudinalSize / token.Length);
    }
}

/// <summary>The light over a token: red, green and blue for each cell of its grid.</summary>
public class TokenBakedLightingSamples
{
    public byte[] data = [];
}
