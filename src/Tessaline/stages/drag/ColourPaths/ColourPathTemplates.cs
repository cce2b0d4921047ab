using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.ColourPathSprites;

namespace Tessaline.Content;

/// <summary>The colour paths: a 6 × 6 board with four pairs of dots and one way to join every pair and fill
/// the board. Colour 0 joins the cells with tags 32 and 28 round the top-right corner, the route the hint
/// draws. The guided stage starts from the same board and shows the whole answer small beneath it.</summary>
public static class ColourPathTemplates
{
    public const int Width = 6, Height = 6;

    /// <summary>Each colour's two endpoints (column, row from the bottom).</summary>
    static readonly ((int X, int Y) A, (int X, int Y) B)[] Ends =
    [
        ((2, 5), (4, 4)), ((2, 1), (0, 3)), ((0, 4), (5, 1)), ((4, 1), (2, 4)),
    ];

    /// <summary>The answer, top row first, by colour.</summary>
    static readonly int[,] Answer =
    {
        { 2, 2, 0, 0, 0, 0 },
        { 2, 2, 3, 3, 0, 0 },
        { 1, 2, 2, 3, 3, 3 },
        { 1, 1, 2, 2, 3, 3 },
        { 1, 1, 1, 2, 3, 2 },
        { 1, 1, 1, 2, 2, 2 },
    };

    /// <summary>
    /// Columns and rows run from 0 to 5, so 2.5 is their midpoint and the board picture lies
    /// centred on the cells.
    /// </summary>
    static readonly Vec2 BoardCentre = GS33.Cells.CellCentre(new Vec2(2.5f, 2.5f));

    public static readonly StageFamily Family = new("Colour paths", ColourPathSprites.Register,
    [
        new(33, "6 × 6",
            (root, row) => Stage(root, row, Start()),
            (root, _) =>
            {
                // The board stands higher than on the stage, so the answer beneath it has room for cells a player can read.
                root.Rect.AnchoredPosition += P(0, HintLift);
                StageKit.Caption(root, "Watch one path; the whole answer is below").Rect.AnchoredPosition -= P(0, HintLift);
                var guide = root.AddComponent<GH33>();
                BuildBoard(root, guide, Start());
                guide.mTouch = Ui.Picture(root, "Marker", Marker, guide.arrImg[GH33.Route[0]].Rect.AnchoredPosition).GameObject;
                SmallAnswer(root);
            })
        {
            Caption = "Join each pair of dots and fill every square",
            Help = "Drag from a dot to its twin;\npaths cannot cross",
        },
    ]);

    /// <summary>The start codes in tag order: every cell empty but the endpoints.</summary>
    public static int[] Start()
    {
        // Colour 1's first end (2, 1) has tag 2 + 1 × 6 = 8 and gets code 10 + 1 = 11; cells that
        // are no endpoint keep code 4.
        var codes = Enumerable.Repeat(ColourPathRules.Empty, Width * Height).ToArray();
        for (int colour = 0; colour < Ends.Length; colour++)
            foreach (var (x, y) in (ReadOnlySpan<(int, int)>)[Ends[colour].A, Ends[colour].B]) codes[x + y * Width] = ColourPathRules.Endpoint + colour;
        return codes;
    }

    /// <summary>The stage on a 6 × 6 board of <paramref name="start"/> codes in tag order (the level's, or a
    /// generated one): dots where its endpoints are, every other cell empty.</summary>
    public static void Stage(GameObject root, StageRow row, IReadOnlyList<int> start)
    {
        if (start.Count != Width * Height) throw new ArgumentException($"{start.Count} cells on a {Width} × {Height} board");
        StageKit.Caption(root, row);
        StageKit.Help(root, row, P(0, 560));
        // Before the stage, so a press of the pointer first ends what the keys were drawing.
        var keys = root.AddComponent<PathKeys>();
        var stage = root.AddComponent<GS33>();
        BuildBoard(root, stage, start);
        DotsForKeys(root, stage, keys);
    }

