using Engine.Core;

namespace Game.Scenes.Workshop;

/// <summary>What the assembly kit built for one vehicle.</summary>
public sealed record AssemblySet(
    SceneObject Truck,
    SceneObject OldProduct,
    SceneObject FinalProduct,
    SceneObject Smoke,
    IReadOnlyList<SceneObject> Slots,
    IReadOnlyList<SceneObject> Parts);
