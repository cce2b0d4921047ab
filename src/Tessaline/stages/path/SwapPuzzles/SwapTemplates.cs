using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.SwapSprites;

namespace Tessaline.Content;

/// <summary>Templates of the swap puzzles and their hints: number tiles with row and column sums, the
/// picture to mend, the picture with three swapped pairs and its demonstration, three equations, and the
/// magic square.</summary>
public static class SwapTemplates
{
    const string SwapHelp = "Tap one, then another, to swap them";
    const string LikeThis = "Like this";

    public static readonly int[] TilesStart = [1, 9, 5, 6, 4, 8, 2, 3, 7];
    public static readonly int[] TilesAnswer = [1, 2, 5, 6, 4, 8, 7, 9, 3];

    /// <summary>The piece in each cell of the small picture: three rounds of pieces, none of them home.</summary>
    public static readonly int[] MendStart = [3, 4, 7, 6, 8, 1, 0, 2, 5];

    /// <summary>The cells of the large picture whose pieces have changed places, in the order the
    /// demonstration presses them.</summary>
    public static readonly (int, int)[] SwappedPairs = [(17, 5), (14, 9), (16, 7)];

    public static readonly int[] EquationsStart = [1, 4, 9, 6, 3, 2, 8, 7, 5];
    public static readonly int[] EquationsAnswer = [7, 2, 9, 3, 1, 4, 8, 6, 5];
    public static readonly int[] MagicStart = [7, 3, 8, 5, 1, 6, 2, 9, 4];
    public static readonly int[] MagicAnswer = [6, 1, 8, 7, 5, 3, 2, 9, 4];

    /// <summary>The three equations as the board shows them, a row each: a cell by its number, or a sign.</summary>
    public static readonly object[][] Equations =
    [
        [0, "×", 1, "−", 2, "=", "5"],
        [4, "×", "(", "7", "−", 5, ")", "=", 3],
        [6, "+", 7, "−", 8, "=", "9"],
    ];

    static readonly Func<IReadOnlyList<int>, bool>[] EquationRules = [SwapRules.FirstEquation, SwapRules.ThirdEquation, SwapRules.SecondEquation];

    const float Pitch = 205;
    static readonly Vec2 HelpAt = P(0, -450);

    public static readonly StageFamily Family = new("Swap puzzles", SwapSprites.Register,
    [
        new(17, "3 × 3", BuildMend, MendHint)
        {
            Caption = "Swap pieces to mend the picture",
            Help = SwapHelp + ".\nEach piece shows its place, row by row.",
            Answer = new(LikeThis, "Each piece shows its number:\nput 1 to 9 in reading order,\nrow by row."),
            Picture = SwapSprites.SmallPicture,
        },
        new(19, "", BuildPairs, PairsDemonstration) { Caption = "Three pairs are swapped: put them back", Picture = SwapSprites.LargePicture },
        new(23, "3 × 3", BuildEquations, EquationsHint)
        {
            Caption = "Swap numbers until all three lines are true",
            Help = SwapHelp + ".\nA line ticks once it is true.",
            Answer = new(LikeThis, "Each line is true: 14 − 9 = 5,\n1 × 3 = 3 and 14 − 5 = 9."),
        },
        new(25, "3 × 3", BuildMagic, MagicHint)
        {
            Caption = "Make every row, column and diagonal 15",
            Help = SwapHelp,
            Answer = new("5 in the middle", "Four lines cross the middle, so it\nmust be 5; the even numbers go\nin the corners."),
        },
        new(40, "3 × 3", BuildTiles, TilesHint)
        {
            Caption = "Swap tiles until every sum is right",
            Help = SwapHelp + ".\nThe sums to make are outside.",
            Answer = new(LikeThis, "The rows make 8, 18 and 19;\nthe columns make 14, 15 and 16."),
        },
    ]);

    /// <summary>The large picture's start: solved, but for the swapped pairs.</summary>
    public static int[] PairsStart()
    {
        int[] start = [.. Enumerable.Range(0, LargeCut.Count)];
        foreach (var (a, b) in SwappedPairs) (start[a], start[b]) = (start[b], start[a]);
        return start;
    }

    /// <summary>The centre of a cell of a 3 × 3 board, row 0 on top.</summary>
    static Vec2 GridCell(int column, int row) => P(-300 + Pitch * column, 330 - Pitch * row);

    static Vec2 GridCell(int i) => GridCell(i % 3, i / 3);

    /// <summary>Where the badge of a line of the 3 × 3 board stands: one more step along the line past its
    /// last cell, so rows have theirs on the right, columns below, the diagonals past their right-hand corner.</summary>
    static Vec2 BadgeOf(int[] line)
    {
        var first = GridCell(line[0]);
        var last = GridCell(line[^1]);
        var step = (last - first) * 0.5f;
        return last + step;
    }

