using Xunit.Abstractions;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>The whole program played through with the AllFives game: 4 players, the lowest goal (100), seed 6.</summary>
public sealed class AllFivesWholeGameWindowTests(XvfbDisplay display, ITestOutputHelper output)
    : WholeGameWindowTests(display, output, "AllFives", players: 4, lowestGoal: 100, seed: 6, drawsFromTheBoneyard: true);
