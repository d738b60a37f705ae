using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Dominoes.Desktop.Tests.Window;

/// <summary>
/// The whole program as a player meets it, in the real window with real keys and mouse: the first start's
/// consent, the menu, the setup card, a game played by the human from the hand and the boneyard to its result,
/// Play again, a quit in the middle of the next hand, and a new start that resumes that hand, with the finished
/// game counted once in the statistics. The deals are seeded, so each run meets the same tiles. Each variant is a
/// class of its own, on a display of its own, so that the three games play at the same time.
/// </summary>
public abstract class WholeGameWindowTests : IClassFixture<XvfbDisplay>, IDisposable
{
    // The centres of what the first start and the menu show at 1280 × 720; their labels' letters sit there, so
    // whether a button is up is seen further left, on its face.
    private static readonly (int X, int Y) Accept = (640, 480);
    private static readonly Dictionary<string, (int X, int Y)> VariantButtons = new()
    {
        ["AllFives"] = (640, 270),
        ["Draw"] = (640, 361),
        ["Block"] = (640, 453),
    };
    private static readonly (int X, int Y) MenuSettings = (384, 585), FastPace = (910, 224), CloseSettings = (991, 81);
    private static readonly (int X, int Y) TwoPlayers = (550, 286), FourPlayers = (730, 286);
    private static readonly (int X, int Y) LowestGoal = (433, 413), Play = (640, 517);
    // Inside the left ends of those choices, clear of their captions: brass once chosen. The menu's settings button
    // and the cards, whole, to see that they have come to rest.
    private const int FastPaceLeft = 850, TwoPlayersLeft = 478, FourPlayersLeft = 658, LowestGoalLeft = 380;
    private static readonly (int X, int Y, int Width, int Height) AcceptArea = (460, 445, 360, 70), MenuArea = (280, 230, 720, 390);
    private static readonly (int X, int Y, int Width, int Height) SettingsCard = (250, 44, 780, 632), SetupCard = (277, 92, 726, 536);
    private static readonly TimeSpan GameLimit = TimeSpan.FromMinutes(20);

