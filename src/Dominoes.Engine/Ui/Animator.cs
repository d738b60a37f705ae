using System.Collections;
using Dominoes.Engine.Core;

namespace Dominoes.Engine.Ui;

/// <summary>Plays animations written in code when their trigger is set; a new trigger stops the one playing.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<IEnumerator>> _animations = new(StringComparer.Ordinal);
    private Sequence? _playing;

    public string? PlayingTrigger { get; private set; }

    public bool IsPlaying => _playing is { IsRunning: true };

    /// <summary>Defines (or replaces) the animation a trigger plays: a routine as for <see cref="Component.StartSequence"/>.</summary>
    public void Define(string trigger, Func<IEnumerator> animation) => _animations[trigger] = animation;

    public bool HasTrigger(string trigger) => _animations.ContainsKey(trigger);

    public void SetTrigger(string trigger)
    {
        if (!_animations.TryGetValue(trigger, out var animation))
        {
            Log.Warning("Ui", $"Animator on '{Node.Name}' has no animation for trigger \"{trigger}\".");
            return;
        }
        if (!IsActiveAndEnabled) return;
        _playing?.Stop();
        PlayingTrigger = trigger;
        _playing = StartSequence(animation());
    }

    public void StopPlaying()
    {
        _playing?.Stop();
        _playing = null;
        PlayingTrigger = null;
    }
}