    static void BuildBoard(GameObject root, GS33 stage, IReadOnlyList<int> start)
    {
        StageKit.WinGlowUnder(Ui.Picture(root, "Board", ColourPathSprites.Board, BoardCentre).GameObject);
        var content = root.Game.Content;
        stage.inW = Width;
        stage.inH = Height;
        stage.arrMa = [.. start];
        for (int colour = 0; colour <= ColourPathRules.Empty; colour++) stage.arrSprite.Add(content.LoadSprite(Cell(colour)));
        stage.arrVicinity = [.. Grid.Neighbours];
        stage.mS_Big = content.LoadSprite(Dot(0));
        stage.mS_small = content.LoadSprite(Cell(0));
        var grid = new Grid(Width, Height);
        for (int tag = 0; tag < grid.Count; tag++)
        {
            var image = Ui.Picture(root, "Cell" + tag, Cell(ColourPathRules.Empty), GS33.Cells.CellCentre(grid.Cell(tag)), takesInput: true);
            image.GameObject.AddComponent<GS33Item>();
            if (ColourPathRules.IsEndpoint(stage.arrMa[tag])) Ui.Picture(image.GameObject, "Dot", Dot(ColourPathRules.ColourOf(stage.arrMa[tag])), Vec2.Zero);
            stage.arrImg.Add(image);
        }
        for (int colour = 0; colour < Ends.Length; colour++)
        {
            var line = Ui.Node(root, "Line" + colour, BoardCentre, Vec2.Zero);
            stage.arrLine.Add(line);
        }
    }

    /// <summary>Each dot takes the keys: Tab reaches it, Enter starts or ends a path there, and the arrows draw from
    /// it while it has the focus.</summary>
    static void DotsForKeys(GameObject root, GS33 stage, PathKeys keys)
    {
        keys.mStage = stage;
        keys.mBack = root.AddComponent<BackKeyClaim>();
        keys.mBack.Enabled = false;
        for (int tag = 0; tag < stage.arrMa.Count; tag++)
        {
            if (!ColourPathRules.IsEndpoint(stage.arrMa[tag])) continue;
            int dot = keys.arrDot.Count;
            var cell = stage.arrImg[tag].GameObject;
            cell.AddComponent<PointerTrigger>().Click = e =>
            {
                if (e.ByKeys) keys.Press(dot);
            };
            var arrows = cell.AddComponent<ArrowKeys>();
            arrows.WhileFocused = true;
            keys.arrDot.Add(cell);
            keys.arrDotTag.Add(tag);
            keys.arrArrows.Add(arrows);
        }
    }

    /// <summary>How much higher the hint's board stands than the stage's.</summary>
    const float HintLift = 150;

    /// <summary>The answer's cells: 72 units, 34 pixels in the first window on a 1024-pixel-tall screen.</summary>
    public const float AnswerCell = 72;

    static void SmallAnswer(GameObject root)
    {
        const float cell = AnswerCell;
        var centre = P(220, -575);
        Ui.Text(root, "AnswerTitle", "The answer", P(-320, centre.Y), TypeScale.Caption, Palette.Gold, 300);
        Ui.Picture(root, "AnswerBoard", ColourPathSprites.Board, centre, P(Width * cell + 10, Height * cell + 10));
        var start = Start();
        for (int row = 0; row < Height; row++)
            for (int column = 0; column < Width; column++)
            {
                var at = centre + P((column - 2.5f) * cell, (row - 2.5f) * cell);
                int code = start[column + row * Width];
                string sprite = ColourPathRules.IsEndpoint(code) ? Dot(ColourPathRules.ColourOf(code)) : Cell(Answer[Height - 1 - row, column]);
                Ui.Picture(root, $"Answer{column}{row}", sprite, at, P(cell, cell));
            }
    }
}
