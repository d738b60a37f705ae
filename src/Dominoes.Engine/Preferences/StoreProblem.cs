namespace Dominoes.Engine.Preferences;

/// <param name="KeptPath">Where the damaged data was kept, when it was kept.</param>
public sealed record StoreProblem(StoreProblemKind Kind, string FilePath, string? KeptPath, string Reason)
{
    /// <summary>What the kept copy is renamed to, to be tried again at the next start; null when it cannot be.</summary>
    public string? RestorePath { get; init; }
}
