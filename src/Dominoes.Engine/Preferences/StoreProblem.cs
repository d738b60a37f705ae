namespace Dominoes.Engine.Preferences;

/// <param name="KeptPath">Where the damaged data was kept, when it was kept.</param>
public sealed record StoreProblem(StoreProblemKind Kind, string FilePath, string? KeptPath, string Reason);
