using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.ToggleSprites;

namespace Tessaline.Content;

/// <summary>Templates of the toggle sets: things that float (stage 36), prime numbers (42), even numbers
/// (29) and the lamp grid that spells a word (56), with their guided hints and answer cards.</summary>
public static class ToggleTemplates
{
    // The things that float are on in the answer; the ice cube starts taken away.
    public static readonly bool[] Floats = [false, true, true, true, false, true, false, true, false];
    public static readonly bool[] FloatStart = [true, true, true, true, true, false, true, true, true];
    public static readonly int[] FloatScript = [0, 4, 5, 6, 8];

    // Look-alikes of primes among the primes: 1, 9, 15, 21, 51 and 91 are not. 2 and 29 start switched off.
    static readonly int[] Numbers = [2, 9, 13, 15, 21, 1, 17, 51, 23, 29, 91, 37];
    static readonly int[] PrimeStartOff = [0, 9];
    public static readonly int[] PrimeScript = [3, 4, 5, 0, 1, 7, 9, 10];

    // One even number starts lit, and one odd one, which has to go.
    static readonly int[] EvenNumbers = [7, 12, 35, 18, 3, 20, 41, 16, 9, 24, 13, 30];
    /// <summary>
    /// Positions again: 1 is the 12 and 2 is the 35. From this start the board takes six touches,
    /// 35 off and the other five evens on.
    /// </summary>
    static readonly int[] EvenStartOn = [1, 2];

    /// <summary>The lamp grid's answer: the word YES, one letter in three columns, a dark column between.</summary>
    static readonly string[] Word =
    [
        "X.X.XXX.XXX",
        "X.X.X...X..",
        ".X..XXX.XXX",
        ".X..X.....X",
        ".X..XXX.XXX",
    ];
    /// <summary>The clues the lamp grid shows: the runs of each row (top to bottom) and of each column (left to right).</summary>
    public static (List<int[]> Rows, List<int[]> Columns) WordClues => Clues(WordWidth, [.. WordLamps]);

    /// <summary>The runs of each row (top to bottom) and of each column (left to right) of a grid <paramref name="width"/>
    /// lamps wide, lit as <paramref name="lit"/> has it (a lamp is column + row · width).</summary>
    public static (List<int[]> Rows, List<int[]> Columns) Clues(int width, IReadOnlyList<bool> lit)
    {
        int height = lit.Count / width;
        return ([.. Enumerable.Range(0, height).Select(r => RunClues.Runs(Enumerable.Range(0, width).Select(c => lit[c + r * width])).ToArray())],
            [.. Enumerable.Range(0, width).Select(c => RunClues.Runs(Enumerable.Range(0, height).Select(r => lit[c + r * width])).ToArray())]);
    }

    /// <summary>The lamp grid's answer, lamp by lamp.</summary>
    public static IEnumerable<bool> WordLamps => Enumerable.Range(0, Word.Length * WordWidth).Select(i => WordLit(i / WordWidth, i % WordWidth));

    const float LampPitch = 70;
    /// <summary>Where the middle of a lamp grid stands: right of the middle, to leave the row clues room.</summary>
    static readonly Vec2 LampCentre = P(85, 30);

    public static readonly StageFamily Family = new("Pick the set", RegisterDrawings,
    [
        new(29, "", EvenTiles, EvenHint)
        {
            Caption = "Switch on only the even numbers",
            Help = "Tap a tile to switch it on or off",
            Answer = new("The six evens", "Even numbers end in 0, 2, 4, 6 or 8:\n12, 16, 18, 20, 24 and 30.\nSwitch 35 off."),
        },
        new(36, "",
            (root, row) => Picking<GS36>(root, row, FloatingBoard, FloatStart, Floats),
            (root, row) => GuidedPicking<GH36>(root, row, "Tap the things the hand shows", FloatingBoard, FloatStart, Floats, FloatScript))
            { Caption = "Keep only the things that float", Help = "Tap a thing to take it away,\nits place to bring it back" },
        new(42, "",
            (root, row) => Picking<GS42>(root, row, PrimeBoard, PrimeStart(), Primes()),
            (root, row) => GuidedPicking<GH42>(root, row, "Tap the numbers the hand shows", PrimeBoard, PrimeStart(), Primes(), PrimeScript))
            { Caption = "Keep only the prime numbers", Help = "Tap a number to switch it off or back on" },
        new(56, "", (root, row) => LampGrid(root, row, WordWidth, [.. WordLamps]), LampHint)
        {
            Caption = "Light runs of lamps as the numbers say",
            Answer = new("YES", "The top row's 1 1 3 3 fills all eleven\nlamps: start there and let the\ncolumns decide."),
        },
    ]);

    /// <summary>A board of items, each a button passing its index, with the row's help line.</summary>
    delegate List<Image> ItemBoard(GameObject root, StageRow row, Action<int> press);

