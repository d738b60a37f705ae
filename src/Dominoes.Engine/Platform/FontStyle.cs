/*
 * Text styles as combinable bits: Bold with Italic is 3.
 */
namespace Dominoes.Engine.Platform;

[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
}
