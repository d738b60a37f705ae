namespace Dominoes.Game.Json;

public static class JsonLimits
{
    /// <summary>
    /// Deepest nesting of arrays and objects read or written. A stored game's tile chain stays
    /// well below it; anything deeper is damaged or hostile data and must not exhaust the stack.
    /// </summary>
    public const int MaxDepth = 256;
}
