using System.Numerics;
using Dominoes.Engine;
using Dominoes.Engine.Ui;
using Dominoes.Game.Art;
using Dominoes.Game.Match;
using Dominoes.Game.Persistence;
using Dominoes.Game.Ui;

namespace Dominoes.Game.Scenes;

/// <summary>The main menu: one button per variant in the configured order, and the number of players.</summary>
public static class MenuScene
{
    private static readonly Dictionary<GameModeType, string> Titles = new()
    {
        [GameModeType.AllFives] = "All Fives",
        [GameModeType.Draw] = "Draw",
        [GameModeType.Block] = "Block",
    };

    public static void Build(Application app, DominoArt art)
    {
        var data = GameData.Instance ?? throw new InvalidOperationException("The menu needs the game data.");
        var canvas = UiKit.Canvas(app, "MenuCanvas").Node;
        TableBackdrop.Add(canvas, art);
        UiKit.Text(canvas, "Title", "<b>Dominoes</b>", new Vector2(0f, 250f), new Vector2(800f, 100f), 76f, UiKit.Ivory);
        UiKit.Text(canvas, "Subtitle", "Choose a game", new Vector2(0f, 185f), new Vector2(800f, 40f), 26f, UiKit.Brass);

        var order = data.Config.MenuButtonsOrder;
        for (int i = 0; i < order.Count; i++)
        {
            var type = order[i];
            var state = data.GetModeState(type);
            string caption = Titles.GetValueOrDefault(type, type.ToString());
            if (state is { } s && s.IsSavedGame()) caption += "  (continue)";
            float y = 90f - i * 90f;
            UiKit.Button(canvas, "Play" + type, caption, new Vector2(0f, y), new Vector2(420f, 70f), () => Play(type));
        }

        var players = UiKit.Text(canvas, "Players", "", new Vector2(0f, -205f), new Vector2(600f, 40f), 24f, UiKit.Ivory);
        void ShowPlayers() => players.Text = PlayersText(data);
        ShowPlayers();
        UiKit.Button(canvas, "TogglePlayers", "2 / 4 players", new Vector2(0f, -262f), new Vector2(260f, 52f), () =>
        {
            foreach (var mode in data.State.GameModes.Values)
            {
                if (!mode.IsSavedGame()) mode.NumberOfPlayers = mode.NumberOfPlayers == 2 ? 4 : 2;
            }
            ShowPlayers();
        }, 22f);

        app.CreateNode("MenuEvents").AddComponent<GameEventsDispatcher>();
        GameEventsDispatcher.Instance?.Emit<IMenuLoaded>(e => e.OnMenuLoaded());
    }

    private static string PlayersText(GameData data)
    {
        int count = data.State.GameModes.Values.Select(m => m.NumberOfPlayers).FirstOrDefault(2);
        return count == 4 ? "4 players: you and your partner against two opponents" : "2 players: you against the computer";
    }

    private static void Play(GameModeType type)
    {
        var data = GameData.Instance;
        if (data is null) return;
        data.State.CurrentModeType = type;
        SceneLoader.Instance?.Load(SceneType.Game);
    }
}
