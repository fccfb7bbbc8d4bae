namespace Engine.UI;

/// <summary>The pointer went down and up on this element without a drag taking it away. Handlers on an element's ancestors hear it when the element has none.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