    private readonly XvfbDisplay _display;
    private readonly ITestOutputHelper _output;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly ScreenReader _screen;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "dominoes-whole-" + Guid.NewGuid().ToString("N"));
    private readonly string _variant;
    private readonly int _players, _lowestGoal, _seed;
    private readonly bool _drawsFromTheBoneyard;

    protected WholeGameWindowTests(XvfbDisplay display, ITestOutputHelper output,
        string variant, int players, int lowestGoal, int seed, bool drawsFromTheBoneyard)
    {
        _display = display;
        _output = output;
        (_variant, _players, _lowestGoal, _seed, _drawsFromTheBoneyard) = (variant, players, lowestGoal, seed, drawsFromTheBoneyard);
        _screen = new ScreenReader(display.Display);
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string LogPath => Path.Combine(_folder, "dominoes.log");

    private string Log => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    [Fact]
    public void FromTheFirstStart_ToAGameResult_PlayAgain_QuitMidHand_AndTheNextStartResumes()
    {
        var (variant, players, lowestGoal, seed, drawsFromTheBoneyard) = (_variant, _players, _lowestGoal, _seed, _drawsFromTheBoneyard);
        SavedVariant beforeQuit;
        var moves = new HumanMoves();
        using (var game = RunningGame.Start(_display.Display, "--lang", "en", "--seed", seed.ToString(CultureInfo.InvariantCulture),
                   "--data-dir", _folder))
        {
            ChooseTheGame(game, variant, players);
            Assert.Equal(0, (Read(variant)?.Played).GetValueOrDefault());

            PlayUntil(game, variant, moves, saved => saved.Played > 0, "the game's result");
            WaitForScreen(game, TableScreen.IsPlayAgainShown, "the game result's Play again");
            Reached($"the game result, the human having {moves}");
            var finished = Read(variant)!;
            Assert.Equal((players, lowestGoal), (finished.NumberOfPlayers, finished.GoalScore));
            Assert.True(finished is { Played: 1, GameInProgress: false } && finished.Won + finished.Lost == 1,
                $"statistics after the game: played {finished.Played}, won {finished.Won}, lost {finished.Lost}");
            Assert.True(moves.ByKeyboard > 0 && moves.ByMouse > 0, $"the human played {moves}");
            if (drawsFromTheBoneyard) Assert.True(moves.Draws > 0, $"the human never drew from the boneyard: {moves}");

            _screen.GrabWhenStill(TableScreen.PlayAgainArea, "the game result's Play again coming to rest");
            _screen.Click(TableScreen.PlayAgain.X, TableScreen.PlayAgain.Y);
            WaitForScreen(game, shot => !TableScreen.IsPlayAgainShown(shot), "the game result gone after Play again");
            // The finished game left the store, so the game kept now is the new one. Mid-hand: the human has
            // played a tile of its first deal and the hand goes on.
            int dealt = players == 2 ? 7 : 5;
            PlayUntil(game, variant, moves,
                saved => saved is { GameInProgress: true, MatchInProgress: true } && saved.TilesOnBoard > 0 && saved.HumanHand.Count < dealt,
                "a play of the human in the new game");
            beforeQuit = Read(variant)!;
            Reached("a play in the new game");
            game.Signal(RunningGame.SigTerm);
            Assert.Equal(0, game.WaitForExit());
        }
        Assert.True(beforeQuit.MatchInProgress && beforeQuit.Played == 1, "the quit did not come mid-hand, or the game was counted again");

        int logBefore = Log.Length;
        using (var again = RunningGame.Start(_display.Display, "--lang", "en", "--data-dir", _folder))
        {
            again.WaitFor(() => Log.Length > logBefore && Log[logBefore..].Contains("Scene loaded: Game"), "the table after the new start");
            // The hand on screen is the one that was left.
            again.WaitFor(() => TableScreen.HeldTiles(_screen.Grab()) == beforeQuit.HumanHand.Count,
                $"the {beforeQuit.HumanHand.Count} tiles left in the hand on screen", seconds: 30);
            // Played on from there: the first turn completed after the start changes the saved game, and only
            // by moves made from where it stood.
            PlayUntil(again, variant, moves,
                saved => saved.TilesOnBoard != beforeQuit.TilesOnBoard || !saved.HumanHand.SequenceEqual(beforeQuit.HumanHand),
                "a turn after the new start", pressContinue: false);
            var resumed = Read(variant)!;
            Reached("a turn after the new start");
            Assert.Superset(beforeQuit.TableTiles.ToHashSet(), resumed.TableTiles.ToHashSet());
            Assert.All(beforeQuit.HumanHand, tile => Assert.True(resumed.HumanHand.Contains(tile) || resumed.TableTiles.Contains(tile),
                $"{tile} of the hand before the quit is neither in the hand nor on the table"));
            Assert.True(resumed.TeamScores[0] >= beforeQuit.TeamScores[0] && resumed.TeamScores[1] >= beforeQuit.TeamScores[1],
                $"scores {string.Join('-', beforeQuit.TeamScores)} came back as {string.Join('-', resumed.TeamScores)}");
            Assert.Equal((1, beforeQuit.Won, beforeQuit.Lost), (resumed.Played, resumed.Won, resumed.Lost));
            again.Signal(RunningGame.SigTerm);
            Assert.Equal(0, again.WaitForExit());
        }

        string log = Log;
        Assert.False(log.Contains("[Error]") || log.Contains("Exception"), "the log shows an error:\n" + log);
    }

    private void ChooseTheGame(RunningGame game, string variant, int players)
    {
        game.WaitFor(() => Log.Contains("Scene loaded: GDPR"), "the consent screen on the first start");
        WaitForScreen(game, shot => TableScreen.IsIvory(shot, Accept.X - 100, Accept.Y), "the Accept button");
        _screen.GrabWhenStill(AcceptArea, "the Accept button coming to rest");
        _screen.Click(Accept.X, Accept.Y);
        game.WaitFor(() => Log.Contains("Scene loaded: Menu"), "the menu after consenting");
        Reached("the menu");

        // The opponents' fast pace, chosen in the settings panel, keeps the run short; it is stored as the panel closes.
        var button = VariantButtons[variant];
        WaitForScreen(game, shot => TableScreen.IsIvory(shot, button.X - 190, button.Y), $"the {variant} button");
        _screen.GrabWhenStill(MenuArea, "the menu's buttons coming to rest");
        _screen.Click(MenuSettings.X, MenuSettings.Y);
        WaitForScreen(game, Curtain.IsDrawn, "the settings panel");
        _screen.GrabWhenStill(SettingsCard, "the settings panel coming to rest");
        // Each press waits to be seen before the pointer moves on: a slow frame would otherwise take the
        // press where the pointer went next.
        _screen.Click(FastPace.X, FastPace.Y);
        WaitForScreen(game, shot => TableScreen.IsChosen(shot, FastPaceLeft, FastPace.Y), "the fast pace chosen on the settings panel");
        _screen.Click(CloseSettings.X, CloseSettings.Y);
        WaitForScreen(game, shot => !Curtain.IsDrawn(shot), "the menu after the settings panel");
        game.WaitFor(() => SavedDataFile.SettingsJson(_folder)?.Contains("\"opponent_pace\":\"Fast\"") == true, "the fast pace stored");

        _screen.Click(button.X, button.Y);
        WaitForScreen(game, Curtain.IsDrawn, "the setup card");
        _screen.GrabWhenStill(SetupCard, "the setup card coming to rest");
        var (count, countLeft) = players == 2 ? (TwoPlayers, TwoPlayersLeft) : (FourPlayers, FourPlayersLeft);
        _screen.Click(count.X, count.Y);
        WaitForScreen(game, shot => TableScreen.IsChosen(shot, countLeft, count.Y), $"{players} players chosen on the setup card");
        _screen.Click(LowestGoal.X, LowestGoal.Y);
        WaitForScreen(game, shot => TableScreen.IsChosen(shot, LowestGoalLeft, LowestGoal.Y), "the lowest goal chosen on the setup card");
        _screen.Click(Play.X, Play.Y);
        game.WaitFor(() => Log.Contains("Scene loaded: Game"), "the table after Play");
        Reached("the table");
    }

    /// <summary>
    /// Plays the human's turns as a player would until the saved game passes the test: a raised tile is played
    /// by keyboard (Right, then Enter) and by mouse (tap the tile, tap the table) in turn, a face-down tile is
    /// clicked in the open boneyard, and the match result's Continue is pressed.
    /// </summary>
    private void PlayUntil(RunningGame game, string variant, HumanMoves moves, Func<SavedVariant, bool> reached, string what,
        bool pressContinue = true)
    {
        var clock = Stopwatch.StartNew();
        while (Read(variant) is not { } saved || !reached(saved))
        {
            if (game.HasExited) Assert.Fail($"The game exited before {what}.\n{game.Output}");
            if (clock.Elapsed > GameLimit)
            {
                string file = Path.Combine(Path.GetTempPath(), $"dominoes-whole-{variant}-last.png");
                _screen.SaveTo(file);
                Assert.Fail($"Not reached within {GameLimit.TotalMinutes} min: {what} (the human {moves}; last frame {file}).\n{game.Output}");
            }
            var shot = _screen.Grab();
            int held = TableScreen.HeldTiles(shot);
            var raised = TableScreen.RaisedTiles(shot);
            if (pressContinue && TableScreen.IsContinueShown(shot))
            {
                _screen.GrabWhenStill(TableScreen.ContinueArea, "the match result's Continue coming to rest");
                _screen.Click(TableScreen.Continue.X, TableScreen.Continue.Y);
                WaitForScreen(game, next => !TableScreen.IsContinueShown(next), "the match result gone after Continue");
            }
            else if (TableScreen.IsBoneyardOpen(shot) && TableScreen.FaceDownCells(shot).Count > 0)
            {
                // The computer's draws open the panel too; a click then does nothing.
                if (TableScreen.GrabWhenBoneyardStill(_screen) is not { } still
                    || !TableScreen.IsBoneyardOpen(still) || TableScreen.FaceDownCells(still) is not [var cell, ..]) continue;
                held = TableScreen.HeldTiles(still);
                _screen.Click(cell.X, cell.Y);
                if (TableScreen.WaitForHand(_screen, count => count > held, seconds: 1.5)) moves.Draws++;
            }
            else if (raised.Count > 0)
            {
                bool byKeyboard = moves.ByKeyboard <= moves.ByMouse;
                // Each key or tap waits to be seen before the next. Unseen (on a slow machine the turn can be over
                // before the tiles sink), nothing more is pressed and the screen is looked at again.
                if (byKeyboard)
                {
                    _screen.Key("Right");
                    if (_screen.WaitForShot(next => TableScreen.RaisedTiles(next).Any(tile => TableScreen.IsSelected(next, tile.X)),
                            seconds: 10) is null) continue;
                    _screen.Key("Return");
                }
                else
                {
                    // Pressed where the tile stands once it has stopped rising or sliding.
                    if (TableScreen.GrabWhenHandStill(_screen) is not { } still || TableScreen.RaisedTiles(still) is not [var tile, ..])
                        continue;
                    held = TableScreen.HeldTiles(still);
                    _screen.Click(tile.X, tile.Y);
                    if (_screen.WaitForShot(next => TableScreen.IsSelected(next, tile.X), seconds: 10) is null) continue;
                    _screen.Click(TableScreen.TableX, TableScreen.TableY);
                }
                if (TableScreen.WaitForHand(_screen, count => count < held))
                {
                    if (byKeyboard) moves.ByKeyboard++;
                    else moves.ByMouse++;
                }
            }
            else
            {
                Thread.Sleep(200);
            }
        }
    }

    private void Reached(string what) => _output.WriteLine($"{_clock.Elapsed.TotalSeconds,6:F1} s: {what}");

    private void WaitForScreen(RunningGame game, Func<PngImage, bool> shows, string what) =>
        game.WaitFor(() => shows(_screen.Grab()), what, seconds: 30);

    private SavedVariant? Read(string variant) => SavedVariant.Read(_folder, variant);

    private sealed class HumanMoves
    {
        public int ByKeyboard { get; set; }
        public int ByMouse { get; set; }
        public int Draws { get; set; }

        public override string ToString() => $"played {ByKeyboard} tiles by keyboard, {ByMouse} by mouse and drew {Draws}";
    }
}
