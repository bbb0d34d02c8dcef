/*
 * Appends one line per hook to a static list, so the order of hooks across several objects can be
 * compared. The list outlives a single test, so clear it just before the calls to be judged and
 * read it afterwards.
 */
namespace Brakkel.Engine.Tests.Core;

/// <summary>A behaviour that writes every hook it gets into a shared journal as "objectName.Hook".</summary>
public class HookRecorder : ScriptBehaviour
{
    public static readonly List<string> Journal = new();

    private string Label => gameObject.name;

    protected override void Awake() => Journal.Add($"{Label}.Awake");

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");

    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update() => Journal.Add($"{Label}.Update");

    protected override void FixedUpdate() => Journal.Add($"{Label}.FixedUpdate");

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");

    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");

    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
}
