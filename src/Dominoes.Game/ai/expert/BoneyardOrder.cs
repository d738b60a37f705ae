using System.Runtime.CompilerServices;

namespace Dominoes.Game.Ai.Expert;

/// <summary>Up to 28 tile numbers stored inline: the order in which a playout's boneyard is drawn.</summary>
[InlineArray(TileIndex.Count)]
public struct BoneyardOrder
{
    private byte _element;
}
