using System.Collections;
using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Match;

/// <summary>
/// Deals the next match on its own once a match ends, after a pausable delay: what the match result
/// screen does when the player goes on, for games nobody watches (autoplay, the simulator, tests).
/// </summary>
public sealed class MatchAutoContinue : Component, IMatchFinished
{
    public float Delay { get; set; }

    protected override void Awake() => GameEventsDispatcher.Required.Subscribe(this);

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnMatchFinished(int betterTeam) => StartSequence(ContinueAfterDelay());

    // Not dealt inside the finishing call itself: the rules are still unwinding the last move.
    private IEnumerator ContinueAfterDelay()
    {
        yield return null;
        yield return GamePause.Required.Wait(Delay);
        GameController.Required.StartMatch();
    }
}
