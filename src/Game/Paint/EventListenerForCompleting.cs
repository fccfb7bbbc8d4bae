using System.Numerics;
using Engine.Core;

namespace Game.Paint;

/// <summary>
/// Listens to the canvas on its own object. Its handlers do nothing: being subscribed is what lets
/// the canvas record its measure and become completed.
/// </summary>
public sealed class EventListenerForCompleting : Behaviour
{
    private Masking? canvas;

    public override void OnEnable()
    {
        canvas = GetComponent<Masking>();
        if (canvas is null)
        {
            return;
        }

        canvas.OnPrecentageAlphaChange += CheckingTextureFill;
        canvas.AreaPaintedEvent += CheckingColorFill;
    }

    public override void OnDisable()
    {
        if (canvas is null)
        {
            return;
        }

        canvas.OnPrecentageAlphaChange -= CheckingTextureFill;
        canvas.AreaPaintedEvent -= CheckingColorFill;
        canvas = null;
    }

    public void CheckingTextureFill(float per)
    {
    }

    public void CheckingColorFill(int fullArea, int filledArea, float percentageFilled, Vector3 worldPoint)
    {
    }
}
