/*
 * Checks the direction of dependencies between namespaces by loading built assemblies with
 * ArchUnitNET and asserting that nothing points against the declared order. The Layering values
 * name a root and its layers; the tests ask them for a rule or for a list of fault texts, and an
 * empty list passes. The last two tests turn this round: they run the same checks over types
 * planted in the test assembly and must find faults, so a check that sees nothing can't pass
 * unnoticed. The two loaded architectures are static and shared by the tests.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using Dominoes.Engine.Core;
using Dominoes.Game.Match;
using DominoLogic;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace Dominoes.Layering.Tests;

/// <summary>
/// The direction of dependencies, read from the built assemblies. The picture is the one in ARCHITECTURE.md:
/// change both together.
/// </summary>
public sealed class LayeringTests
{
    /// <summary>
    /// Lazy, so the assemblies are read once, at the first test that needs them. Each assembly is
    /// found through one type that lives in it, so moving such a type elsewhere changes what gets
    /// checked.
    /// </summary>
    private static readonly Lazy<Architecture> Product = new(() => new ArchLoader()
        .LoadAssemblies(typeof(GameLogic).Assembly, typeof(Application).Assembly, typeof(GameController).Assembly)
        .Build());

    /// <summary>
    /// Loaded apart from the product, so the planted faults can't make the product tests fail.
    /// </summary>
    private static readonly Lazy<Architecture> PlantedFaults = new(() => new ArchLoader()
        .LoadAssemblies(typeof(LayeringTests).Assembly)
        .Build());

    /// <summary>
    /// Order carries meaning: a later name is a higher layer, and presentation stands above the
    /// model. A new namespace has to be put at its proper height.
    /// </summary>
    public static readonly Layering Game = new(
        "Dominoes.Game",
        model: ["Json", "Localization", "Config", "Persistence", "Ai", "Match"],
        presentation: ["Art", "Audio", "Table", "Ui", "Services", "Scenes"]);

    /// <summary>The engine has no presentation side: one order, lowest first.</summary>
    public static readonly Layering Engine = new(
        "Dominoes.Engine",
        model: ["Platform", "Logging", "Timing", "Sequences", "Audio", "Preferences", "Addresses", "Core",
            "Instances", "Scenes", "Input", "Ui", "Rendering", "Tweening", "Hosting", "Headless"],
        presentation: []);

    /// <summary>
    /// By this order Match -&gt; Ui and Ui -&gt; Scenes point up, while Scenes -&gt; Ui points down
    /// and is a fault only as part of a cycle.
    /// </summary>
    private static readonly Layering Planted = new(
        "Dominoes.Layering.Tests.Planted",
        model: ["Match"],
        presentation: ["Ui", "Scenes"]);

    [Fact]
    public void GameModel_NeverUsesPresentation() => Game.ModelNeverUsesPresentation().Check(Product.Value);

    [Fact]
    public void GameNamespaces_UseOnlyLayersBelowThem() => AssertNone(Game.EdgesAgainstTheOrder(Product.Value));

    [Fact]
    public void EngineNamespaces_UseOnlyLayersBelowThem() => AssertNone(Engine.EdgesAgainstTheOrder(Product.Value));

    /// <summary>
    /// Depth 2 tells sub-namespaces such as Ui.Hand apart, so it can find a cycle that depth 1
    /// folds into a single slice.
    /// </summary>
    [Theory]
    [InlineData("Dominoes.Game", 1)]
    [InlineData("Dominoes.Game", 2)]
    [InlineData("Dominoes.Engine", 1)]
    public void Namespaces_FormNoCycle(string root, int depth) => AssertNone(Layering.Cycles(Product.Value, root, depth));

    [Fact]
    public void RulesAndEngine_KnowNothingAboveThem()
    {
        Types().That().ResideInNamespaceOrBelow("DominoLogic")
            .Should().NotDependOnAny(Types().That().ResideInNamespaceOrBelow("Dominoes"))
            .Because("the rules are the game's model and depend on nothing").Check(Product.Value);
        Types().That().ResideInNamespaceOrBelow("Dominoes.Engine")
            .Should().NotDependOnAny(Types().That().ResideInNamespaceOrBelow("Dominoes.Game").Or().ResideInNamespaceOrBelow("DominoLogic"))
            .Because("the engine hosts any game and knows no dominoes").Check(Product.Value);
    }

    [Fact]
    public void PlantedModelReference_IsCaught()
    {
        Assert.False(Planted.ModelNeverUsesPresentation().HasNoViolations(PlantedFaults.Value));
        var faults = Planted.EdgesAgainstTheOrder(PlantedFaults.Value);
        Assert.Contains(faults, f => f.StartsWith("Match -> Ui points up", StringComparison.Ordinal) && f.Contains("Ledger uses"));
        Assert.Contains(faults, f => f.StartsWith("Ui -> Scenes points up", StringComparison.Ordinal));
    }

    [Fact]
    public void PlantedCycle_IsCaught()
    {
        // Single also proves that Match stays out of the group: it uses Ui, but nothing leads back
        // to it.
        string cycle = Assert.Single(Layering.Cycles(PlantedFaults.Value, "Dominoes.Layering.Tests.Planted", 1));
        Assert.StartsWith("Scenes, Ui\n", cycle);
        Assert.Contains("Ui -> Scenes: Dominoes.Layering.Tests.Planted.Ui.Badge uses Dominoes.Layering.Tests.Planted.Scenes.Stage", cycle);
    }

    /// <summary>
    /// The joined faults become the failure message, so one run shows the whole list and not just
    /// its first entry.
    /// </summary>
    private static void AssertNone(IReadOnlyList<string> faults) =>
        Assert.True(faults.Count == 0, string.Join("\n", faults));
}
