/*
 * Shifts a scroll view's normalized position by a signed step, doing nothing while no view is set.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Frame;

/// <summary>Arrow buttons that step a scroll view left and right.</summary>
public sealed class ScrollController : Behaviour
{
    public ScrollView? scrollRect;
    public float scrollStep = 0.1f;

    public void ScrollLeft() => Step(-scrollStep);

    public void ScrollRight() => Step(scrollStep);

    private void Step(float by)
    {
        if (scrollRect is not null)
        {
            // Clamping stops at the ends: 0.95 plus a 0.1 step gives 1, not 1.05.
            scrollRect.HorizontalNormalizedPosition = Math.Clamp(scrollRect.HorizontalNormalizedPosition + by, 0f, 1f);
        }
    }
}
