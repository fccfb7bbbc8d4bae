namespace Engine.UI;

/// <summary>The dragged pointer moved. Handlers on an element's ancestors hear it when the element has none.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
