namespace Game.Paint;

/// <summary>Puts one stamp of a line's kind at a pixel.</summary>
public interface ILineStamper
{
    void Stamp(int x, int y);
}
