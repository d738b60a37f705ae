/*
 * Lays out the settings, statistics, rules and privacy panels in code and wires them to one
 * UiUtilityPanels object. Build creates that object first, because the settings panel needs a
 * reference to it, fills in the four panels and attaches it to the host last. Each panel has a
 * host that stays active and a sheet that starts hidden; the component on the host shows the
 * sheet. Positions are offsets from the centre of the card, so most numbers here depend on the
 * card size chosen at the top of the same method.
 */
using System.Numerics;
using Dominoes.Engine.Core;
using Dominoes.Engine.Platform;
using Dominoes.Engine.Ui;
using Dominoes.Game.Config;
using Dominoes.Game.Persistence.State;
using Dominoes.Game.Services;
using Dominoes.Game.Ui;
using Dominoes.Game.Ui.Helpers;
using Dominoes.Game.Ui.Panels;
using Dominoes.Game.Ui.Popup;
using Dominoes.Game.Ui.Skins;

namespace Dominoes.Game.Scenes;

/// <summary>
/// Builds a screen's four utility panels (settings, statistics, rules, privacy) on their own layer. The
/// menu builds them without a setup panel; the game screen passes its setup panel, which the settings
/// panel then offers for a new game with other options.
/// </summary>
public static class UtilityPanelsBuilder
{
    // Above the result cards (Settings opens from the game result) and below the setup card and the questions.
    public const int SortOrder = 15;

    /// <summary>The panels of the game screen, with a setup panel of their own for a restart.</summary>
    public static UiUtilityPanels BuildForGame(Application app)
    {
        // The setup panel is built before the utility panels, as an argument, so Build can link
        // the two to each other. GameData must exist by now.
        return Build(app, GameSetupBuilder.Build(app, GameData.Required.Config));
    }

    /// <summary>
    /// A null gameModeSetup changes three things: the settings card gives no slot to the game
    /// options button, there is no restart question, and no link back to the utility panels is set.
    /// </summary>
    public static UiUtilityPanels Build(Application app, UiGameModeSetup? gameModeSetup)
    {
        var config = GameData.Required.Config;
        var canvas = UiKit.Canvas(app, "PanelsCanvas", SortOrder).Node;
        var host = canvas.CreateUiChild("UtilityPanels");
        host.RectTransform!.Stretch();
        // Created unattached, so the settings panel can hold it while its own panel properties are
        // still empty. It joins the host only after all four are set.
        var utility = new UiUtilityPanels();
        var settings = BuildSettings(host, utility, gameModeSetup);
        var scores = BuildScores(host, config);
        var tutorial = BuildTutorial(host);
        var policy = BuildPolicy(host, config);
        utility.SettingsPanel = settings;
        utility.ScoresPanel = scores;
        utility.TutorialPanel = tutorial;
        utility.PolicyPanel = policy;
        // The link runs both ways: the settings panel already holds the setup panel, and here the
        // setup panel learns of the utility panels.
        if (gameModeSetup is not null) gameModeSetup.Utility = utility;
        return host.AddComponent(utility);
    }

    /// <summary>A panel's full-window host, its dimming sheet and its card with the heading at the top.</summary>
    private static (Node Host, Node Sheet, Node Card) PanelFrame(Node parent, string name, Vector2 size, string titleId, float titleY)
    {
        var host = parent.CreateUiChild(name);
        host.RectTransform!.Stretch();
        var sheet = PanelKit.Sheet(host, "Sheet");
        var card = PanelKit.Card(sheet, "Card", size);
        // The heading gives up 80 units on either side of the card, so the 780 wide settings card
        // leaves it 620.
        PanelKit.Heading(card, PanelKit.T(titleId), titleY, size.X - 160f);
        return (host, sheet, card);
    }

