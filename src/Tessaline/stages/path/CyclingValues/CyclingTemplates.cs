/*
 * Builds the boards and hint cards of puzzle stages whose cells step through a fixed set of values
 * until they match an answer. Static fields hold the start values and answers, and Family ties
 * each stage number to a method that builds the stage and one that builds its hint. A stage
 * builder adds a game component, draws the board with callbacks into that component, then hands it
 * copies of the start and answer plus the labels or images to update. Index i must mean the same
 * cell in the callbacks, arrValue, arrAnswer and arrText or arrImg. Static initialisers run from
 * top to bottom, so a board has to stand below the arrays it reads.
 */
using Tessaline.Platform;
using static Tessaline.Content.CyclingSprites;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>Templates of the cycling value stages and their hints.</summary>
public static class CyclingTemplates
{
    // Segments in the usual order: top, upper right, lower right, bottom, lower left, upper left, middle.
    static readonly (Vec2 At, bool Upright)[] Segments =
        [(P(0, 290), false), (P(140, 145), true), (P(140, -145), true), (P(0, -290), false), (P(-140, -145), true), (P(-140, 145), true), (P(0, 0), false)];
    /// <summary>
    /// Follows the order of Segments, 1 for lit: top, upper right and lower right make the digit 7.
    /// It is both the answer of SwitchBoard and the picture drawn by SwitchesHint, so the two
    /// cannot disagree.
    /// </summary>
    static readonly int[] SevenSegments = [1, 1, 1, 0, 0, 0, 0];

    /// <summary>The boards of the cycling stages, for their back end: where each starts and what it must show.</summary>
    public static readonly CyclingBoard SwitchBoard = new(2, [.. SevenSegments.Select(_ => 0)], SevenSegments, Switches: true);
    /// <summary>
    /// Three wheels of ten digits, with the answer in the order ShapePadlock draws its shapes:
    /// triangle 3, square 4, pentagon 5. Reordering the shapes there means reordering these digits
    /// too.
    /// </summary>
    public static readonly CyclingBoard PadlockBoard = new(10, [0, 0, 0], [3, 4, 5]);
    /// <summary>
    /// The count is held one digit to a wheel, tens first, so 12 triangles become 1 and 2.
    /// </summary>
    public static readonly CyclingBoard TrianglesBoard = new(10, [0, 0], [1, 2]);
    /// <summary>
    /// 9 + 4 + 1 = 14 squares, split into 1 and 4; SquaresHint works out the same three counts from
    /// the grid size.
    /// </summary>
    public static readonly CyclingBoard SquaresBoard = new(10, [0, 0], [1, 4]);
    /// <summary>
    /// 5 + 8 = 13, split into 1 and 3. The answer is not computed from Fibonacci, so a change to
    /// the terms needs a change here, in SequenceHint and in the answer text.
    /// </summary>
    public static readonly CyclingBoard NextNumberBoard = new(10, [0, 0], [1, 3]);

    /// <summary>
    /// The terms shown to the player, without the one asked for. NextNumber adds a "?" tile after
    /// them and SequenceHint adds the 13.
    /// </summary>
    static readonly int[] Fibonacci = [1, 1, 2, 3, 5, 8];

    /// <summary>
    /// A wheel value is an index into this list, so adding or moving a letter shifts the meaning of
    /// the numbers in OppositeAnswer and in the start of OppositeBoard.
    /// </summary>
    static readonly string[] Letters = ["A", "D", "E", "N", "O", "T", "W", "Y"];
    /// <summary>
    /// Indexes into Letters: 1 is D, 0 is A and 7 is Y.
    /// </summary>
    static readonly int[] OppositeAnswer = [1, 0, 7];
    /// <summary>
    /// Each wheel has as many values as there are letters, eight here. The start 3, 4, 5 stands for
    /// N, O, T, and no wheel starts on its answer.
    /// </summary>
    public static readonly CyclingBoard OppositeBoard = new(Letters.Length, [3, 4, 5], OppositeAnswer);

    // The linked wheels need 2, 1, 1 and 3 presses of buttons 0 to 3; the hint presses 0, 1, 2 first.
    static readonly int[] LinkedStart = [7, 0, 2, 5];
    /// <summary>
    /// Counted upwards with 0 after 9, the wheels start 3, 4, 5 and 4 steps short of this code; the
    /// first goes 7, 8, 9, 0.
    /// </summary>
    static readonly int[] LinkedCode = [0, 4, 7, 9];
    /// <summary>
    /// Button indexes in the order the guided hint wants them. Button 0 comes twice, 1 and 2 once
    /// and 3 three times, seven presses in all, which matches the counts above; a new start or code
    /// needs a new script.
    /// </summary>
    public static readonly int[] LinkedScript = [0, 1, 2, 0, 3, 3, 3];
    public static readonly CyclingBoard LinkedWheelsBoard = new(10, LinkedStart, LinkedCode, CyclingRules.LinkedDigits);
    /// <summary>
    /// The x places shared by the code digits, the wheels and the buttons, so that the three line
    /// up. The length also sets how many wheels and buttons are made and must match LinkedCode.
    /// </summary>
    static readonly float[] LinkedColumns = [-300, -100, 100, 300];

