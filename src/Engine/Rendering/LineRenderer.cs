using System.Numerics;

namespace Engine.Rendering;

/// <summary>A strip through points, its width and colour running from the first point to the last.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Positions { get; } = [];

    public int PositionCount
    {
        get => Positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < Positions.Count)
            {
                Positions.RemoveRange(value, Positions.Count - value);
            }

            while (Positions.Count < value)
            {
                Positions.Add(Vector3.Zero);
            }
        }
    }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Points are world positions; when false they are local to the object's transform.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public override Rect Bounds
    {
        get
        {
            if (Positions.Count == 0)
            {
                return new Rect(Transform.Position.X, Transform.Position.Y, 0f, 0f);
            }

            Span<Vector2> points = Positions.Count <= 64 ? stackalloc Vector2[Positions.Count] : new Vector2[Positions.Count];
            for (var i = 0; i < points.Length; i++)
            {
                var w = WorldPosition(i);
                points[i] = new Vector2(w.X, w.Y);
            }

            var box = Rect.Enclosing(points);
            var pad = MathF.Max(StartWidth, EndWidth) / 2f;
            return new Rect(box.X - pad, box.Y - pad, box.Width + (2f * pad), box.Height + (2f * pad));
        }
    }

    /// <summary>Sets both widths.</summary>
    public void SetWidth(float width) => StartWidth = EndWidth = width;

    /// <summary>Sets both colours.</summary>
    public void SetColor(Color color) => StartColor = EndColor = color;

    public Vector3 GetPosition(int index) => Positions[index];

    public void SetPosition(int index, Vector3 position) => Positions[index] = position;

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        Positions.Clear();
        Positions.AddRange(positions);
    }

    /// <summary>A point in world space, whatever space the points are kept in.</summary>
    public Vector3 WorldPosition(int index) => UseWorldSpace ? Positions[index] : Transform.TransformPoint(Positions[index]);

    /// <summary>Width at a point: start to end along the point index.</summary>
    public float WidthAt(int index) =>
        Positions.Count <= 1 ? StartWidth : StartWidth + ((EndWidth - StartWidth) * index / (Positions.Count - 1));

    public Color ColorAt(int index) =>
        Positions.Count <= 1 ? StartColor : Color.Lerp(StartColor, EndColor, (float)index / (Positions.Count - 1));
}
