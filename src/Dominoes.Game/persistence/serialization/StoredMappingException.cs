namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// An object that cannot be written or a JSON value that does not fit the class it is read as.
/// <see cref="Path"/> says where in the document (for example <c>$.game_modes.Draw.mode</c>).
/// </summary>
public sealed class StoredMappingException : StoredDataException
{
    public StoredMappingException(string problem)
        : this(problem, "$")
    {
    }

    private StoredMappingException(string problem, string path)
        : base(path == "$" ? problem : $"{problem} (at {path})")
    {
        Problem = problem;
        Path = path;
    }

    /// <summary>The problem alone, without the place.</summary>
    public string Problem { get; }

    public string Path { get; }

    /// <summary>The same problem, one step further from the root: <paramref name="segment"/> is ".name" or "[i]".</summary>
    public StoredMappingException Within(string segment) => new(Problem, "$" + segment + Path[1..]);
}
