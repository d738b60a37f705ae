using System.Runtime.CompilerServices;

namespace Dominoes.Game.Ai.Expert;

/// <summary>Four values stored inline, so a playout state copies by assignment without touching the heap.</summary>
[InlineArray(4)]
public struct FourOf<T>
{
    private T _element;
}
