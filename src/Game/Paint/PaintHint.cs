using Engine.Core;

namespace Game.Paint;

/// <summary>A hint hand over a colouring canvas, put away for good once the child paints on it.</summary>
public sealed class PaintHint : Behaviour
{
    public Masking? Canvas;

    public override void Update()
    {
        if (Canvas is { HasBeenPainted: true })
        {
            SceneObject.SetActive(false);
        }
    }
}