    /// <summary>A badge for each line with the sum it must make; it ticks while the line makes it.</summary>
    static void SumBadges(GameObject root, List<int> values, int[][] lines, Func<int, int> target)
    {
        var marks = root.AddComponent<RuleMarks>();
        marks.arrValue = values;
        marks.mOpen = root.Game.Content.LoadSprite(SumGoal);
        marks.mMet = root.Game.Content.LoadSprite(SumMet);
        for (int k = 0; k < lines.Length; k++)
        {
            var line = lines[k];
            int sum = target(k);
            var badge = Ui.Picture(root, "Sum" + k, SumGoal, BadgeOf(line));
            Ui.Text(badge.GameObject, "Value", sum.ToString(), P(-22, 2), TypeScale.Body, Palette.White, 100);
            marks.arrMark.Add(badge);
            marks.arrRule.Add(v => SwapRules.Sum(v, line) == sum);
        }
        for (int k = SwapRules.RowsAndColumns.Length; k < lines.Length; k++)
        {
            // An arrow between the corner cell and the badge says which way the diagonal runs.
            var from = GridCell(lines[k][^1]);
            var guide = Ui.Picture(root, "Guide" + k, DiagonalGuide, Vec2.Lerp(from, BadgeOf(lines[k]), 0.52f));
            guide.Rect.Rotation = (BadgeOf(lines[k]) - from).Y > 0 ? 45 : -45;
        }
    }

    static void BuildTiles(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS40>();
        for (int v = 1; v <= 9; v++) stage.arrS.Add(root.Game.Content.LoadSprite(NumberTile(v)));
        for (int i = 0; i < TilesStart.Length; i++)
        {
            int cell = i;
            stage.arrImg.Add(Ui.Button(root, "Tile" + i, NumberTile(TilesStart[i]), GridCell(i), () => stage.btnGames(cell))
                .GameObject.RequireComponent<Image>());
        }
        stage.arrValue = [.. TilesStart];
        SumBadges(root, stage.arrValue, SwapRules.RowsAndColumns, k => SwapRules.TileSums[k]);
        StageKit.Help(root, row, HelpAt);
    }

    static void BuildMagic(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS25>();
        NumberCells(stage, Enumerable.Range(0, 9).Select(i => (i, root, GridCell(i))), TileSize, 100);
        stage.arrValue = [.. MagicStart];
        SumBadges(root, stage.arrValue, SwapRules.MagicLines, _ => SwapRules.MagicSum);
        StageKit.Help(root, row, HelpAt);
    }

    /// <summary>A number cell per (cell, parent, position), made in cell order so the stage's lists follow
    /// the cells' numbers; each is a button that presses its cell.</summary>
    static void NumberCells(NumberSwapStage stage, IEnumerable<(int Cell, GameObject Parent, Vec2 At)> cells, float size, float fontSize)
    {
        foreach (var (cell, parent, at) in cells.OrderBy(c => c.Cell))
        {
            var button = Ui.Button(parent, "Cell" + cell, NumberCell, at, () => stage.buttonGames(cell));
            button.Rect.Size = P(size, size);
            stage.arrImg.Add(button.GameObject);
            stage.arrText.Add(Ui.Text(button.GameObject, "Value", "", P(0, 2), fontSize, Palette.Ink, size));
        }
    }

    static void BuildEquations(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS23>();
        var marks = root.AddComponent<RuleMarks>();
        marks.mOpen = root.Game.Content.LoadSprite(RuleOpen);
        marks.mMet = root.Game.Content.LoadSprite(RuleMet);
        var cells = new List<(int, GameObject, Vec2)>();
        for (int r = 0; r < Equations.Length; r++)
        {
            var line = Ui.Node(root, "Equation" + r, P(0, 330 - 250 * r), P(960, 160));
            float[] widths = [.. Equations[r].Select(t => t is int ? 140f : t is "(" or ")" ? 30f : 56f)];
            float x = -40 - (widths.Sum() + 10 * (widths.Length - 1)) / 2;
            for (int t = 0; t < Equations[r].Length; t++)
            {
                var at = P(x + widths[t] / 2, 0);
                if (Equations[r][t] is int cell) cells.Add((cell, line, at));
                else Ui.Text(line, "Sign" + t, (string)Equations[r][t], at, TypeScale.Headline, Palette.White, widths[t] + 20);
                x += widths[t] + 10;
            }
            marks.arrMark.Add(Ui.Picture(line, "Mark", RuleOpen, P(x + 40, 0)));
            marks.arrRule.Add(EquationRules[r]);
        }
        NumberCells(stage, cells, 140, 84);
        stage.arrValue = [.. EquationsStart];
        marks.arrValue = stage.arrValue;
        StageKit.Help(root, row, HelpAt);
    }

    /// <summary>Centre to centre between neighbouring pieces on a frame.</summary>
    static float PiecePitch(PieceCut cut) => cut.PieceSize + 6;