    // The solved shape grid (1 circle, 2 triangle, 3 square, 4 star) and the four tiles it gives away.
    public static readonly ShapeGrid Shapes = new(new[,] { { 1, 3, 2, 4 }, { 2, 4, 1, 3 }, { 3, 1, 4, 2 }, { 4, 2, 3, 1 } }, [(0, 2), (1, 1), (2, 0), (3, 3)]);
    /// <summary>
    /// Runs from high to low, so it serves as row heights from the top as it stands and must be
    /// reversed to give columns from the left. The middle gap is 214 against 198 at the sides,
    /// which sets the 2 × 2 boxes apart.
    /// </summary>
    static readonly float[] GridLines = [305, 107, -107, -305];
    // The 6 × 6 grid: three columns to a box, two rows, the tiles shrunk to fit.
    static readonly float[] SixColumns = [-336, -206, -76, 76, 206, 336];
    /// <summary>
    /// Rows in one box are 130 apart and boxes 145, so the wider gaps fall after the second and
    /// fourth rows. SixColumns does the same with 130 and 152 after the third column.
    /// </summary>
    static readonly float[] SixRows = [340, 210, 65, -65, -210, -340];
    /// <summary>
    /// Applied to givens and free cells alike; the positions are not scaled, as the six-grid arrays
    /// already hold final coordinates.
    /// </summary>
    const float SixScale = 0.64f;

    /// <summary>
    /// The verdicts are plain text that nothing checks against LastCode. They have to be worked out
    /// again by hand when the code changes: for 5 9 0, the guess 4 0 5 holds 0 and 5, both in other
    /// places.
    /// </summary>
    static readonly (int[] Guess, string Verdict)[] Clues =
    [
        ([6, 1, 0], "one right, in its place"),
        ([2, 3, 7], "nothing right"),
        ([4, 0, 5], "two right, both misplaced"),
        ([4, 6, 1], "nothing right"),
        ([1, 9, 3], "one right, in its place"),
    ];
    /// <summary>
    /// Read by both LastLockBoard and the drums of the answer card; the clues and the written
    /// explanation repeat it in words and must be changed along with it.
    /// </summary>
    static readonly int[] LastCode = [5, 9, 0];
    public static readonly CyclingBoard LastLockBoard = new(10, [0, 0, 0], LastCode);

    /// <summary>Stage 13's arrows by cell: their place in cells from the star, where each points at the start
    /// and where once it points at the star (0 up, 1 right, 2 down, 3 left). Cell 0 is the one a bought hint
    /// turns to 1, so the head start points it home.</summary>
    static readonly (int Column, int Row, int Start, int Home)[] Arrows = [(-1, 0, 0, 1), (0, 1, 3, 2), (1, 0, 1, 3), (0, -1, 2, 0)];
    /// <summary>
    /// Distance between the centres of neighbouring tiles, which leaves a gap of 30 between them.
    /// The stage and its hint both multiply the cell places by it.
    /// </summary>
    const float ArrowPitch = ArrowTileSize + 30;
    static readonly Vec2 ArrowBoardAt = P(0, 130);
    /// <summary>
    /// Start and home are both taken from Arrows, so the order of the cells cannot drift from the
    /// tiles PointArrows makes. The starts are 0, 3, 1, 2 and the homes 1, 2, 3, 0.
    /// </summary>
    public static readonly CyclingBoard ArrowsBoard = new(ArrowDirections, [.. Arrows.Select(a => a.Start)], [.. Arrows.Select(a => a.Home)]);

    /// <summary>
    /// The animals and their numbers decide RiddleCode: 3 × 4 + 2 × 2 = 16. The text is not linked
    /// to the code, so change them together.
    /// </summary>
    const string Riddle = "3 cats and 2 hens\nplay in the yard.\nHow many legs\ndo they have?";
    /// <summary>
    /// Tens first, one digit to a wheel. The lock's answer and the hint's drums are both made from
    /// it.
    /// </summary>
    static readonly int[] RiddleCode = [1, 6];
    public static readonly CyclingBoard RiddleBoard = new(10, [0, 0], RiddleCode);
    /// <summary>
    /// Kept as a field because NoteAndLock needs it twice: to place the open note, and to take it
    /// off again when centring the shade on the whole board.
    /// </summary>
    static readonly Vec2 BigNoteAt = P(0, 320);