    private static UiUtilitySettings BuildSettings(Node parent, UiUtilityPanels utility, UiGameModeSetup? setup)
    {
        var size = new Vector2(780f, 632f);
        var (host, sheet, card) = PanelFrame(parent, "Settings", size, "Settings", 258f);

        // Labels on the left, controls ending at one right edge.
        const float left = -340f;
        // The card is 780 wide and reaches from -390 to 390, so both edges keep a margin of 50.
        const float right = 340f;
        PanelKit.RowLabel(card, "SoundLabel", PanelKit.T("Sound"), left, 200f, 360f);
        var sound = PanelKit.Switch(card, "SoundSwitch", new Vector2(right - 46f, 200f));

        PanelKit.RowLabel(card, "PaceLabel", PanelKit.T("OpponentPace"), left, 136f, 360f);
        // The pace, design and opponents groups all sit on the card node. What keeps their choices
        // apart is the group passed to each Choice, so a new option must be given the group of its
        // own row.
        var pace = card.AddComponent<ToggleGroup>();
        var paceSize = new Vector2(140f, 54f);
        // Choices are placed from the right edge inwards. With a width of 140 this one is centred
        // at 270 and covers 200 to 340; its neighbour is centred at 122 and covers 52 to 192,
        // which leaves a gap of 8.
        var fast = PanelKit.Choice(card, "PaceFast", PanelKit.T("PaceFast"), new Vector2(right - paceSize.X / 2f, 136f), paceSize, pace);
        var normal = PanelKit.Choice(card, "PaceNormal", PanelKit.T("PaceNormal"), new Vector2(right - paceSize.X * 1.5f - 8f, 136f), paceSize, pace);
        normal.Label.FontSize = fast.Label.FontSize = 21f;

        PanelKit.RowLabel(card, "ColorLabel", PanelKit.T("BackgroundColors"), left, 72f, 360f);
        // The width of 288 equals two choices and their gap (140 + 8 + 140), so the button covers
        // 52 to 340 and lines up with the pairs above and below it.
        var color = PanelKit.Secondary(card, "ColorSwitcher", PanelKit.T("ChangeColour"), new Vector2(right - 144f, 72f), new Vector2(288f, 54f), 21f);
        // The colour in use, beside the button that changes it.
        var swatch = UiKit.Panel(card, "ColorSwatch", new Vector2(right - 288f - 34f, 72f), new Vector2(46f, 46f), UiKit.Ivory, 10f);
        swatch.RaycastTarget = false;
        // Two skin components drive the same image, one for each design, so the swatch needs no
        // rebuilding when the design changes.
        swatch.Node.AddComponent(new UiSkinOstrelApplyColorSprite { Img = swatch, Type = SpriteType.Switcher });
        swatch.Node.AddComponent(new UiSkinBrimmonApplyColor { Img = swatch, Type = ColorType.Base });

        PanelKit.RowLabel(card, "DesignLabel", PanelKit.T("Design"), left, 8f, 360f);
        var design = card.AddComponent<ToggleGroup>();
        var brimmon = PanelKit.Choice(card, "DesignBrimmon", PanelKit.T("DesignBrimmon"), new Vector2(right - paceSize.X / 2f, 8f), paceSize, design);
        var ostrel = PanelKit.Choice(card, "DesignOstrel", PanelKit.T("DesignOstrel"), new Vector2(right - paceSize.X * 1.5f - 8f, 8f), paceSize, design);
        ostrel.Label.FontSize = brimmon.Label.FontSize = 21f;

        PanelKit.RowLabel(card, "OpponentsLabel", PanelKit.T("Opponents"), left, -56f, 360f);
        var opponents = card.AddComponent<ToggleGroup>();
        var levelSize = paceSize;
        var expert = PanelKit.Choice(card, "OpponentsExpert", PanelKit.T("OpponentsExpert"), new Vector2(right - levelSize.X / 2f, -56f), levelSize, opponents);
        var adaptive = PanelKit.Choice(card, "OpponentsAdaptive", PanelKit.T("OpponentsAdaptive"), new Vector2(right - levelSize.X * 1.5f - 8f, -56f), levelSize, opponents);
        adaptive.Label.FontSize = expert.Label.FontSize = 21f;

        var buttonSize = new Vector2(232f, 58f);
        // The fixed offsets of 246 match the step used by Slot, so this row and the one below line
        // up when the lower one holds three buttons.
        var tutorialButton = PanelKit.Secondary(card, "Tutorial", PanelKit.T("RulesAndScoring"), new Vector2(-246f, -142f), buttonSize, 20f);
        var scoresButton = PanelKit.Secondary(card, "Scores", PanelKit.T("Statistics"), new Vector2(0f, -142f), buttonSize, 20f);
        var policyButton = PanelKit.Secondary(card, "Policy", PanelKit.T("ConsentAndPrivacy"), new Vector2(246f, -142f), buttonSize, 20f);
        // The last row shares its width evenly among the buttons it has: contact only with an address to write to,
        // game options only during a game.
        var row = new List<string>();
        if (GameContact.IsSet) row.Add("ContactUs");
        if (setup is not null) row.Add("GameModeSetup");
        row.Add("ClearData");
        // Centres the row around zero: three names land at -246, 0 and 246, two at -123 and 123,
        // and one at 0. A name that is not in the row gets 0. The row must be complete before the
        // first call, since the count shifts every slot.
        Vector2 Slot(string name) => new(row.Contains(name) ? (row.IndexOf(name) - (row.Count - 1) / 2f) * 246f : 0f, -210f);
        var contact = PanelKit.Secondary(card, "ContactUs", PanelKit.T("ContactUs"), Slot("ContactUs"), buttonSize, 20f);
        // Built even without an address and then switched off, so the settings component and the
        // click listener below have a button to refer to.
        contact.Node.SetActive(GameContact.IsSet);
        var clear = PanelKit.Secondary(card, "ClearData", PanelKit.T("ClearStatistics"), Slot("ClearData"), buttonSize, 20f);
        // The box takes the slot and the button sits at its centre, so the settings panel can
        // handle both through the parent it is given.
        var setupParent = UiKit.Box(card, "GameModeSetupParent", Slot("GameModeSetup"), buttonSize);
        var setupButton = PanelKit.Secondary(setupParent, "GameModeSetup", PanelKit.T("GameOptions"), Vector2.Zero, buttonSize, 20f);

        var version = UiKit.Text(card, "Version", "", new Vector2(0f, -276f), new Vector2(500f, 30f), 18f, UiKit.Brass);
        var close = PanelKit.CloseCross(card, size);

        // The keys start on the first setting, not on the cross that closes the card.
        sheet.GetComponent<FocusScope>()!.MainAction = () => sound;
        contact.OnClick.AddListener(() => GameNativeServices.Required.OpenContactUs());
        // The panel is looked up when the button is clicked. Reading it here would be too early,
        // because Build creates the privacy panel after this one.
        policyButton.OnClick.AddListener(() => utility.PolicyPanel.Show());
        // Only the sheet is hidden. The settings component goes on the host, which stays active,
        // and receives the sheet as its content instead of a sliding component.
        sheet.SetActive(false);
        return host.AddComponent(new UiUtilitySettings
        {
            Content = sheet,
            Card = card,
            CloseButton = close,
            ClearDataButton = clear,
            PopupClearData = new PopupQuestion("ClearStatistics", "AskToClearStatistics", "Yes", "No"),
            ContactUsButton = contact,
            GameModeSetupButton = setupButton,
            ColorSwitcherButton = color,
            SwitchColor = () => UiSkinSwitcher.Required.SwitchColor(),
            TutorialButton = tutorialButton,
            ScoresButton = scoresButton,
            PolicyButton = policyButton,
            GameModeSetupParent = setupParent,
            SoundToggle = sound,
            FastPaceToggle = fast.Toggle,
            NormalPaceToggle = normal.Toggle,
            ExpertOpponentsToggle = expert.Toggle,
            AdaptiveOpponentsToggle = adaptive.Toggle,
            OstrelDesignToggle = ostrel.Toggle,
            BrimmonDesignToggle = brimmon.Toggle,
            Utility = utility,
            GameModeSetupPanel = setup,
            PopupRestartGame = setup is null ? null : new PopupQuestion("NewGame", "AskToNewGameQuestion", "Yes", "No"),
            VersionName = version,
            Version = GameVersion.Text,
        });
    }