    /// <summary>A picture's pieces on their frame, each cell showing the piece <paramref name="start"/> puts
    /// there; <paramref name="press"/> binds each cell's button, or leaves the cells to pictures when null.</summary>
    static (List<Image> Cells, List<Sprite> Pieces) PictureBoard(GameObject root, PieceCut cut, string frame, Vec2 centre,
        IReadOnlyList<int> start, Action<int>? press)
    {
        Ui.Picture(root, "Frame", frame, centre);
        float pitch = PiecePitch(cut);
        var cells = new List<Image>();
        for (int i = 0; i < cut.Count; i++)
        {
            var at = centre + P((i % cut.Columns - (cut.Columns - 1) / 2f) * pitch, ((cut.Rows - 1) / 2f - i / cut.Columns) * pitch);
            int cell = i;
            cells.Add(press == null
                ? Ui.Picture(root, "Cell" + i, cut.Piece(start[i]), at)
                : Ui.Button(root, "Cell" + i, cut.Piece(start[i]), at, () => press(cell)).GameObject.RequireComponent<Image>());
        }
        var pieces = Enumerable.Range(0, cut.Count).Select(k => root.Game.Content.LoadSprite(cut.Piece(k))).ToList();
        return (cells, pieces);
    }

    /// <summary>The picture whole, without its cuts and numbers, laid over its pieces: the mended picture comes
    /// clear the moment the stage is won.</summary>
    static void WholePicture(GameObject root, PieceCut cut, Vec2 centre)
    {
        var size = P(cut.Columns, cut.Rows) * PiecePitch(cut) - P(6, 6);
        Ui.Picture(root, "Whole", cut.Whole, centre, size).GameObject.AddComponent<WinReveal>();
    }

    static void BuildMend(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS17>();
        (stage.arrImg, stage.arrSpri) = PictureBoard(root, SmallCut, SmallFrame, P(0, 60), MendStart, stage.btnGame);
        WholePicture(root, SmallCut, P(0, 60));
        stage.arrValue = [.. MendStart];
        StageKit.Help(root, row, HelpAt);
    }

    static void BuildPairs(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS17>();
        int[] start = PairsStart();
        (stage.arrImg, stage.arrSpri) = PictureBoard(root, LargeCut, LargeFrame, P(0, 40), start, stage.btnGame);
        WholePicture(root, LargeCut, P(0, 40));
        stage.arrValue = [.. start];
    }

    static void PairsDemonstration(GameObject root, StageRow row)
    {
        StageKit.Caption(root, "Watch: tap two pieces to swap them");
        var guide = root.AddComponent<GH19>();
        int[] start = PairsStart();
        (guide.arrImg, guide.arrSpri) = PictureBoard(root, LargeCut, LargeFrame, P(0, 40), start, null);
        guide.arrValue = [.. start];
        guide.arrPress = [.. SwappedPairs.SelectMany(p => new[] { p.Item1, p.Item2 })];
    }

    /// <summary>A small solved 3 × 3 board of numbers on an answer card.</summary>
    static void SmallGrid(GameObject card, IReadOnlyList<int> values, Func<int, string> sprite)
    {
        const float scale = 0.42f;
        Ui.Picture(card, "Board", SmallFrame, P(0, -20), P(3 * Pitch * scale + 24, 3 * Pitch * scale + 24));
        for (int i = 0; i < values.Count; i++)
        {
            var tile = Ui.Picture(card, "Tile" + i, sprite(values[i]), (GridCell(i) - GridCell(4)) * scale + P(0, -20), P(TileSize, TileSize) * scale);
            if (sprite(values[i]) == NumberCell)
                Ui.Text(tile.GameObject, "Value", values[i].ToString(), P(0, 1), 50, Palette.Ink, TileSize * scale);
        }
    }

    static void TilesHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        SmallGrid(card, TilesAnswer, NumberTile);
    }

    static void MagicHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        SmallGrid(card, MagicAnswer, _ => NumberCell);
    }

    static void MendHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        const float scale = 0.38f;
        float pitch = PiecePitch(SmallCut) * scale;
        for (int k = 0; k < SmallCut.Count; k++)
            Ui.Picture(card, "Piece" + k, SmallCut.PlainPiece(k), P((k % 3 - 1) * pitch, (1 - k / 3) * pitch - 20), P(SmallCut.PieceSize, SmallCut.PieceSize) * scale);
    }

    static void EquationsHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        for (int r = 0; r < Equations.Length; r++)
        {
            string line = string.Join(" ", Equations[r].Select(t => t is int cell ? EquationsAnswer[cell].ToString() : (string)t))
                .Replace("( ", "(").Replace(" )", ")");
            Ui.Text(card, "Line" + r, line, P(0, 90 - 110 * r), TypeScale.Headline, Palette.Ink, 840);
        }
    }
}
