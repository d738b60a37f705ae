using Dominoes.Engine.Core;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Match.Events;
using DominoLogic;

namespace Dominoes.Game.Audio;

/// <summary>On the game screen: knocks when any seat lays a tile, chimes when a play scores.</summary>
public sealed class GameSoundHandler : Component, IActorDoesTurn, ITurnScore
{
    protected override void Awake() => GameEventsDispatcher.Required.Subscribe(this);

    // A scene taken down may destroy the dispatcher first.
    protected override void OnDestroy() => GameEventsDispatcher.Instance?.Unsubscribe(this);

    public void OnActorDoesTurn(ActorController actor, Tile tileFromHand) => AudioManager.Play(AudioManager.SoundType.PutTile);

    public void OnTurnScore(int team, IEnumerable<Tile> contributedTiles, int score) => AudioManager.Play(AudioManager.SoundType.AllFivesTurnScore);
}