    /// <summary>
    /// Shared by the statistics, rules and privacy panels. The sliding component sits on the host
    /// rather than on the sheet it moves, so it stays active while the sheet is hidden.
    /// </summary>
    private static UiPanelSliding Sliding(Node host, Node sheet)
    {
        sheet.SetActive(false);
        return host.AddComponent(new UiPanelSliding { Panel = sheet.RectTransform });
    }

    /// <summary>
    /// The keys serve as well as the titles: BuildScores uses them to add variants that the menu
    /// order leaves out. A variant that gets a column needs an entry here, because its title is
    /// looked up without a fallback.
    /// </summary>
    private static readonly Dictionary<GameModeType, string> ColumnTitles = new()
    {
        [GameModeType.AllFives] = "DominoesAllFives",
        [GameModeType.Draw] = "DrawDominoes",
        [GameModeType.Block] = "BlockDominoes",
    };

    private static UiUtilityScores BuildScores(Node parent, GameConfig config)
    {
        var size = new Vector2(1060f, 640f);
        var (host, sheet, card) = PanelFrame(parent, "Scores", size, "Statistics", 268f);
        // The variants side by side in the menu's order.
        var columns = config.MenuButtonsOrder.Concat(ColumnTitles.Keys).Distinct().Take(3)
            .Select(type => (Type: type, Title: ColumnTitles[type])).ToArray();
        // Keyed by variant because the columns follow the menu while the component below asks for
        // each variant by name. A menu order holding just Draw still yields all three: Draw comes
        // first and the keys of ColumnTitles supply the other two. Duplicates are dropped before
        // three are taken.
        var lines = new Dictionary<GameModeType, ModeReferences>();
        for (int c = 0; c < columns.Length; c++)
        {
            // Columns are centred at -345, 0 and 345. At 325 wide they stand 20 apart and span
            // 1015 of the card's 1060; the formula centres exactly three columns.
            float x = (c - 1) * 345f;
            UiKit.Panel(card, "Column" + c, new Vector2(x, 0f), new Vector2(325f, 430f), new Color(1f, 1f, 1f, 0.06f), 16f);
            var title = UiKit.Text(card, "Title" + c, PanelKit.T(columns[c].Title), new Vector2(x, 180f), new Vector2(310f, 48f), 27f,
                UiKit.Brass, FontStyle.Bold);
            // One line, set smaller when a language names the variant at length: a second line ran into the first count.
            title.WordWrap = false;
            title.ShrinkToFit = true;
            // Rows go down in steps of 46 from 128, so row 4 lies at -56. The heading of the chart
            // at -118 and the chart at -170 follow below it, and a sixth row at -102 would run
            // into that heading.
            Label Line(int row) => UiKit.Text(card, $"Line{c}{row}", "", new Vector2(x, 128f - row * 46f), new Vector2(300f, 44f), 21f,
                UiKit.Ivory);
            // Made ahead of the other lines only to set its shrinking; the row number decides its
            // place, not the order of the calls.
            var cost = Line(4);
            cost.ShrinkToFit = true;
            UiKit.Text(card, $"RecentTitle{c}", PanelKit.T("StatsRecentGames"), new Vector2(x, -118f), new Vector2(300f, 26f), 16f, UiKit.Brass);
            var chart = UiKit.Box(card, $"Recent{c}", new Vector2(x, -170f), new Vector2(290f, 70f)).AddComponent<UiRecentGamesChart>();
            lines[columns[c].Type] = new ModeReferences
            {
                Played = Line(0),
                Won = Line(1),
                Lost = Line(2),
                HighestScore = Line(3),
                ReviewCost = cost,
                Recent = chart,
            };
        }
        // The button's top edge is at -234, just under the columns, which end at -215.
        var clear = PanelKit.Secondary(card, "ClearData", PanelKit.T("ClearStatistics"), new Vector2(0f, -260f), new Vector2(300f, 52f), 20f);
        var close = PanelKit.CloseCross(card, size);
        return host.AddComponent(new UiUtilityScores
        {
            Sliding = Sliding(host, sheet),
            BlockMode = lines[GameModeType.Block],
            DrawMode = lines[GameModeType.Draw],
            AllFivesMode = lines[GameModeType.AllFives],
            ScoreInBold = true,
            // "Games played: 1": a count after a colon reads in every language, where "1 times" does not.
            ShowSuffix = false,
            AddColumnAfterPrefix = true,
            CloseButton = close,
            ClearDataButton = clear,
            PopupClearData = new PopupQuestion("ClearStatistics", "AskToClearStatistics", "Yes", "No"),
        });
    }

