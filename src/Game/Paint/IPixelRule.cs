namespace Game.Paint;

/// <summary>What a stamp does to a run of pixels of one canvas row.</summary>
public interface IPixelRule
{
    /// <summary>Applies the rule to <paramref name="count"/> pixels from byte <paramref name="offset"/>, the first at (x, y).</summary>
    void Apply(int offset, int count, int x, int y);
}
