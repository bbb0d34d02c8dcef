/*
 * Holds the registries of canvases, event systems, selectables, late-update items and fades, and
 * drives the UI from two loop phases. In the Input phase UpdateNow fits the root canvases, runs
 * layout and builds the draw list, and only then does Events process the pointer. In the
 * LateUpdate phase the registered items and fades run first, and a second UpdateNow carries their
 * changes into the draw list. The order inside UpdateNow matters, as each step builds on the one
 * before.
 */
namespace Brakkel.Engine;

/// <summary>
/// The run's UI: the enabled canvases, layout, the drawing order and the pointer. At the start of each frame
/// (after input is read) canvases are fitted to the screen, laid out and hit by the pointer; after the
/// scripts' LateUpdate they are brought up to date again for drawing.
/// </summary>
internal sealed class UiSystem : IEngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> roots = new();
    private readonly List<EventSystem> eventSystems = new();
    private readonly List<IUiLateUpdate> lateUpdates = new();
    private readonly List<IUiLateUpdate> lateUpdateScratch = new();
    private readonly List<Graphic> fades = new();
    private readonly List<Graphic> fadeScratch = new();
    private readonly List<Selectable> selectables = new();
    /// <summary>
    /// Only ever counts up, so a canvas that is removed and registered again gets a later order
    /// than before.
    /// </summary>
    private int sequence;
    private EventSystem? explicitCurrent;

    public UiSystem()
    {
        Events = new UiEvents(this);
    }

    public UiDrawList DrawList { get; } = new();

    public UiEvents Events { get; }

    public UiLayout Layout { get; } = new();

    /// <summary>The root canvases found by the last update.</summary>
    public IReadOnlyList<Canvas> Roots => roots;

    public EventSystem? CurrentEventSystem
    {
        get
        {
            // An explicit choice that is disabled is kept but passed over, and applies again once
            // enabled; until then the last one added is used.
            if (explicitCurrent.IsAlive() && explicitCurrent.isActiveAndEnabled)
            {
                return explicitCurrent;
            }

            return eventSystems.Count > 0 ? eventSystems[^1] : null;
        }

        set => explicitCurrent = value;
    }

    public void Attach(EngineContext context)
    {
        context.Phases.Add(LoopPhase.Input, 100, OnInput);
        context.Phases.Add(LoopPhase.LateUpdate, 900, OnLateUpdate);
    }

    public void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvas.RegistrationOrder = sequence++;
            canvases.Add(canvas);
        }
    }

    public void Unregister(Canvas canvas) => canvases.Remove(canvas);

    public void AddEventSystem(EventSystem system)
    {
        // Removing first moves a system that is already listed to the end, which makes it the
        // fallback current one.
        eventSystems.Remove(system);
        eventSystems.Add(system);
    }

    public void RemoveEventSystem(EventSystem system) => eventSystems.Remove(system);

    public IReadOnlyList<Selectable> Selectables => selectables;

    public void AddSelectable(Selectable selectable)
    {
        if (!selectables.Contains(selectable))
        {
            selectables.Add(selectable);
        }
    }

    public void RemoveSelectable(Selectable selectable) => selectables.Remove(selectable);

    public void AddLateUpdate(IUiLateUpdate item)
    {
        if (!lateUpdates.Contains(item))
        {
            lateUpdates.Add(item);
        }
    }

    public void RemoveLateUpdate(IUiLateUpdate item) => lateUpdates.Remove(item);

    public void StartFade(Graphic graphic)
    {
        // A graphic is listed once, so restarting a running fade does not tick it twice a frame.
        if (!fades.Contains(graphic))
        {
            fades.Add(graphic);
        }
    }

    public void StopFade(Graphic graphic) => fades.Remove(graphic);

    /// <summary>Fits, lays out and orders every canvas now.</summary>
    public void UpdateNow()
    {
        PrepareCanvases();
        Layout.Run();
        DrawList.Build(roots);
    }

    private void OnInput()
    {
        UpdateNow();
        Events.Process(CurrentEventSystem);
    }

    private void OnLateUpdate()
    {
        // Looping over a copy lets a callback add or remove items. One added now waits for the
        // next frame, and one removed now may still be called this time.
        lateUpdateScratch.Clear();
        lateUpdateScratch.AddRange(lateUpdates);
        foreach (var item in lateUpdateScratch)
        {
            try
            {
                item.UiLateUpdate();
            }
            catch (Exception e)
            {
                Debug.LogException(e, item as Object);
            }
        }

        fadeScratch.Clear();
        fadeScratch.AddRange(fades);
        foreach (var g in fadeScratch)
        {
            // A false result from TickFade ends the fade, and a dead graphic is dropped without
            // being ticked. The copy allows removal from fades inside the loop.
            if (!g.IsAlive() || !g.TickFade(Time.deltaTime, Time.unscaledDeltaTime))
            {
                fades.Remove(g);
            }
        }

        UpdateNow();
    }

    /// <summary>Finds the root canvases and fits them to the screen, scalers first.</summary>
    private void PrepareCanvases()
    {
        roots.Clear();
        // Dead canvases are dropped first, from the end, so the loop below touches only live ones.
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].IsAlive())
            {
                canvases.RemoveAt(i);
            }
        }

        foreach (var canvas in canvases)
        {
            // Disabled and nested canvases stay registered but are left out of roots, and so out
            // of the draw list's input.
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas)
            {
                continue;
            }

            roots.Add(canvas);
            var scaler = canvas.GetComponent<CanvasScaler>();
            if (scaler is not null && scaler.isActiveAndEnabled)
            {
                scaler.Apply(canvas);
            }

            canvas.PlaceRoot();
        }
    }
}