    /// <summary>
    /// Each entry gives the stage number, the builder of the board and the builder of the hint,
    /// both called with a root object and the stage's row. The lambdas fit shared builders to that
    /// shape by filling in the figure, board or drums. Stage 48 has no Answer, because its hint is
    /// a second board to play under guidance and not a card.
    /// </summary>
    public static readonly StageFamily Family = new("Wheels and switches", CyclingSprites.Register,
    [
        new(2, "", Switches, SwitchesHint)
        {
            Caption = "Switch on the answer to 3 + 4",
            Answer = new("7", "3 + 4 = 7: light the top segment\nand both segments on the right."),
        },
        new(3, "", ShapePadlock, PadlockHint)
        {
            Caption = "Each shape gives a digit: open the lock",
            Answer = new("3 4 5", "Count the corners:\ntriangle 3, square 4, pentagon 5."),
        },
        new(6, "", (root, row) => CountFigure(root, row, TriangleFigure, TrianglesBoard), TrianglesHint)
        {
            Caption = "How many triangles can you find?",
            Answer = new("12", "Six triangles stand on the\nbottom line, six smaller ones\non the crossbar."),
        },
        new(9, "", OppositeWord, (root, row) => SolvedDrums(StageKit.HintCard(root, row), LetterWheel, [.. OppositeAnswer.Select(v => Letters[v])]))
        {
            // NIGHT is also drawn on the picture by OppositeWord, and DAY is spelled once here and
            // once by OppositeAnswer, so a new word touches all of these.
            Caption = "Spell the opposite of NIGHT",
            Answer = new("DAY", "Day is the opposite of night."),
        },
        new(12, "", NextNumber, SequenceHint)
        {
            Caption = "What number comes next?",
            Answer = new("13", "Each number is the sum of the two\nbefore it: 5 + 8 = 13."),
        },
        new(13, "", PointArrows, ArrowsHint)
        {
            Caption = "Point every arrow at the star",
            Help = "Each tap turns an arrow a quarter turn",
            Answer = new("All point in", "The star is in the middle: turn each\narrow until it points from its side\nto the centre."),
        },
        new(14, "", NoteAndLock, (root, row) => SolvedDrums(StageKit.HintCard(root, row), LockWheel, Digits(RiddleCode)))
        {
            Caption = "Read the note, then open the lock",
            Answer = new("16", "Cats have 4 legs and hens have 2:\n3 × 4 + 2 × 2 = 16."),
        },
        new(15, "", (root, row) => CountFigure(root, row, SquareGrid, SquaresBoard), SquaresHint)
        {
            Caption = "How many squares can you find?",
            Answer = new("14", "9 small squares, 4 of 2 × 2\nand the whole grid: 9 + 4 + 1 = 14."),
        },
        new(48, "", LinkedWheels, GuidedLinkedWheels) { Caption = "Turn the wheels to match the code" },
        new(54, "", (root, row) => ShapeGridStage(root, row, Shapes), ShapesHint)
        {
            Caption = "Every row, column and box: all 4 shapes",
            Help = "Tap a square to cycle its shapes",
            Answer = new("Like this", "Each row, column and 2 × 2 box\nholds one circle, triangle,\nsquare and star."),
        },
        new(57, "", LastLock, (root, row) => SolvedDrums(StageKit.HintCard(root, row), LockWheel, Digits(LastCode)))
        {
            // The clues suffice: once 2 3 7 and 4 6 1 are struck out, 6 1 0 leaves only 0, 1 9 3
            // only 9, and 4 0 5 only 0 and 5, with the first place left for the 5.
            Caption = "The last lock: the clues give the code",
            Answer = new("5 9 0", "\"Nothing right\" rules out\n1, 2, 3, 4, 6 and 7. 6 1 0 puts 0 last,\n1 9 3 puts 9 second\nand 4 0 5 puts 5 first."),
        },
    ]);

    /// <summary>Turning drums with a digit or letter each, in a row at height <paramref name="y"/>; they glow once
    /// the stage is won. A press turns one on; on a focused drum Up does too and Down turns it back.</summary>
    static List<Label> Drums(GameObject root, string sprite, string[] texts, float[] xs, float y, Action<int> press, Action<int> turnBack)
    {
        // Filled in the order of xs, so label i belongs to the drum that calls press(i). Callers
        // store the list as the stage's arrText.
        var labels = new List<Label>();
        // The glow takes its size from the drum's own sprite, so another sprite needs no new
        // numbers here.
        var size = root.Game.Content.LoadSprite(sprite).NativeSize;
        // The number of drums comes from xs; texts must have at least as many entries or the
        // lookup below throws.
        for (int i = 0; i < xs.Length; i++)
        {
            // A copy for the callback: the lambda would otherwise share the loop variable, and a
            // tap on any drum would pass xs.Length.
            int cell = i;
            // Made before the drum so that it lies behind it.
            StageKit.WinGlow(root, "Glow" + i, P(xs[i], y), size);
            var drum = Ui.Button(root, "Wheel" + i, sprite, P(xs[i], y), () => press(cell));
            WheelKeys.Add(drum.GameObject, cell, press, turnBack);
            labels.Add(Ui.Text(drum.GameObject, "Value", texts[i], P(0, -6), 120, Palette.Ink, drum.Rect.Size.X));
        }
        return labels;
    }

