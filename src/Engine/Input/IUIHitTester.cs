using System.Numerics;

namespace Engine.Input;

/// <summary>Tells whether a screen point lies on a UI element; the UI system provides it.</summary>
public interface IUIHitTester
{
    bool IsOverUI(Vector2 screen);
}
