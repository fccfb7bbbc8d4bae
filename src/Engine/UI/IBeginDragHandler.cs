namespace Engine.UI;

/// <summary>A press here moved far enough to become a drag. Handlers on an element's ancestors hear it when the element has none.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