    /// <summary>
    /// One string for each value, which fits a wheel only while the values are single digits, 0 to
    /// 9.
    /// </summary>
    static string[] Digits(IEnumerable<int> values) => values.Select(v => v.ToString()).ToArray();

    /// <summary>A lock's shackle, drawn in the lock's own frame at <paramref name="at"/>: it springs up by
    /// <paramref name="lift"/> when the lock opens. Put in before the lock's body, which hides its legs.</summary>
    static void Shackle(GameObject root, string sprite, Vec2 at, float lift) =>
        Ui.Picture(root, "Shackle", sprite, at).GameObject.AddComponent<WinLift>().mOffset = P(0, lift);

    static void Switches(GameObject root, StageRow row)
    {
        // The component comes first because the button callbacks below refer to it; its lists are
        // filled in as the board is built.
        var stage = root.AddComponent<GS2>();
        StageKit.Caption(root, row);
        Ui.Text(root, "Sum", "3 + 4 =", P(0, 470), TypeScale.Title, Palette.White);
        StageKit.WinGlow(root, "Glow", P(0, -90), DisplaySize);
        var display = Ui.Picture(root, "Display", Display, P(0, -90)).GameObject;
        var content = root.Game.Content;
        stage.imgOn = content.LoadSprite(SegmentOn);
        stage.imgOff = content.LoadSprite(SegmentOff);
        for (int i = 0; i < Segments.Length; i++)
        {
            // Each button needs its own index, since the loop variable is shared by the lambdas
            // and ends at Segments.Length.
            int cell = i;
            // The segments hang on the root and not on the display, so the display's position is
            // added to their places, which are relative to its centre.
            var segment = Ui.Button(root, "Segment" + i, SegmentOff, display.Rect.AnchoredPosition + Segments[i].At, () => stage.btnButton(cell));
            // One lying sprite serves all seven segments; the upright ones are turned a quarter.
            if (Segments[i].Upright) segment.Rect.Rotation = 90;
            stage.arrImg.Add(segment.GameObject.RequireComponent<Image>());
        }
        // The spread makes a new list, so changes to the stage's values cannot reach the static
        // board that the next visit starts from.
        stage.arrValue = [.. SwitchBoard.Start];
        stage.arrAnswer = [.. SwitchBoard.Answer];
    }

    static void ShapePadlock(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS3>();
        StageKit.Caption(root, row);
        Shackle(root, PadlockShackle, P(0, 0), 90);
        Ui.Picture(root, "Padlock", Padlock, P(0, 0));
        float[] columns = [-220, 0, 220];
        string[] shapes = [Triangle, Square, Pentagon];
        // Shapes and wheels share the same columns, so wheel i stands under shape i and its digit
        // is that shape's number of corners.
        for (int i = 0; i < shapes.Length; i++) Ui.Picture(root, "Shape" + i, shapes[i], P(columns[i], 10));
        // Must be set before the drums are made, because their first texts are read from it.
        stage.arrValue = [.. PadlockBoard.Start];
        stage.arrAnswer = [.. PadlockBoard.Answer];
        stage.arrText = Drums(root, Wheel, Digits(stage.arrValue), columns, -270, stage.btnButton, stage.TurnBack);
    }

    /// <summary>A figure to count things in, and two wheels for the count.</summary>
    static void CountFigure(GameObject root, StageRow row, string figure, CyclingBoard count)
    {
        // Uses the same component as the padlock; only the figure and the count differ.
        var stage = root.AddComponent<GS3>();
        StageKit.Caption(root, row);
        Ui.Picture(root, "Figure", figure, P(0, 270));
        stage.arrValue = [.. count.Start];
        stage.arrAnswer = [.. count.Answer];
        // Two fixed places, so the board passed in must hold a count of exactly two digits, with a
        // leading 0 if it is below ten.
        stage.arrText = Drums(root, Wheel, Digits(stage.arrValue), [-100, 100], -250, stage.btnButton, stage.TurnBack);
    }

