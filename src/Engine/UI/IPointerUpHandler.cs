namespace Engine.UI;

/// <summary>The pointer that went down here was released, wherever it is now. Handlers on an element's ancestors hear it when the element has none.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
