using Xunit.Abstractions;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>The whole program played through with the Block game: 2 players, the lowest goal (50), seed 6.</summary>
public sealed class BlockWholeGameWindowTests(XvfbDisplay display, ITestOutputHelper output)
    : WholeGameWindowTests(display, output, "Block", players: 2, lowestGoal: 50, seed: 6, drawsFromTheBoneyard: false);