    static void NextNumber(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS3>();
        StageKit.Caption(root, row);
        // Runs one step past the last term; that extra turn makes the "?" tile.
        for (int i = 0; i <= Fibonacci.Length; i++)
        {
            bool ask = i == Fibonacci.Length;
            // Seven tiles 134 apart, centred by the - 3: x goes from -402 to 402. A longer
            // sequence would need another offset, and the answer tile's 3 × 134 below would have
            // to follow.
            var tile = Ui.Picture(root, "Term" + i, ask ? AskTile : NumberTile, P((i - 3) * 134, 400)).GameObject;
            Ui.Text(tile, "Value", ask ? "?" : Fibonacci[i].ToString(), P(0, 0), TypeScale.Headline, ask ? Palette.Gold : Palette.Ink, 120);
        }
        // The won stage fills the "?" with the answer.
        Ui.Picture(root, "Answer", AnswerTile, P(3 * 134, 400)).GameObject.AddComponent<WinReveal>();
        Ui.Text(root, "Ask", "? =", P(-330, -90), TypeScale.Title, Palette.Gold, 300);
        stage.arrValue = [.. NextNumberBoard.Start];
        stage.arrAnswer = [.. NextNumberBoard.Answer];
        stage.arrText = Drums(root, Wheel, Digits(stage.arrValue), [-10, 190], -90, stage.btnButton, stage.TurnBack);
    }

    static void OppositeWord(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS9>();
        StageKit.Caption(root, row);
        var night = Ui.Picture(root, "Night", Night, P(0, 340)).GameObject;
        Ui.Text(night, "Word", "NIGHT", P(0, -120), TypeScale.Headline, Palette.Paper, 600);
        Ui.Text(root, "Opposite", "↓  opposite  ↓", P(0, 80), TypeScale.Body, Palette.Gold, 600);
        // Gives the component the letters that its values index; the order must be that of
        // Letters, as OppositeAnswer relies on it.
        stage.arrCharactor = [.. Letters];
        stage.arrValue = [.. OppositeBoard.Start];
        stage.arrAnswer = [.. OppositeBoard.Answer];
        // The labels are made empty, as the values here are indexes and not digits to print.
        stage.arrText = Drums(root, LetterWheel, ["", "", ""], [-230, 0, 230], -220, stage.btnProcess, stage.TurnBack);
    }

    /// <summary>The linked-wheel board shared by the stage and its guided hint: the code to reach, the four
    /// wheels and the four buttons under them.</summary>
    static (List<Label> Wheels, List<GameObject> Buttons) LinkedBoard(GameObject root, Action<int> press)
    {
        // The plate is centred on x = 0, so the digits placed on it with LinkedColumns stand
        // straight above the wheels.
        var plate = Ui.Picture(root, "Code", CodePlate, P(0, 440)).GameObject;
        Ui.Text(plate, "Title", "CODE", P(0, 62), TypeScale.Caption, Palette.InkSoft, 400);
        for (int i = 0; i < LinkedCode.Length; i++)
            Ui.Text(plate, "Target" + i, LinkedCode[i].ToString(), P(LinkedColumns[i], -18), TypeScale.Headline * 1.3f, Palette.VioletDeep, 160);
        var wheels = new List<Label>();
        for (int i = 0; i < LinkedColumns.Length; i++)
        {
            StageKit.WinGlow(root, "Glow" + i, P(LinkedColumns[i], 110), WheelSize);
            // A plain picture and not a button: these wheels have no press callback of their own
            // and are worked by the buttons below.
            var window = Ui.Picture(root, "Wheel" + i, DigitWindow, P(LinkedColumns[i], 110)).GameObject;
            wheels.Add(Ui.Text(window, "Value", "", P(0, -6), 120, Palette.Ink, 160));
        }
        var buttons = new List<GameObject>();
        for (int i = 0; i < LinkedColumns.Length; i++)
        {
            int button = i;
            // The sprite depends on the index, since its dots show which wheels that button turns;
            // sprite order and button order must agree.
            buttons.Add(Ui.Button(root, "Button" + i, LinkButton(i), P(LinkedColumns[i], -260), () => press(button)).GameObject);
        }
        Ui.Text(root, "Legend", "Each filled dot is a wheel it turns", P(0, -440), TypeScale.Caption, Palette.Grey, 960);
        // Both builders need the labels, but only the guided hint needs the button objects, to
        // match them to its script.
        return (wheels, buttons);
    }

    static void LinkedWheels(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS48>();
        StageKit.Caption(root, row);
        stage.arrText = LinkedBoard(root, stage.btnGames).Wheels;
        stage.arrValue = [.. LinkedStart];
        stage.arrAnswer = [.. LinkedCode];
    }

    static void GuidedLinkedWheels(GameObject root, StageRow row)
    {
        var guide = root.AddComponent<GH48>();
        StageKit.Caption(root, "Press the buttons the hand shows");
        // The same board as in the stage, but its presses go to the guide, which also holds the
        // script.
        var (wheels, buttons) = LinkedBoard(root, guide.btnGames);
        guide.arrText = wheels;
        guide.arrValue = [.. LinkedStart];
        guide.arrAnswer = [.. LinkedCode];
        guide.arrTuIn = [.. LinkedScript];
        // Runs parallel to arrTuIn: entry i is the button object for press i, so buttons 0 and 3
        // appear more than once among the seven.
        guide.arrTuBu = [.. LinkedScript.Select(b => buttons[b])];
    }

