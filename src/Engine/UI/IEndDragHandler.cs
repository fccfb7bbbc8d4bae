namespace Engine.UI;

/// <summary>The drag ended with the release. Handlers on an element's ancestors hear it when the element has none.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
