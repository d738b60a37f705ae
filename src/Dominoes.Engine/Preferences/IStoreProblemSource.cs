namespace Dominoes.Engine.Preferences;

/// <summary>A store that reports trouble with its data, so the game can tell the player.</summary>
public interface IStoreProblemSource
{
    /// <summary>Every problem so far, the ones found while loading first.</summary>
    IReadOnlyList<StoreProblem> Problems { get; }

    event Action<StoreProblem>? ProblemAdded;
}