    /// <summary>A shape grid showing <paramref name="grid"/>'s givens, every other cell blank and turned by a tap
    /// through the grid's shapes.</summary>
    public static GS54 ShapeGridStage(GameObject root, StageRow row, ShapeGrid grid)
    {
        var stage = root.AddComponent<GS54>();
        StageKit.Caption(root, row);
        StageKit.WinGlow(root, "Glow", P(0, 20), ShapeBoardSize);
        // A side of 4 gets the small board and any other side the layout for 6, so a grid of a
        // third size needs its own board and coordinates.
        var board = Ui.Picture(root, "Board", grid.Side == 4 ? ShapeBoard : ShapeBoardSix, P(0, 20)).GameObject;
        var content = root.Game.Content;
        // The list index is the cell value: 0 is the blank tile and 1 to Side are the shapes, so a
        // 4 × 4 grid loads five sprites.
        for (int v = 0; v <= grid.Side; v++) stage.arrS.Add(content.LoadSprite(ShapeTile(v)));
        var (columns, rows, scale) = grid.Side == 4 ? (GridLines.Reverse().ToArray(), GridLines, 1f) : (SixColumns, SixRows, SixScale);
        // The player's cells in the order of the board's free cells, row by row.
        for (int r = 0; r < grid.Side; r++)
        {
            for (int c = 0; c < grid.Side; c++)
            {
                var at = P(columns[c], rows[r]);
                // Givens are (row, column) pairs. They become plain pictures and take no index, so
                // they cannot be turned and are absent from the stage's lists.
                if (grid.Givens.Contains((r, c)))
                {
                    Ui.Picture(board, $"Given{r}{c}", GivenTile(grid.Solution[r, c]), at).GameObject.Rect.Scale = new Vec3(scale, scale, 1);
                    continue;
                }
                // The number of free cells so far is the index of this one. In the first row of
                // Shapes, columns 0, 1 and 3 get 0, 1 and 2, because column 2 is given. Being
                // declared inside the loop, it is also fixed for the callback.
                int cell = stage.arrImg.Count;
                var tile = Ui.Button(board, $"Cell{r}{c}", ShapeTile(0), at, () => stage.btnGames(cell));
                tile.Rect.Scale = new Vec3(scale, scale, 1);
                stage.arrImg.Add(tile.GameObject.RequireComponent<Image>());
            }
        }
        // The board's lists cover the free cells only, row by row, and must be as long as arrImg;
        // for Shapes that is 16 - 4 = 12.
        stage.arrValue = [.. grid.Board.Start];
        stage.arrAnswer = [.. grid.Board.Answer];
        // The board is centred at 20, so half its height down from there is its lower edge, and
        // the help text sits 70 below that.
        StageKit.Help(root, row, P(0, 20 - ShapeBoardSize.Y / 2 - 70));
        return stage;
    }

    static void LastLock(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS57>();
        StageKit.Caption(root, row);
        for (int i = 0; i < Clues.Length; i++)
        {
            // The rows step down by 110, from 540 for the first clue to 100 for the fifth, above
            // the vault.
            var clue = Ui.Picture(root, "Clue" + i, ClueRow, P(0, 540 - i * 110)).GameObject;
            for (int d = 0; d < Clues[i].Guess.Length; d++)
            {
                var digit = Ui.Picture(clue, "Digit" + d, ClueDigit, P(-400 + d * 90, 0)).GameObject;
                Ui.Text(digit, "Value", Clues[i].Guess[d].ToString(), P(0, 0), 56, Palette.White, 76);
            }
            Ui.Text(clue, "Verdict", Clues[i].Verdict, P(180, 0), TypeScale.Caption, Palette.Ink, 640, TextAlign.Left);
        }
        Shackle(root, VaultShackle, P(0, -280), 60);
        var vault = Ui.Picture(root, "Vault", Vault, P(0, -280));
        stage.arrValue = [.. LastLockBoard.Start];
        stage.arrAnswer = [.. LastLockBoard.Answer];
        // The height is taken from the vault, 90 below its centre, so the wheels follow when it is
        // moved.
        stage.arrText = Drums(root, LockWheel, ["", "", ""], [-200, 0, 200], vault.Rect.AnchoredPosition.Y - 90, stage.btnGames, stage.TurnBack);
    }

