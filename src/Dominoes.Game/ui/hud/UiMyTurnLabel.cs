using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Ui.Helpers;
using DominoLogic;

namespace Dominoes.Game.Ui.Hud;

/// <summary>Shows the your-turn marker exactly while the human is to play, and never over a finished match.</summary>
public sealed class UiMyTurnLabel : GameEventsSubscriber, INextTurn, IMatchLoad, IMatchFinished, IGameFinished
{
    public Node? Content { get; set; }

    protected override void Awake()
    {
        Content?.SetActive(false);
        base.Awake();
    }

    public void OnNextTurn(ActorController? prevActor, ActorController nextActor) => ShowWhenMyTurn();

    public void OnMatchLoad() => ShowWhenMyTurn();

    public void OnMatchFinished(int betterTeam) => Content?.SetActive(false);

    public void OnGameFinished(int winningTeam, GameFinishedReason reason) => Content?.SetActive(false);

    // The bottom seat's: the human's, or the computer's that plays it in the attract mode, which shows the same screen.
    private void ShowWhenMyTurn() =>
        Content?.SetActive(ActorControllerRegistry.Required.GetBySeatType(ActorSeatType.Bottom) is { } me && me.IsMyTurn());
}
