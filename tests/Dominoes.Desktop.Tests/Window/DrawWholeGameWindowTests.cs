using Xunit.Abstractions;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>The whole program played through with the Draw game: 2 players, the lowest goal (50), seed 2.</summary>
public sealed class DrawWholeGameWindowTests(XvfbDisplay display, ITestOutputHelper output)
    : WholeGameWindowTests(display, output, "Draw", players: 2, lowestGoal: 50, seed: 2, drawsFromTheBoneyard: true);