    /// <summary>The arrow board with the star in the middle; the arrows take their taps on the board.</summary>
    static void PointArrows(GameObject root, StageRow row)
    {
        // Shares its component with the shape grid: both are cells that step through the sprites
        // in arrS. Here value 0 is the arrow pointing up and not a blank.
        var stage = root.AddComponent<GS54>();
        StageKit.Caption(root, row);
        var board = Ui.Picture(root, "Board", ArrowBoard, ArrowBoardAt).GameObject;
        StageKit.WinGlow(board, "Glow", Vec2.Zero, P(ArrowTileSize, ArrowTileSize));
        Ui.Picture(board, "Star", StarTile, Vec2.Zero);
        var content = root.Game.Content;
        // Loaded in the order of the directions, so that a value in arrValue picks the arrow
        // pointing that way.
        for (int d = 0; d < ArrowDirections; d++) stage.arrS.Add(content.LoadSprite(ArrowTile(d)));
        for (int i = 0; i < Arrows.Length; i++)
        {
            int cell = i;
            var (column, line, start, home) = Arrows[i];
            // Drawn with its start direction, which must equal the value put in arrValue below. A
            // positive row lies above the star, so the arrow in row 1 has home 2, down.
            var tile = Ui.Button(board, "Arrow" + i, ArrowTile(start), P(column, line) * ArrowPitch, () => stage.btnGames(cell));
            Ui.Picture(tile.GameObject, "Turn", TurnMark, P(ArrowTileSize / 2 - 34, -ArrowTileSize / 2 + 34));
            stage.arrImg.Add(tile.GameObject.RequireComponent<Image>());
        }
        stage.arrValue = [.. ArrowsBoard.Start];
        stage.arrAnswer = [.. ArrowsBoard.Answer];
        StageKit.Help(root, row, P(0, -350));
    }

    /// <summary>A note on a desk and a lock below: the note opens big when tapped and shows the riddle whose
    /// answer is the code. The level's own component has nothing to do; the notes and the lock do it all.</summary>
    static void NoteAndLock(GameObject root, StageRow row)
    {
        root.AddComponent<GS14>();
        var stage = root.AddComponent<GS57>();
        StageKit.Caption(root, row);
        Ui.Picture(root, "Desk", Desk, P(0, 340));
        Ui.Picture(root, "Pencil", Pencil, P(230, 170)).Rect.Rotation = 14;
        Shackle(root, VaultShackle, P(0, -270), 60);
        var vault = Ui.Picture(root, "Vault", Vault, P(0, -270));
        stage.arrValue = [.. RiddleBoard.Start];
        stage.arrAnswer = [.. RiddleBoard.Answer];
        // The labels start empty, and their height follows the vault as in LastLock.
        stage.arrText = Drums(root, LockWheel, ["", ""], [-100, 100], vault.Rect.AnchoredPosition.Y - 90, stage.btnGames, stage.TurnBack);

        // Built after the lock, so the open note and its shade lie over it; the shade keeps a tap that closes
        // the note from turning a wheel too.
        var big = Ui.Node(root, "BigNote", BigNoteAt, BigNoteSize);
        var area = StageKit.BoardArea;
        // The shade is a child of the note, so the note's position is subtracted to centre it on
        // the whole board area. It takes input so that a tap beside the paper stops there.
        Ui.Picture(big, "Shade", NoteShade, area.Center - BigNoteAt, area.Size - P(4, 4), takesInput: true);
        var paper = Ui.Picture(big, "Paper", BigNote, Vec2.Zero, takesInput: true).GameObject;
        Ui.Text(big, "Riddle", Riddle, P(0, -6), TypeScale.Body, Palette.Ink, BigNoteSize.X - 40);
        Ui.Text(big, "Close", "Tap to close", P(0, -BigNoteSize.Y / 2 + 40), TypeScale.Caption, Palette.InkSoft, BigNoteSize.X - 40);
        var open = big.AddComponent<GamePaperBig>();
        // By keys the open note is closed with Enter on it, where the focus lands, or with Escape.
        big.AddComponent<BackKeyClaim>();
        paper.AddComponent<FocusFirst>();
        // Handles only clicks made by keys; a pointer click on the paper does nothing through this
        // handler.
        paper.AddComponent<PointerTrigger>().Click = e =>
        {
            if (e.ByKeys) open.runButton();
        };

        var note = Ui.Picture(root, "Note", SmallNote, P(-210, 390), takesInput: true);
        var small = note.GameObject.AddComponent<GamePaperSmall>();
        // The small note is a picture, so a button is added to make it answer a tap or a key
        // press.
        note.GameObject.AddComponent<Button>().OnClick(small.runButton);
    }

