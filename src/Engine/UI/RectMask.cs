using Engine.Core;

namespace Engine.UI;

/// <summary>Clips the drawing and the hit testing of everything below its object to its rectangle.</summary>
public sealed class RectMask : Component
{
}
