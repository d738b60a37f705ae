/*
 * Tracks which components are live and makes their lifecycle calls, logging what a handler throws
 * so that the others still run. Activate wakes a component once, lists it and queues its Start;
 * RunStarts empties that queue before the update passes, which visit live, started components.
 * Deactivate and Destroy clear flags but leave the list alone, so handlers may trigger them in
 * mid-loop without shifting indexes; Compact drops the dead entries after the late updates.
 */
using Dominoes.Engine.Logging;

namespace Dominoes.Engine.Core;

/// <summary>Drives the lifecycle calls of every component: awake, enable, start, the per-frame updates and broadcasts.</summary>
internal sealed class ComponentLifecycle
{
    private readonly List<Component> _live = new();
    private readonly List<Component> _startQueue = new();
    private readonly Logger _log;
    private bool _needsCompact;

    public ComponentLifecycle(Logger log) => _log = log;

    /// <summary>
    /// Counts list entries, so components switched off stay included until the next Compact.
    /// </summary>
    public int LiveCount => _live.Count;

    public void Activate(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.IsAwake)
        {
            // Set before the call, so an Awake that re-enters Activate does not run twice; one
            // that throws is not retried.
            component.IsAwake = true;
            Call(component, static c => { c.BeforeAwake(); c.Awake(); }, "Awake");
        }
        // Tested after Awake, which may have disabled the component, or toggled it and so already
        // made it live.
        if (component.IsLive || !component.Enabled || component.IsDestroyed || !component.Node.ActiveInHierarchy) return;
        component.IsLive = true;
        // A component switched off and on again before Compact still has its entry; a second would
        // update it twice a frame.
        if (!component.IsListed)
        {
            component.IsListed = true;
            _live.Add(component);
        }
        Call(component, static c => c.OnEnable(), "OnEnable");
        // OnEnable may have disabled the component again; a later Activate then queues its Start.
        if (!component.IsStarted && !component.IsStartQueued && component.IsLive)
        {
            component.IsStartQueued = true;
            _startQueue.Add(component);
        }
    }

    public void Deactivate(Component component, bool hierarchyChange)
    {
        if (!component.IsLive) return;
        component.IsLive = false;
        _needsCompact = true;
        Call(component, static c => c.OnDisable(), "OnDisable");
        // Sequences belong to the node's life on screen: hiding the node ends them, disabling the component alone does not.
        if (hierarchyChange) component.App.Sequences.StopAll(component);
    }

    /// <summary>Calls Start on every live component that has not started; ones made during a Start start too.</summary>
    public void RunStarts()
    {
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            // Cleared even when Start is skipped, so a component disabled while waiting can queue
            // again.
            c.IsStartQueued = false;
            if (c.IsStarted || c.IsDestroyed || !c.IsLive) continue;
            c.IsStarted = true;
            Call(c, static x => x.Start(), "Start");
        }
        _startQueue.Clear();
    }

    public void RunUpdates()
    {
        // With the count fixed here, components listed during an Update wait for a later pass.
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (!c.IsLive || !c.IsStarted) continue;
            try { c.Update(); }
            catch (Exception e) { LogFailure(c, "Update", e); }
        }
    }

    public void RunLateUpdates()
    {
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (!c.IsLive || !c.IsStarted) continue;
            try { c.LateUpdate(); }
            catch (Exception e) { LogFailure(c, "LateUpdate", e); }
        }
        Compact();
    }

    public void BroadcastPause(bool paused)
    {
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (!c.IsLive) continue;
            try { c.OnApplicationPause(paused); }
            catch (Exception e) { LogFailure(c, "OnApplicationPause", e); }
        }
    }

    public void BroadcastQuit()
    {
        int count = _live.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _live[i];
            if (!c.IsLive) continue;
            try { c.OnApplicationQuit(); }
            catch (Exception e) { LogFailure(c, "OnApplicationQuit", e); }
        }
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        Deactivate(component, hierarchyChange: true);
        // Deactivate returns early for a component already disabled, which may still own running
        // sequences.
        component.App.Sequences.StopAll(component);
        component.App.RaiseComponentDestroying(component);
        if (component.IsAwake) Call(component, static c => c.OnDestroy(), "OnDestroy");
        component.IsDestroyed = true;
        // OnDestroy can make the component live again by toggling Enabled on an active node, as
        // IsDestroyed is still false then.
        component.IsLive = false;
        _needsCompact = true;
        Call(component, static c => c.AfterDestroy(), "OnDestroy");
    }

    private void Compact()
    {
        if (!_needsCompact) return;
        _needsCompact = false;
        int write = 0;
        // Keeps the order: with A, B, C listed and B off, C moves to slot 1 and one entry is cut
        // from index 2.
        for (int read = 0; read < _live.Count; read++)
        {
            var c = _live[read];
            if (c.IsLive) _live[write++] = c;
            else c.IsListed = false;
        }
        _live.RemoveRange(write, _live.Count - write);
    }

    private void Call(Component c, Action<Component> action, string phase)
    {
        try { action(c); }
        catch (Exception e) { LogFailure(c, phase, e); }
    }

    private void LogFailure(Component c, string phase, Exception e) =>
        _log.Error("Engine", $"{phase} of {c} failed: {e.Message}", e);
}
