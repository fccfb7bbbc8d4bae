namespace Engine.Scenes;

/// <summary>A registered scene: where it sits in the build list and how to build it.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Scene> Build);
