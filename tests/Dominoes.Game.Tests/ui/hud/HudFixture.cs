/*
 * Builds the game's heads-up display over a match for tests to inspect. The constructor works in a
 * fixed order: match, shared services, canvas, display, then one frame. Questions the display asks
 * and requests to open the settings end up in Questions and SettingsOpened, and the lookup helpers
 * search the canvas by type or by node name.
 */
using Dominoes.Engine.Core;
using Dominoes.Engine.Scenes;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Events;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Scenes;
using Dominoes.Game.Tests.Match.Support;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Hud;
using Dominoes.Game.Ui.Navigation;

namespace Dominoes.Game.Tests.Ui.Hud;

/// <summary>The assembled heads-up display over a match on the headless host; questions are recorded, not shown.</summary>
internal sealed class HudFixture
{
    /// <summary>A new game of the variant, or the saved two-player <paramref name="position"/> resumed.</summary>
    public HudFixture(GameModeType type, int players = 2, int seed = 1, float frameSeconds = 0.05f, string? position = null)
    {
        Match = new MatchFixture(type, players, frameSeconds, seed);
        // The saved game must be in the mode state before Build runs, because that is when the
        // match either resumes it or starts afresh.
        if (position is not null)
            Match.ModeState.KeepSavingGame(Match.CreateGame(position));
        Match.Build();
        // The run's shared services the display leans on: the back key and the way to the menu.
        var services = Match.Host.App.CreateNode("Services");
        services.AddComponent<EscButton>();
        Loader = services.AddComponent(new SceneLoader { SceneDescs = [new SceneDesc(SceneType.Menu, SceneNames.Menu)] });
        // An empty menu scene, so going to the menu has a registered target to load.
        Match.Host.App.Scenes.Register(SceneNames.Menu, _ => { });
        Canvas = UiKit.Canvas(Match.Host.App, "HudCanvas").Node;
        Hud = GameHudBuilder.Build(Canvas, q => Questions.Add(q), () => SettingsOpened++);
        Match.Host.Step();
    }

    public MatchFixture Match { get; }

    public Node Canvas { get; }

    public UiHud Hud { get; }

    public SceneLoader Loader { get; }

    public List<HudQuestion> Questions { get; } = [];

    public int SettingsOpened { get; set; }

    public GameController Controller => Match.Controller;

    public GameEventsDispatcher Events => GameEventsDispatcher.Instance!;

    /// <summary>
    /// Includes inactive nodes, since parts of the display may be hidden when a test looks for
    /// them.
    /// </summary>
    public T Find<T>() where T : class => Canvas.GetComponentInChildren<T>(includeInactive: true)!;

    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        Canvas.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    public Label Text(string nodeName) => FindNode(Canvas, nodeName)!.GetComponent<Label>()!;

    /// <summary>
    /// Throws with the missing name, which tells more than the null reference that Text would end
    /// in.
    /// </summary>
    public Node Node(string nodeName) => FindNode(Canvas, nodeName) ?? throw new InvalidOperationException($"No node {nodeName}");

    private static Node? FindNode(Node parent, string name)
    {
        // Searches depth first, looking through a child's whole subtree before its next sibling.
        // With duplicate names the first in that order wins, and the starting node itself is not
        // compared.
        foreach (var child in parent.Children)
        {
            if (child.Name == name) return child;
            if (FindNode(child, name) is { } found) return found;
        }
        return null;
    }
}
