using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// A whole game without the mouse, in the real window: the first start's consent, the settings (the fast pace),
/// the menu and the setup card (two players, the lowest goal), the hands played with Right and Enter, each hand's
/// result passed with Enter, and the game result's Play again. Every key waits to be seen, by the focus ring where
/// it moves and by the stored data where it acts, before the next is pressed. And a table opened from the command
/// line, played from the consent on with nothing but Right and Enter, through a hand's result into the next hand.
/// </summary>
public sealed class KeyboardOnlyWindowTests : IClassFixture<XvfbDisplay>, IDisposable
{
    // Just left of each control at 1280 × 720: where the focus ring runs while the control has the focus.
    private static readonly (int X, int Y) AcceptRing = (503, 480), BlockRing = (403, 454), SettingsRing = (259, 586);
    private static readonly (int X, int Y) SoundRing = (881, 160), FastRing = (833, 224);
    private static readonly (int X, int Y) PlayRing = (473, 518), MiddleGoalRing = (503, 414), LowestGoalRing = (365, 414);
    private static readonly (int X, int Y) TwoPlayersRing = (463, 286);
    private static readonly TimeSpan GameLimit = TimeSpan.FromMinutes(20), TwoHandsLimit = TimeSpan.FromMinutes(5);

    private readonly XvfbDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly ScreenReader _screen;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-keys-" + Guid.NewGuid().ToString("N"));

