namespace Game.Hospital;

/// <summary>The whole number and text a readout last wrote, so its text is made again only when the number changes.</summary>
public struct ShownReadout
{
    internal long Whole;
    internal string? Text;
}
