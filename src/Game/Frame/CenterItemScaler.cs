/*
 * Start takes the content's transform once, then Update eases each child's scale towards a target
 * set by its distance from the viewport's centre.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>Scales the items of a scroll view by their distance from its centre: biggest in the middle.</summary>
public sealed class CenterItemScaler : Behaviour
{
    public ScrollView? scrollRect;
    public float maxScale = 1.2f;
    public float minScale = 0.8f;
    public float scaleSpeed = 5f;
    public Transform? contentRect;

    public override void Start() => contentRect = scrollRect?.Content?.Transform;

    public override void Update()
    {
        // A zero width, if let through, would make the division by halfWidth below meaningless.
        if (contentRect is null || scrollRect?.Viewport is not { } view || view.Width <= 0f)
        {
            return;
        }

        var centre = view.Transform.TransformPoint(new Vector3(view.LocalRect.Center, 0f));
        var halfWidth = view.Width / 2f;
        // Capped at 1 because Vector3.Lerp would overshoot the target on a frame longer than 0.2 s
        // at speed 5.
        var rate = Math.Clamp(Time.DeltaTime * scaleSpeed, 0f, 1f);
        foreach (var child in contentRect.Children)
        {
            var t = Math.Clamp(Vector3.Distance(centre, child.Position) / halfWidth, 0f, 1f);
            // With the default scales, t = 0.5 gives 1.2 - 0.4 * 0.5 = 1.0.
            var target = maxScale + ((minScale - maxScale) * t);
            child.LocalScale = Vector3.Lerp(child.LocalScale, new Vector3(target), rate);
        }
    }
}