    public KeyboardOnlyWindowTests(XvfbDisplay display, ITestOutputHelper output)
    {
        _display = display;
        _output = output;
        _screen = new ScreenReader(display.Display);
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Log => File.Exists(Path.Combine(_folder, "dominoes.log")) ? File.ReadAllText(Path.Combine(_folder, "dominoes.log")) : "";

    [Fact]
    public void AWholeGame_FromTheConsentToPlayAgain_ByKeyboardAlone()
    {
        using var game = RunningGame.Start(_display.Display, "--lang", "en", "--seed", 8.ToString(CultureInfo.InvariantCulture),
            "--data-dir", _folder);

        game.WaitFor(() => Log.Contains("Scene loaded: GDPR"), "the consent screen");
        Focus(game, AcceptRing, "Accept focused on the consent screen");
        _screen.Key("Return");
        game.WaitFor(() => Log.Contains("Scene loaded: Menu"), "the menu after Enter on Accept");
        Focus(game, BlockRing, "the variant played last (Block on a first start) focused on the menu");

        Press(game, "Tab", SettingsRing, "Settings after Tab");
        _screen.Key("Return");
        Focus(game, SoundRing, "the settings panel open on its first setting");
        Press(game, "Down", FastRing, "the fast pace below the sound switch");
        _screen.Key("Return");
        game.WaitFor(() => TableScreen.IsChosen(_screen.Grab(), FastRing.X + 17, FastRing.Y), "the fast pace chosen by Enter");
        _screen.Key("Escape");
        game.WaitFor(() => SavedDataFile.SettingsJson(_folder)?.Contains("\"opponent_pace\":\"Fast\"") == true, "the panel closed by Escape, the pace stored");
        Focus(game, SettingsRing, "the focus back on Settings");

        Press(game, "Up", BlockRing, "Block above Settings");
        _screen.Key("Return");
        Focus(game, PlayRing, "the setup card open on Play");
        Press(game, "Up", MiddleGoalRing, "the goals above Play");
        Press(game, "Left", LowestGoalRing, "the lowest goal");
        _screen.Key("Return");
        game.WaitFor(() => TableScreen.IsChosen(_screen.Grab(), LowestGoalRing.X + 17, LowestGoalRing.Y), "the lowest goal chosen");
        // Two players is the first start's choice already: up to it and back, through the goal nearest below it.
        Press(game, "Up", TwoPlayersRing, "two players above the goals");
        Press(game, "Down", MiddleGoalRing, "back down to the goals, the nearest below");
        Press(game, "Down", PlayRing, "and to Play");
        _screen.Key("Return");
        game.WaitFor(() => Log.Contains("Scene loaded: Game"), "the table after Enter on Play");
        Reached("the table");
        // The choices reach the store with the game's first save.
        game.WaitFor(() => Read() is { HasGame: true }, "the new game stored");
        var first = Read();
        Assert.True(first is { NumberOfPlayers: 2, GoalScore: 50 }, $"the game was set up as {first?.NumberOfPlayers} players to {first?.GoalScore}");

        int hands = 0;
        bool wasBetweenHands = false;
        var clock = Stopwatch.StartNew();
        // Right and Enter play the raised tile, or press Continue once a hand's result is up: a hand that starts
        // after one has ended was started by Enter, as nothing else is pressed.
        for (var saved = Read(); saved is not { Played: 1 }; saved = Read())
        {
            if (game.HasExited) Assert.Fail($"The game exited before its result.\n{game.Output}");
            if (clock.Elapsed > GameLimit) Assert.Fail($"No game result within {GameLimit.TotalMinutes} min.\n{game.Output}");
            if (saved is { HasGame: true, MatchInProgress: var playing })
            {
                if (playing && wasBetweenHands) hands++;
                wasBetweenHands = !playing;
            }
            _screen.Key("Right");
            _screen.Key("Return");
        }
        Reached($"the game result after {hands} further hands");
        Assert.True(hands > 0, "the game ended without a hand's result passed by Enter");

        // Play again has the focus as the card comes up; Enter alone starts the next game.
        game.WaitFor(() => TableScreen.IsPlayAgainShown(_screen.Grab()), "the game result's Play again", seconds: 30);
        _screen.GrabWhenStill(TableScreen.PlayAgainArea, "the game result coming to rest");
        _screen.Key("Return");
        game.WaitFor(() => Read() is { GameInProgress: true, Played: 1, TeamScores: [0, 0] }, "a new game after Enter on Play again");
        Reached("a new game");
        QuitCleanly(game);
    }

    [Fact]
    public void ABlockTableOpenedAtTheStart_PassesItsFirstHandByRightAndEnterAlone()
    {
        using var game = RunningGame.Start(_display.Display, "--lang", "en", "--seed", "11", "--game", "Block", "--players", "2",
            "--data-dir", _folder);
        game.WaitFor(() => Log.Contains("Scene loaded: GDPR"), "the consent screen");
        Focus(game, AcceptRing, "Accept focused on the consent screen");
        _screen.Key("Return");

        // Done once the stored game holds a hand's score and the next hand is being played.
        static bool NextHandAfterAScore(SavedVariant? saved) =>
            saved is { GameInProgress: true, MatchInProgress: true } && saved.TeamScores.Sum() > 0;
        var clock = Stopwatch.StartNew();
        while (!NextHandAfterAScore(Read()))
        {
            if (game.HasExited) Assert.Fail($"The game exited before a second hand.\n{game.Output}");
            if (clock.Elapsed > TwoHandsLimit) Assert.Fail($"No second hand within {TwoHandsLimit.TotalMinutes} min.\n{game.Output}");
            _screen.Key("Right");
            _screen.Key("Return");
        }
        Reached("a scored hand and the next in progress");
        QuitCleanly(game);
    }

    private void QuitCleanly(RunningGame game)
    {
        game.Signal(RunningGame.SigTerm);
        Assert.Equal(0, game.WaitForExit());
        Assert.False(Log.Contains("[Error]") || Log.Contains("Exception"), "the log shows an error:\n" + Log);
    }

    private void Press(RunningGame game, string key, (int X, int Y) ring, string what)
    {
        _screen.Key(key);
        Focus(game, ring, what);
    }

    private void Focus(RunningGame game, (int X, int Y) ring, string what) =>
        game.WaitFor(() => IsRing(_screen.Grab(), ring.X, ring.Y), what, seconds: 30);

    // The ring's brass, a little lighter than the cards' rims.
    private static bool IsRing(PngImage image, int x, int y)
    {
        for (int dx = -2; dx <= 2; dx++)
        {
            uint p = image.Pixels[y * image.Width + x + dx];
            int r = (int)(p >> 24), g = (int)(p >> 16) & 255, b = (int)(p >> 8) & 255;
            if (Math.Abs(r - 214) < 24 && Math.Abs(g - 178) < 24 && Math.Abs(b - 102) < 30) return true;
        }
        return false;
    }

    private SavedVariant? Read() => SavedVariant.Read(_folder, "Block");

    private void Reached(string what) => _output.WriteLine($"{_clock.Elapsed.TotalSeconds,6:F1} s: {what}");
}
