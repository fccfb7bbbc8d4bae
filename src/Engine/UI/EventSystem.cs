using Engine.Core;

namespace Engine.UI;

/// <summary>The scene's handle on the UI's pointer state, kept on the object named "EventSystem".</summary>
public sealed class EventSystem : Component
{
    public const string ObjectName = "EventSystem";

    /// <summary>The control pressed last, until a press lands elsewhere.</summary>
    public SceneObject? SelectedObject => World.UI.SelectedObject;

    public void SetSelectedObject(SceneObject? selected) => World.UI.SelectedObject = selected;

    public bool IsPointerOverUI() => World.Input.IsPointerOverUI();

    public bool IsPointerOverUI(int fingerId) => World.Input.IsPointerOverUI(fingerId);
}
