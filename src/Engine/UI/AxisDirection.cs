namespace Engine.UI;

/// <summary>Which way a slider or scrollbar runs from its lowest value to its highest.</summary>
public enum AxisDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
