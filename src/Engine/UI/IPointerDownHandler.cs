namespace Engine.UI;

/// <summary>The pointer went down on the element or on one below it. Handlers on an element's ancestors hear it when the element has none.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
