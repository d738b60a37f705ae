using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;

namespace Dominoes.Game.Match;

/// <summary>
/// Adds the pieces a match runs on, in the order they need each other: the event dispatcher, the pause,
/// the actor registry and last the game controller, which decides on its first frame whether to resume
/// the saved game of the current variant or start a new one. <see cref="Persistence.State.GameData"/> must
/// already exist.
/// </summary>
public static class MatchSetup
{
    public static GameController AddTo(Node parent, MatchSetupOptions? options = null)
    {
        options ??= new MatchSetupOptions();
        // The game screen makes these first; the simulator and the tests get them here.
        if (GameEventsDispatcher.Instance is null) parent.CreateChild("GameEvents").AddComponent<GameEventsDispatcher>();
        if (GamePause.Instance is null) parent.CreateChild("GamePause").AddComponent<GamePause>();
        var actors = parent.CreateChild("Actors").AddComponent<ActorControllerRegistry>();
        actors.AllSeatsComputer = options.AllSeatsComputer;
        var controller = parent.CreateChild("GameController").AddComponent<GameController>();
        controller.Table = options.Table;
        controller.Seed = options.Seed;
        controller.ExpertSeatsSearchOnTask = options.ExpertSeatsSearchOnTask;
        if (options.AutoContinueDelay is { } delay)
            controller.Node.AddComponent(new MatchAutoContinue { Delay = delay });
        return controller;
    }
}
