using Engine.Core;
using Engine.UI;

namespace Game.Services;

/// <summary>A full-screen advert on the overlay, from opening to closing.</summary>
public sealed class FullScreenAdView
{
    internal FullScreenAdView(FullScreenAdKind kind, SceneObject root, TextLabel footer, Action<bool> onClosed)
    {
        Kind = kind;
        Root = root;
        Footer = footer;
        OnClosed = onClosed;
    }

    public FullScreenAdKind Kind { get; }

    public SceneObject Root { get; }

    /// <summary>The line under the picture; a rewarded advert counts down in it.</summary>
    public TextLabel Footer { get; }

    public bool RewardEarned { get; internal set; }

    public bool IsOpen { get; internal set; } = true;

    internal Action<bool> OnClosed { get; }
}
