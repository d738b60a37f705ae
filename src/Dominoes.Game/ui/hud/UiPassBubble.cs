using Dominoes.Engine.Ui;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Ui.Helpers;

namespace Dominoes.Game.Ui.Hud;

/// <summary>The pass bubble beside one seat: it pops up when that seat passes.</summary>
public sealed class UiPassBubble : GameEventsSubscriber, IActorPassTurn
{
    public const string AppearTrigger = "OnAppear";

    public Animator? Anim { get; set; }

    public ActorSeatType SeatType { get; set; } = ActorSeatType.Top;

    public void OnActorPassTurn(ActorController actor)
    {
        if (actor.SeatType == SeatType) Anim?.SetTrigger(AppearTrigger);
    }
}
