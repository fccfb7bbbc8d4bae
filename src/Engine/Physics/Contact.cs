namespace Engine.Physics;

/// <summary>An overlapping pair, the earlier-made collider first; the key orders pairs the same way every run.</summary>
internal readonly record struct Contact(Collider2D First, Collider2D Second)
{
    public long Key => ((long)First.Order << 32) | (uint)Second.Order;

    public static Contact Of(Collider2D a, Collider2D b) => a.Order < b.Order ? new(a, b) : new(b, a);
}
