using System.Globalization;
using Dominoes.Game.Json;

namespace Dominoes.Game.Persistence.Serialization;

/// <summary>
/// What a graph must be to be stored, checked the same way by the writer and by the copy a save hands to it: a copy
/// that passes is written later, on another thread, without failing.
/// </summary>
internal static class StoredGraphRules
{
    public static void CheckDepth(int depth)
    {
        if (depth > JsonLimits.MaxDepth)
        {
            throw new StoredMappingException($"Object graph nested deeper than {JsonLimits.MaxDepth} levels");
        }
    }

    /// <summary>The floating value as a double; JSON has no number for NaN and the infinities.</summary>
    public static double Finite(object value)
    {
        double number = value is float f ? f : (double)value;
        if (!double.IsFinite(number))
        {
            throw new StoredMappingException($"Cannot store the floating value {number.ToString(CultureInfo.InvariantCulture)}: JSON has no such number");
        }
        return number;
    }

    /// <summary>
    /// Whether a value of <paramref name="shape"/> where <paramref name="declared"/> is declared must carry its class
    /// name; a class outside <paramref name="allowed"/> cannot be named, so it cannot be stored there.
    /// </summary>
    public static bool NeedsTypeName(TypeShapeCatalog shapes, TypeAllowList allowed, TypeShape shape, Type declared)
    {
        var type = shape.Type;
        if (type == declared || declared.IsSealed || type == shapes.Get(declared).DefaultImplementation)
        {
            return false;
        }
        if (!allowed.IsAllowed(type))
        {
            throw new StoredMappingException($"Cannot store {type.FullName} where {declared.FullName} is declared: only the game's own classes can be named in stored data");
        }
        return true;
    }
}
