namespace Dominoes.Game.Services;

/// <summary>
/// The native plug-in's entry class as the game sees it: synchronous calls by method code. A plug-in that does not
/// answer a code returns false, and the caller uses that operation's fallback.
/// </summary>
public interface INativePlugin
{
    bool TryCall(string methodCode, object?[] arguments, out object? result);
}