    /// <summary>A set to pick from <paramref name="board"/>: which items are in at the start and in the answer.</summary>
    static void Picking<T>(GameObject root, StageRow row, ItemBoard board, IEnumerable<bool> start, IEnumerable<bool> answer)
        where T : ToggleSetStage, new()
    {
        var stage = root.AddComponent<T>();
        StageKit.Caption(root, row);
        stage.arrImg = board(root, row, stage.btnGames);
        stage.arrValue = [.. start];
        stage.arrAnswer = [.. answer];
    }

    static void GuidedPicking<T>(GameObject root, StageRow row, string caption, ItemBoard board, IEnumerable<bool> start, IEnumerable<bool> answer, int[] script)
        where T : GuidedToggleSet, new()
    {
        var guide = root.AddComponent<T>();
        StageKit.Caption(root, caption);
        guide.arrImg = board(root, row, guide.btnGames);
        guide.arrValue = [.. start];
        guide.arrAnswer = [.. answer];
        guide.arrTuID = [.. script];
    }

    static void RegisterDrawings(ContentRegistry content)
    {
        ToggleSprites.Register(content, Numbers);
    }

    static bool IsPrime(int n)
    {
        if (n < 2) return false;
        // Divisors up to the square root are enough, as a composite number has one there. 91 falls
        // at 7, since 49 is not above 91; for 2 the loop never starts and the answer is true.
        for (int d = 2; d * d <= n; d++)
            if (n % d == 0) return false;
        return true;
    }

    /// <summary>The things in their slots, each name under its place, so a thing taken away can be brought back.</summary>
    static List<Image> FloatingBoard(GameObject root, StageRow row, Action<int> press)
    {
        Ui.Picture(root, "Pool", Pool, P(0, 40));
        var items = new List<Image>();
        for (int i = 0; i < Things.Length; i++)
        {
            int item = i;
            var at = P(-300 + 300 * (i % 3), 360 - 310 * (i / 3));
            var slot = Ui.Picture(root, "Slot" + i, ThingSlot, at).GameObject;
            Ui.Text(slot, "Name", Things[i], P(0, -112), TypeScale.Caption, Palette.Paper, ThingSlotSize.X - 30);
            items.Add(Ui.Button(root, "Item" + i, Thing(i), at + P(0, 30), () => press(item)).GetComponent<Image>()!);
        }
        StageKit.Help(root, row, P(0, -520));
        return items;
    }

    /// <summary>
    /// Four to a row from the top left: tile 5 is in column 1 of row 1, at (-110, 70). The three
    /// rows centre on y 70, where PrimeBoard puts its board.
    /// </summary>
    static Vec2 NumberAt(int i) => P(-330 + 220 * (i % 4), 300 - 230 * (i / 4));

    /// <summary>The number tiles over their slots; a slot keeps its number faintly, so a tile switched off can
    /// be found again.</summary>
    static List<Image> PrimeBoard(GameObject root, StageRow row, Action<int> press)
    {
        Ui.Picture(root, "Board", NumberBoard, P(0, 70), P(940, 760));
        var items = new List<Image>();
        for (int i = 0; i < Numbers.Length; i++)
        {
            int item = i;
            var slot = Ui.Picture(root, "Slot" + i, NumberSlot, NumberAt(i)).GameObject;
            Ui.Text(slot, "Number", Numbers[i].ToString(), P(0, 4), 80, Palette.Paper.WithAlpha(0.4f), NumberTileSize.X);
            items.Add(Ui.Button(root, "Item" + i, NumberTile(Numbers[i]), NumberAt(i), () => press(item)).GetComponent<Image>()!);
        }
        StageKit.Help(root, row, P(0, -420));
        return items;
    }

    public static List<bool> PrimeStart() => [.. Numbers.Select((_, i) => !PrimeStartOff.Contains(i))];

    public static List<bool> Primes() => [.. Numbers.Select(IsPrime)];

    static Vec2 EvenAt(int i) => P(-345 + 230 * (i % 4), 300 - 240 * (i / 4));

    static void EvenTiles(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS56>();
        StageKit.Caption(root, row);
        stage.mS_On = root.Game.Content.LoadSprite(EvenOn);
        stage.mS_Off = root.Game.Content.LoadSprite(EvenOff);
        for (int i = 0; i < EvenNumbers.Length; i++)
        {
            int item = i;
            bool on = EvenStartOn.Contains(i);
            stage.arrImg.Add(EvenTile(root, i, on, EvenAt(i), () => stage.btnGames(item)));
            stage.arrValue.Add(on);
            stage.arrAnswer.Add(IsEven(i));
        }
        StageKit.Help(root, row, P(0, -420));
    }

