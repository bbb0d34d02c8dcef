/*
 * Appends one entry per pointer callback as it arrives, so the order of the list is the order of
 * the calls.
 */
namespace Brakkel.Engine.Tests.UI;

/// <summary>Writes every pointer event its object gets into a shared log, as "name:Event".</summary>
internal class PointerRecorder : ScriptBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>
    /// Assign another recorder's list to interleave both; entries already written stay behind in
    /// the old one.
    /// </summary>
    public List<string> Log { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Log.Add(name + ":Down");

    public void OnPointerUp(PointerEventData eventData) => Log.Add(name + ":Up");

    public void OnPointerClick(PointerEventData eventData) => Log.Add(name + ":Click");

    public void OnPointerEnter(PointerEventData eventData) => Log.Add(name + ":Enter");

    public void OnPointerExit(PointerEventData eventData) => Log.Add(name + ":Exit");
}