    private static UiUtilityTutorial BuildTutorial(Node parent)
    {
        // The text area takes 930 by 520 of this card. Centred at -30, it runs from 230 down to
        // -290, which keeps it under the heading at 280 and inside the lower edge at -325.
        var size = new Vector2(1000f, 650f);
        var (host, sheet, card) = PanelFrame(parent, "Tutorial", size, "RulesAndScoring", 280f);
        // The keys and the pad's buttons close the rules, where a player looks for how to play.
        RulesText.Add(card, PanelKit.T("TextRules") + "\n\n" + PanelKit.T("TextControls"), new Vector2(0f, -30f), new Vector2(size.X - 70f, size.Y - 130f));
        var close = PanelKit.CloseCross(card, size);
        return host.AddComponent(new UiUtilityTutorial { Sliding = Sliding(host, sheet), CloseButton = close });
    }

    private static UiUtilityPolicy BuildPolicy(Node parent, GameConfig? config)
    {
        var size = new Vector2(900f, 580f);
        var (host, sheet, card) = PanelFrame(parent, "Policy", size, "ConsentAndPrivacy", 238f);
        var description = UiKit.Text(card, "ConsentDesc", "", new Vector2(0f, 50f), new Vector2(size.X - 100f, 290f), 24f, UiKit.Ivory);

        // Only the buttons with an address to open are offered; those shown share the row evenly.
        var offered = new List<string> { "Withdraw" };
        // Both inserts go to the front, so privacy, checked last, ends up first: Privacy,
        // Agreement, Withdraw. Swapping the two checks would swap the buttons.
        if (UiUtilityPolicy.IsOpenableLink(config?.UserAgreementLink)) offered.Insert(0, "Agreement");
        if (UiUtilityPolicy.IsOpenableLink(config?.PrivacyAndPolicyLink)) offered.Insert(0, "Privacy");
        // Three buttons land at -280, 0 and 280, two at -140 and 140, and a lone Withdraw at 0. A
        // name that is not offered has index -1 and so falls one step left of the row.
        Vector2 Slot(string name) => new((offered.IndexOf(name) - (offered.Count - 1) / 2f) * 280f, -180f);
        var buttonSize = new Vector2(264f, 60f);
        // The three captions are built empty, and their labels are handed to the panel together
        // with the buttons so that it can set the text.
        var privacy = PanelKit.Secondary(card, "PrivacyPolicy", "", Slot("Privacy"), buttonSize, 20f);
        var agreement = PanelKit.Secondary(card, "UserAgreement", "", Slot("Agreement"), buttonSize, 20f);
        var withdraw = PanelKit.Secondary(card, "WithdrawConsent", "", Slot("Withdraw"), buttonSize, 20f);
        var close = PanelKit.CloseCross(card, size);
        return host.AddComponent(new UiUtilityPolicy
        {
            Sliding = Sliding(host, sheet),
            CloseButton = close,
            CookiePolicyButton = privacy,
            UserAgreementButton = agreement,
            WithdrawConsentButton = withdraw,
            TextPrivacyAndPolicy = LabelOf(privacy),
            TextUserAgreement = LabelOf(agreement),
            TextWithdrawConsent = LabelOf(withdraw),
            TextConsentDesc = description,
        });
    }

    /// <summary>
    /// Relies on the button keeping its caption in a child named "Label"; without that child, or
    /// without a Label on it, the result is null.
    /// </summary>
    private static Label? LabelOf(Button button) => button.Node.FindChild("Label")?.GetComponent<Label>();
}
