/*
 * Builds the box's two scenes in code and registers them, with the stage template, in the content
 * registry. Each builder first adds its scene component to the canvas (SceneBox or BoxGame), then
 * creates the widgets, wires their presses to that component's methods and stores in its public
 * fields the labels and panels it will change later. This class therefore holds only layout, and
 * the components hold the state and behaviour. Solving starts in the box scene: SceneBox puts the
 * made puzzle in BoxGame.Current and sends the play scene, whose builder reads its title and code
 * from there.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The box's two scenes: the list of kinds with their records, the daily puzzle and the code keys; and the
/// play scene, which hosts a generated stage under the same header, pointer and Undo as a level.</summary>
public static class BoxLayout
{
    public const string StageTemplate = "p/box";
    /// <summary>As many rows as fit between the subtitle and the page buttons.</summary>
    public const int RowsPerPage = 5;
    /// <summary>
    /// Row centres fall at 610, 320, 30, -260 and -550. A row is 20 shorter than the pitch, so the
    /// fifth ends at -685, just above the page text at -728. A larger pitch or another row would
    /// run into it.
    /// </summary>
    const float RowPitch = 290;
    const float TopRowY = 610;
    // Under the rows: "Page x of y", then the page buttons either side of the code button.
    const float PageTextY = -728;
    const float BottomY = -852;
    /// <summary>
    /// A page button reaches in to 390 - 100 = 290 and the code button out to 240, which leaves 50
    /// units between them. Widening either size eats into that gap.
    /// </summary>
    const float PageButtonX = 390;
    static readonly Vec2 PageButtonSize = P(200, 112);
    static readonly Vec2 CodeSize = P(480, 112);
    const float PillY = -850;

    /// <summary>
    /// Hands over the builders only; nothing is built here.
    /// </summary>
    public static void Register(ContentRegistry content)
    {
        content.Scene(SceneNames.Box, BuildBox);
        content.Scene(SceneNames.BoxPlay, BuildPlay);
        content.Template(StageTemplate, BoxGame.BuildStage);
    }

    /// <summary>
    /// Indexed by the number of the Difficulty, so the order must match the enum, as the letters
    /// "EMH" do in PuzzleCode.
    /// </summary>
    static readonly string[] DifficultyNames = ["Easy", "Medium", "Hard"];

    static void BuildBox(Game game)
    {
        var canvas = Ui.Screen(game);
        // Added before any widget because the buttons below take its methods as their press
        // actions. Its OnCreate reads the record labels, rows, page bar and code labels, so this
        // method must fill all of those fields.
        var box = canvas.AddComponent<SceneBox>();
        Ui.Button(canvas, "BtnBack", PlaySprites.Home, P(-450, 860), box.btnBack).WithBackKey().Rect.Size = PlaySprites.SmallRoundSize;
        Ui.Text(canvas, "Title", "Puzzle box", P(0, 862), TypeScale.Headline, Palette.White, 700);
        Ui.Text(canvas, "Note", "New puzzles every time, and one a day", P(0, 778), TypeScale.Caption, Palette.Gold, 1000);
        var kinds = SceneBox.Listed;
        for (int k = 0; k < kinds.Count; k++)
        {
            // Rows of every page are built at once and share five places: kind 5 lands where kind
            // 0 does. SceneBox.ShowPage keeps them apart by activating only the rows whose index /
            // RowsPerPage is the page shown.
            var row = Row(canvas, box, kinds[k], k, P(0, TopRowY - k % RowsPerPage * RowPitch));
            // TurnPage stops at the first and last page, while the page buttons go round.
            row.AddComponent<PageSwipe>().Turn = box.TurnPage;
            box.arrKindRow.Add(row);
        }
        box.mPageBar = PageBar(canvas, box);
        var code = Ui.CaptionButton(canvas, "BtnCode", UiSprites.WideGrey, P(0, BottomY), "Type a code", box.btnCode, TypeScale.Body);
        code.Rect.Size = CodeSize;
        code.GameObject.Find("Caption")!.Rect.Size = P(CodeSize.X, 70);
        box.mPanelCode = CodePanel(canvas, box);
        box.mPanelMaking = Making(canvas);
        Ui.FadeIn(canvas);
    }

    /// <summary>A kind's row: its picture, name and measure, a button and the record under it for each difficulty,
    /// and the day's puzzle.</summary>
    static GameObject Row(GameObject canvas, SceneBox box, BoxKind kind, int index, Vec2 at)
    {
        var row = Ui.Node(canvas, "Kind" + kind.Id, at, P(1040, RowPitch - 20));
        // The well takes the pointer, so a swipe anywhere on the row turns the page.
        Ui.Picture(row, "Well", UiSprites.Cover, Vec2.Zero, row.Rect.Size, takesInput: true).Color = Palette.BackgroundTop;
        Ui.Picture(row, "Picture", kind.Picture, P(-440, -10), P(120, 120));
        Ui.Text(row, "Name", kind.Name, P(-210, 100), TypeScale.Body, Palette.White, 600, TextAlign.Left);
        Ui.Text(row, "Measure", kind.Measure, P(250, 100), TypeScale.Caption, Palette.Grey, 500, TextAlign.Right);
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            // Easy, Medium and Hard stand at -190, 35 and 260. With a width of 210 the Hard button
            // ends at 365, exactly where the Daily button begins (440 - 75), so there is no room
            // to widen either.
            float x = -190 + (int)difficulty * 225;
            var button = Ui.CaptionButton(row, "Btn" + difficulty, UiSprites.WideTeal, P(x, 10), DifficultyNames[(int)difficulty],
                () => box.btnPuzzle(index, difficulty), TypeScale.Caption);
            button.Rect.Size = P(210, 96);
            button.GameObject.Find("Caption")!.Rect.Size = P(210, 70);
            var record = Ui.Text(row, "Record" + difficulty, "", P(x, -88), TypeScale.Caption, Palette.Gold, 225);
            // Tall enough for two lines, since a record reads like "3 won" over "12.4 s".
            record.GameObject.Rect.Size = P(225, Ui.TextHeight(TypeScale.Caption, 2));
            // SceneBox finds a label at kind * 3 + difficulty, so each row must add exactly three,
            // in difficulty order, and the rows must be built in list order.
            box.arrRecord.Add(record);
        }
        var daily = Ui.CaptionButton(row, "BtnDaily", UiSprites.WideOrange, P(440, 10), "Daily", () => box.btnDaily(index), TypeScale.Caption);
        daily.Rect.Size = P(150, 96);
        daily.GameObject.Find("Caption")!.Rect.Size = P(150, 70);
        return row;
    }

    /// <summary>"Page x of y" under the last row, and the buttons to the page before and after at either end of the
    /// bottom line, which the code button holds the middle of.</summary>
    static GameObject PageBar(GameObject canvas, SceneBox box)
    {
        // The bar is centred at -790 and 124 high, so its children at +62 and -62 come out at -728
        // for the text and -852 for the buttons, level with the code button. Its own node lets
        // SceneBox hide text and buttons together when there is one page.
        var bar = Ui.Node(canvas, "Pages", P(0, (PageTextY + BottomY) / 2), P(1040, PageTextY - BottomY));
        box.mTextPage = Ui.Text(bar, "Page", "", P(0, (PageTextY - BottomY) / 2), TypeScale.Caption, Palette.White, 500);
        PageButton(bar, "BtnPagePrevious", "←", -PageButtonX, box.btnPagePrevious);
        PageButton(bar, "BtnPageNext", "→", PageButtonX, box.btnPageNext);
        return bar;
    }

    static void PageButton(GameObject bar, string name, string arrow, float x, Action press)
    {
        var button = Ui.CaptionButton(bar, name, UiSprites.WideTeal, P(x, -(PageTextY - BottomY) / 2), arrow, press, TypeScale.Headline);
        button.Rect.Size = PageButtonSize;
        button.GameObject.Find("Caption")!.Rect.Size = P(PageButtonSize.X, 90);
    }

    /// <summary>The code keys: the kind, the difficulty and the version step through their values, the digits type
    /// the seed; the code shows as a player would share it.</summary>
    static GameObject CodePanel(GameObject canvas, SceneBox box)
    {
        var panel = Panel(canvas, "PanelCode", "Open a code", out var card);
        // This label is also the input: btnCodeOpen parses its text, so it must hold nothing but
        // the code. Messages go to the label below it.
        box.mTextCode = Ui.Text(card, "Code", "", P(0, 300), TypeScale.Body, Palette.Ink, 820);
        box.mTextCodeProblem = Ui.Text(card, "Problem", "", P(0, 225), TypeScale.Caption, Palette.CoralDeep, 820);
        (string Name, string Caption, Action Press)[] steps =
        [
            ("BtnKind", "Kind", box.btnCodeKind), ("BtnDifficulty", "Level", box.btnCodeDifficulty), ("BtnVersion", "Version", box.btnCodeVersion),
        ];
        for (int i = 0; i < steps.Length; i++) CodeKey(card, steps[i].Name, steps[i].Caption, P(-260 + i * 260, 130), P(240, 96), UiSprites.WideTeal, steps[i].Press);
        for (int digit = 0; digit <= 9; digit++)
        {
            // A for loop has one variable for all its turns, so without this copy every key would
            // send 10, the value the loop ends on.
            int d = digit;
            // Keys 1 to 9 fill three columns from the top: 1 is at (-200, 20), 5 at (0, -74), 9 at
            // (200, -168). Zero sits alone under the middle column, with Del to its right.
            var at = digit == 0 ? P(0, -260) : P(-200 + (digit - 1) % 3 * 200, 20 - (digit - 1) / 3 * 94);
            CodeKey(card, "Digit" + digit, digit.ToString(), at, P(180, 84), UiSprites.WideGrey, () => box.btnCodeDigit(d));
        }
        CodeKey(card, "BtnRubOut", "Del", P(200, -260), P(180, 84), UiSprites.WideGrey, () => box.btnCodeDigit(-1));
        CodeKey(card, "BtnOpen", "Open", P(0, -380), P(360, 100), UiSprites.WideOrange, box.btnCodeOpen);
        Ui.Button(card, "BtnClose", UiSprites.CloseButton, P(390, 460), box.btnCloseCode).WithBackKey();
        // Hidden only after it is filled; btnCode shows it and btnCloseCode or a code that opens
        // hides it.
        panel.SetActive(false);
        return panel;
    }

    static void CodeKey(GameObject parent, string name, string caption, Vec2 at, Vec2 size, string sprite, Action press)
    {
        var button = Ui.CaptionButton(parent, name, sprite, at, caption, press, TypeScale.Caption);
        button.Rect.Size = size;
        button.GameObject.Find("Caption")!.Rect.Size = P(size.X, 64);
    }

    /// <summary>
    /// In the box scene, SceneBox shows this when it starts making a puzzle and hides it when the
    /// result or a fault is taken.
    /// </summary>
    static GameObject Making(GameObject canvas) => GamesLayout.WaitOverlay(canvas, "PanelMaking", "Making a puzzle…");

    /// <summary>A panel, to be hidden once its card is filled: the shade and a card with its title.</summary>
    static GameObject Panel(GameObject canvas, string name, string title, out GameObject card)
    {
        // Returned still active, so each caller fills the card and then switches the panel off.
        var panel = Ui.Node(canvas, name, Vec2.Zero, canvas.Rect.Size);
        Ui.Shade(panel);
        card = Ui.DialogCard(panel, Vec2.Zero);
        Ui.Text(card, "Title", title, P(0, 420), TypeScale.Headline, Palette.Ink);
        return panel;
    }

    static void BuildPlay(Game game)
    {
        var canvas = Ui.Screen(game);
        var play = canvas.AddComponent<BoxGame>();
        // Null when no puzzle has been chosen; the title and code then stay empty instead of
        // failing.
        var puzzle = BoxGame.Current;
        // The name is looked up by id in BoxKinds.All and is left blank when no kind there has
        // that id.
        string title = puzzle == null ? "" : $"{BoxKinds.Of(puzzle.Code.Kind)?.Name} · {DifficultyNames[(int)puzzle.Code.Difficulty]}";
        Ui.Button(canvas, "BtnBack", PlaySprites.Home, P(-450, 860), play.btnBack).WithBackKey().Rect.Size = PlaySprites.SmallRoundSize;
        Ui.Text(canvas, "TextKind", title, P(0, 862), TypeScale.Body, Palette.White, 700);
        // Written in the form PuzzleCode.TryParse reads, so a player can copy it to the code keys.
        Ui.Text(canvas, "TextCode", puzzle?.Code.ToString() ?? "", P(0, 790), TypeScale.Caption, Palette.Gold, 700);
        var coins = Ui.Picture(canvas, "Coins", UiSprites.Badge, P(330, 690)).GameObject;
        Ui.Picture(coins, "Icon", UiSprites.Coin, P(-110, 4));
        play.mTextCoins = Ui.Text(coins, "Value", "", P(30, -4), 60, Palette.White, 200);
        play.mT_Lv = Ui.Node(canvas, "Level", Vec2.Zero, Vec2.Zero);
        play.mTextHint = Ui.Text(canvas, "TextHint", "", P(0, -730), TypeScale.Caption, Palette.Gold, 1000);

        var hint = Ui.Button(canvas, "BtnHint", PlaySprites.PillHint, P(-250, PillY), play.btnHint);
        Ui.Text(hint.GameObject, "Caption", "Hint " + BoxGame.HintPrice, P(36, 8), TypeScale.Body, Palette.White, 200);
        play.mBtnUndo = Ui.Button(canvas, "BtnUndo", PlaySprites.Undo, P(250, PillY), play.btnUndo);
        play.mBtnUndo.GameObject.AddComponent<KeyButton>().Key = Key.Undo;

        play.mPanelWin = WinPanel(canvas, play);
        play.mPanelMaking = Making(canvas);
        PlayObjects.TouchTrail(canvas);
        PlayObjects.TutorialPointer(canvas);
        Ui.FadeIn(canvas);
    }

    static GameObject WinPanel(GameObject canvas, BoxGame play)
    {
        var panel = Panel(canvas, "PanelWin", "Solved!", out var card);
        Ui.Picture(card, "Star", UiSprites.Star, P(0, 250));
        play.mTextWin = Ui.Text(card, "Text", "", P(0, -20), TypeScale.Body, Palette.Ink, 820);
        // Gives the message room for three lines in place of the size the label was made with.
        play.mTextWin.GameObject.Rect.Size = P(820, Ui.TextHeight(TypeScale.Body, 3));
        Ui.CaptionButton(card, "BtnAnother", UiSprites.WideOrange, P(0, -240), "Another", play.btnAnother).WithFirstFocus();
        Ui.CaptionButton(card, "BtnBack", UiSprites.WideTeal, P(0, -380), "Back", play.btnBack).WithBackKey();
        panel.SetActive(false);
        return panel;
    }
}
