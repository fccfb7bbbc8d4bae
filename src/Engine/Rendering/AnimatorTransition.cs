namespace Engine.Rendering;

/// <summary>Leave the state for <paramref name="To"/> once the bool <paramref name="Parameter"/> equals <paramref name="Value"/>.</summary>
public sealed record AnimatorTransition(string Parameter, bool Value, string To);