    static void ArrowsHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        var board = Ui.Picture(card, "Board", ArrowBoard, P(0, 0)).GameObject;
        // Scaling the board shrinks the star and arrows with it, so the stage's full-size
        // coordinates can be used unchanged.
        board.Rect.Scale = new Vec3(0.34f, 0.34f, 1);
        Ui.Picture(board, "Star", StarTile, Vec2.Zero);
        foreach (var (column, line, _, home) in Arrows)
            Ui.Picture(board, $"Arrow{column}{line}", ArrowTile(home), P(column, line) * ArrowPitch);
    }

    /// <summary>The three sizes of square, each marked on a small grid with how many of it there are.</summary>
    static void SquaresHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        for (int cells = 1; cells <= GridCells; cells++)
        {
            // Centres three sizes 280 apart, at -280, 0 and 280.
            float x = (cells - 2) * 280;
            var grid = Ui.Picture(card, "Size" + cells, MarkedGrid(cells), P(x, 40)).GameObject;
            grid.Rect.Scale = new Vec3(0.3f, 0.3f, 1);
            // A square of this size can start at GridCells - cells + 1 places along each side.
            // With three cells to a side that gives 9, 4 and 1, which add up to the answer 14.
            int many = (GridCells - cells + 1) * (GridCells - cells + 1);
            Ui.Text(card, "Count" + cells, "× " + many, P(x, -100), TypeScale.Headline * 0.7f, Palette.Ink, 240);
        }
    }

    static void SwitchesHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        // An empty node that carries the scale, so the display and the segments keep the places
        // they have in the stage.
        var drawing = Ui.Node(card, "Drawing", P(0, 0), Vec2.Zero);
        drawing.Rect.Scale = new Vec3(0.34f, 0.34f, 1);
        Ui.Picture(drawing, "Display", Display, Vec2.Zero);
        for (int i = 0; i < Segments.Length; i++)
        {
            var segment = Ui.Picture(drawing, "Segment" + i, SevenSegments[i] == 1 ? SegmentOn : SegmentOff, Segments[i].At);
            if (Segments[i].Upright) segment.Rect.Rotation = 90;
        }
    }

    static void PadlockHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        string[] shapes = [Triangle, Square, Pentagon];
        for (int i = 0; i < shapes.Length; i++)
        {
            var shape = Ui.Picture(card, "Shape" + i, shapes[i], P(-220 + i * 220, 40));
            shape.Rect.Scale = new Vec3(0.7f, 0.7f, 1);
            // The corner count follows from the order of the shapes: 0, 1, 2 become 3, 4, 5. It is
            // not read from PadlockBoard, so keep the two in step.
            Ui.Text(card, "Digit" + i, (i + 3).ToString(), P(-220 + i * 220, -90), TypeScale.Headline, Palette.Ink, 120);
        }
    }

    static void TrianglesHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        Ui.Picture(card, "Figure", TriangleLines, P(0, 0)).Rect.Scale = new Vec3(0.42f, 0.42f, 1);
    }

    static void SequenceHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        // The shown terms with the answer added, so the index Fibonacci.Length below picks out the
        // 13 for the special tile and colour.
        int[] terms = [.. Fibonacci, 13];
        for (int i = 0; i < terms.Length; i++)
        {
            bool answer = i == Fibonacci.Length;
            var tile = Ui.Picture(card, "Term" + i, answer ? AskTile : CardNumberTile, P((i - 3) * 112, 0)).GameObject;
            tile.Rect.Scale = new Vec3(0.8f, 0.8f, 1);
            Ui.Text(tile, "Value", terms[i].ToString(), P(0, 0), TypeScale.Headline, answer ? Palette.OrangeDeep : Palette.Ink, 120);
        }
    }

    /// <summary>The stage's drums on the answer card, turned to the answer.</summary>
    static void SolvedDrums(GameObject card, string sprite, string[] texts)
    {
        for (int i = 0; i < texts.Length; i++)
        {
            // Centres any number of drums 180 apart: two stand at -90 and 90, three at -180, 0 and
            // 180. The 2f matters, as whole-number division would put two drums at 0 and 180.
            var drum = Ui.Picture(card, "Wheel" + i, sprite, P((i - (texts.Length - 1) / 2f) * 180, 0)).GameObject;
            drum.Rect.Scale = new Vec3(0.8f, 0.8f, 1);
            Ui.Text(drum, "Value", texts[i], P(0, -6), 120, Palette.Ink, drum.Rect.Size.X);
        }
    }

    static void ShapesHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        var board = Ui.Picture(card, "Board", ShapeBoard, P(0, 0)).GameObject;
        board.Rect.Scale = new Vec3(0.3f, 0.3f, 1);
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
            {
                int v = Shapes.Solution[r, c];
                // GridLines runs from high to low, so 3 - c turns it round for the columns: c = 0
                // gives -305, the left edge. The given tiles keep their own look, which sets them
                // apart from the cells the player had to fill.
                Ui.Picture(board, $"Tile{r}{c}", Shapes.Givens.Contains((r, c)) ? GivenTile(v) : ShapeTile(v), P(GridLines[3 - c], GridLines[r]));
            }
    }
}
