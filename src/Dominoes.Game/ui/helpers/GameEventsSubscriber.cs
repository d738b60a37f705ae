using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Ui.Helpers;

/// <summary>
/// A screen piece that hears the game events it implements from the moment it is created. It lets go on
/// destruction only while the dispatcher still exists: a scene taken down may destroy the dispatcher first.
/// </summary>
public abstract class GameEventsSubscriber : Component
{
    protected override void Awake()
    {
        GameEventsDispatcher.Required.Subscribe(this);
        OnSubscribed();
    }

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    /// <summary>Runs right after subscribing, as the piece is created.</summary>
    protected virtual void OnSubscribed() { }

    /// <summary>The human's team; in the attract mode, where every seat is computer-played, seat 0's team.</summary>
    protected static int MyTeam => ActorControllerRegistry.Required.HumanTeam;

    /// <summary>Whether there is a side to show the scores for: the human's, or seat 0's in the attract mode.</summary>
    protected static bool HasWatchedSide =>
        ActorControllerRegistry.Required is var actors && (actors.MyPlayer is not null || actors.AllSeatsComputer);
}
