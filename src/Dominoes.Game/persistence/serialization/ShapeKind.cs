/*
 * Sorts types into the forms in which their values are stored.
 */
namespace Dominoes.Game.Persistence.Serialization;

public enum ShapeKind
{
    Bool,
    Integer,
    Float,
    Decimal,
    Char,
    String,
    Enum,
    DateTime,
    Array,
    List,
    Dictionary,
    Object,
    Unsupported,
}
