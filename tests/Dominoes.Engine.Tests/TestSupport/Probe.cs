/*
 * Records the lifecycle calls a component gets, so that tests can compare their order as plain
 * strings. Several probes may share one list, with the tag telling them apart, and OnUpdateAction
 * lets a test run code in the middle of a frame.
 */
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Tests.TestSupport;

/// <summary>Writes every lifecycle call it receives into a shared journal as "name:Call".</summary>
public sealed class Probe : Component
{
    public Probe(List<string> journal, string tag)
    {
        // Kept by reference, so a test that clears its list clears this one.
        Journal = journal;
        Tag = tag;
    }

    public List<string> Journal { get; }
    public string Tag { get; }
    public Action? OnUpdateAction { get; set; }

    protected override void Awake() => Journal.Add($"{Tag}:Awake");
    protected override void OnEnable() => Journal.Add($"{Tag}:OnEnable");
    protected override void Start() => Journal.Add($"{Tag}:Start");
    protected override void Update()
    {
        // Written before the action runs, so that entries made by the action follow it.
        Journal.Add($"{Tag}:Update");
        OnUpdateAction?.Invoke();
    }
    protected override void OnDisable() => Journal.Add($"{Tag}:OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Tag}:OnDestroy");
    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Tag}:Pause({paused})");
    protected override void OnApplicationQuit() => Journal.Add($"{Tag}:Quit");
}
