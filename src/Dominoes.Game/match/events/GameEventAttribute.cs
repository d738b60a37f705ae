namespace Dominoes.Game.Match.Events;

/// <summary>Marks an interface as a game event; only marked interfaces take part in dispatch.</summary>
[AttributeUsage(AttributeTargets.Interface, Inherited = false)]
public sealed class GameEventAttribute : Attribute
{
}
