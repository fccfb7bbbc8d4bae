using Engine.Core;

namespace Game.Hospital;

/// <summary>One step of a level's hints: the hand that shows the way, and whether the step is done.</summary>
public sealed record HintStep(SceneObject? Hand, Func<bool> IsDone);