    static void EvenHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        const float scale = 0.36f;
        var drawing = HintDrawing(card, scale);
        for (int i = 0; i < EvenNumbers.Length; i++) EvenTile(drawing, i, IsEven(i), EvenAt(i) - P(0, 60), numberSize: TypeScale.AtScale(EvenNumberSize, scale));
    }

    /// <summary>
    /// Takes a position in EvenNumbers, not a number.
    /// </summary>
    static bool IsEven(int item) => EvenNumbers[item] % 2 == 0;

    /// <summary>A number tile, lit or not; a button when it has something to press.</summary>
    const float EvenNumberSize = 96;

    static Image EvenTile(GameObject parent, int item, bool on, Vec2 at, Action? press = null, float numberSize = EvenNumberSize)
    {
        string sprite = on ? EvenOn : EvenOff;
        var tile = press == null ? Ui.Picture(parent, "Tile" + item, sprite, at) : Ui.Button(parent, "Tile" + item, sprite, at, press).GetComponent<Image>()!;
        Ui.Text(tile.GameObject, "Number", EvenNumbers[item].ToString(), P(0, 4), numberSize, Palette.Ink, EvenTileSize.X);
        return tile;
    }

    /// <summary>The small solved board on an answer card.</summary>
    static GameObject HintDrawing(GameObject card, float scale)
    {
        // Children are placed in full-size board units and the node's scale shrinks them, so the
        // cards can reuse the stage's spacing.
        var drawing = Ui.Node(card, "Drawing", Vec2.Zero, Vec2.Zero);
        drawing.Rect.Scale = new Vec3(scale, scale, 1);
        return drawing;
    }

    static bool WordLit(int row, int column) => Word[row][column] == 'X';

    /// <summary>
    /// Taken from the first row, so the rows of Word must all have this length.
    /// </summary>
    static int WordWidth => Word[0].Length;

    /// <summary>A lamp grid <paramref name="width"/> lamps wide, every lamp off, to light as <paramref name="answer"/>
    /// has it: its clues above the columns and left of the rows, the board behind them all.</summary>
    public static GS56 LampGrid(GameObject root, StageRow row, int width, IReadOnlyList<bool> answer)
    {
        int height = answer.Count / width;
        var first = LampCentre + P(-LampPitch * (width - 1) / 2, LampPitch * (height - 1) / 2);
        Vec2 LampAt(int r, int c) => first + P(LampPitch * c, -LampPitch * r);
        float top = first.Y + 220, bottom = first.Y - LampPitch * (height - 1) - 60;
        var stage = root.AddComponent<GS56>();
        StageKit.Caption(root, row);
        stage.mS_On = root.Game.Content.LoadSprite(LampOn);
        stage.mS_Off = root.Game.Content.LoadSprite(LampOff);
        Ui.Picture(root, "Board", LampBoard, P(0, (top + bottom) / 2), P(960, top - bottom));
        var (rowClues, columnClues) = Clues(width, answer);
        for (int c = 0; c < width; c++)
        {
            var runs = columnClues[c].ToList();
            var column = Ui.Node(root, "Col" + c, P(LampAt(0, c).X, first.Y + LampPitch), Vec2.Zero);
            if (runs.Count == 0) runs.Add(0);
            for (int k = 0; k < runs.Count; k++)
                Ui.Text(column, "N" + k, runs[k].ToString(), P(0, 45 * (runs.Count - 1 - k)), TypeScale.Caption, Palette.Gold, LampPitch);
        }
        for (int r = 0; r < height; r++)
        {
            Ui.Text(root, "Row" + r, rowClues[r].Length == 0 ? "0" : string.Join(" ", rowClues[r]), LampAt(r, 0) - P(130, 0), TypeScale.Caption, Palette.Gold, 160, TextAlign.Right);
            for (int c = 0; c < width; c++)
            {
                int item = stage.arrImg.Count;
                var lamp = Ui.Button(root, "Lamp" + item, LampOff, LampAt(r, c), () => stage.btnGames(item));
                stage.arrImg.Add(lamp.GetComponent<Image>()!);
                stage.arrValue.Add(false);
                stage.arrAnswer.Add(answer[item]);
            }
        }
        Ui.Text(root, "Legend", "“3 1”: three lit lamps, a gap, then one", P(0, bottom - 80), TypeScale.Caption, Palette.Grey);
        Ui.Text(root, "Order", "Rows read left to right, columns down", P(0, bottom - 140), TypeScale.Caption, Palette.Grey);
        return stage;
    }

    static void LampHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        var drawing = HintDrawing(card, 0.5f);
        for (int r = 0; r < Word.Length; r++)
            for (int c = 0; c < WordWidth; c++)
                Ui.Picture(drawing, $"Lamp{r}_{c}", WordLit(r, c) ? LampOn : LampOff, P(LampPitch * (c - (WordWidth - 1) / 2f), LampPitch * (2 - r)));
    }
}
