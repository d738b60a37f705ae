using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Match;
using Dominoes.Game.Match.Actors;
using Dominoes.Game.Persistence.State;

namespace Dominoes.Game.Ui.Review;

/// <summary>
/// Opens the review of the hand just played: from the result cards' buttons, or the R key (a pad's Y) while a hand's
/// result or the game's is shown. Nothing is reviewed while a hand is being played.
/// </summary>
public sealed class UiReviewOpener : Component
{
    public required UiHandReview Review { get; init; }

    /// <summary>The result cards' "Review hand" buttons; pressable while there is a hand to review.</summary>
    public List<Button> Buttons { get; } = [];

    /// <summary>Whether there is a finished hand with a history to review.</summary>
    public static bool CanReview =>
        GameController.Instance is { Mode: { IsMatchInProgress: false, Board.TilesOnBoard: > 0 } }
        && GameData.Instance?.GetCurrentModeState() is { History.Count: > 0, HistoryStart: not null };

    public void AddButton(Button button)
    {
        button.OnClick.AddListener(Open);
        Buttons.Add(button);
    }

    protected override void Update()
    {
        bool can = !Review.IsOpen && CanReview;
        foreach (var button in Buttons) button.Interactable = can;
        if (can && (App.Input.WasPressed(KeyboardKeys.R) || App.Input.WasPressed(GamepadButtons.Y))) Open();
    }

    public void Open()
    {
        if (Review.IsOpen || !CanReview) return;
        var controller = GameController.Required;
        var state = GameData.Required.GetCurrentModeState()!;
        var me = ActorControllerRegistry.Instance?.MyPlayer?.PlayerReference;
        int seat = me is null ? 0 : Math.Max(0, controller.Mode.Players.IndexOf(me));
        Review.Open(state, seat, controller.ModeConfig.IsBoneyard);
    }
}
