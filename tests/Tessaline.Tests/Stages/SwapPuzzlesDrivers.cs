using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the swap puzzles: they read the numbers, the rules and the pieces off the screen, work
/// out the nearest solved arrangement and swap their way to it.</summary>
public static class SwapPuzzlesDrivers
{
    public static readonly Solver TileSums = new("swap the tiles into the nearest arrangement that makes every sum",
        run => Play(run, NumberBoard.Read(run, "Tile", NumberBoard.TileValue, NumberBoard.Sums)));

    public static readonly Solver MagicSquare = new("swap the numbers into the nearest square whose lines make their sums",
        run => Play(run, NumberBoard.Read(run, "Cell", NumberBoard.LabelValue, NumberBoard.Sums)));

    public static readonly Solver Equations = new("swap the numbers into the nearest arrangement that makes every line true",
        run => Play(run, NumberBoard.ReadEquations(run)));

    public static readonly Solver MendPicture = new("swap each piece to the cell of its number", run =>
    {
        var pieces = Pieces(run);
        foreach (var (a, b) in SwapsTo(pieces, [.. Enumerable.Range(0, pieces.Length)]))
        {
            run.Press($"{run.StagePath}/Cell{a}");
            run.Press($"{run.StagePath}/Cell{b}");
        }
    });

    static void Play(GameRun run, NumberBoard board)
    {
        foreach (var (a, b) in SwapsTo(board.Values, board.Nearest()))
        {
            run.Press(board.Paths[a]);
            run.Press(board.Paths[b]);
        }
    }

    /// <summary>The piece each cell shows, from the number at the end of its picture's path ("i/17_4" is piece 4).</summary>
    public static int[] Pieces(GameRun run, string? root = null)
    {
        root ??= run.StagePath;
        var pieces = new List<int>();
        for (int i = 0; run.Game.Find($"{root}/Cell{i}") is { } cell; i++)
        {
            string path = cell.RequireComponent<Image>().Sprite!.Path;
            pieces.Add(int.Parse(path[(path.LastIndexOf('_') + 1)..]));
        }
        return [.. pieces];
    }

    /// <summary>The exchanges that turn <paramref name="from"/> into <paramref name="to"/>, one per cell put right.</summary>
    public static List<(int, int)> SwapsTo(int[] from, int[] to)
    {
        var board = from.ToArray();
        var swaps = new List<(int, int)>();
        for (int i = 0; i < board.Length; i++)
        {
            if (board[i] == to[i]) continue;
            int j = Array.IndexOf(board, to[i], i + 1);
            (board[i], board[j]) = (board[j], board[i]);
            swaps.Add((i, j));
        }
        return swaps;
    }

    /// <summary>Exchanges needed to turn one arrangement of distinct values into another: the cells less the
    /// rounds of the permutation between them.</summary>
    public static int SwapCount(int[] from, int[] to) => SwapsTo(from, to).Count;
}

/// <summary>A board of distinct numbers as the screen shows it: the number in each cell, the element to press
/// for each cell, and the rule the screen states.</summary>
public sealed record NumberBoard(int[] Values, string[] Paths, Func<int[], bool> Rule)
{
    public static int TileValue(GameObject cell)
    {
        string path = cell.RequireComponent<Image>().Sprite!.Path;
        return int.Parse(path[(path.LastIndexOf('_') + 1)..]);
    }

    public static int LabelValue(GameObject cell) => int.Parse(cell.Find("Value")!.RequireComponent<Label>().Text);

    /// <summary>Cells named prefix + 0, 1, ...; their rule from <paramref name="rule"/>.</summary>
    public static NumberBoard Read(GameRun run, string prefix, Func<GameObject, int> value, Func<GameRun, GameObject[], Func<int[], bool>> rule)
    {
        var cells = new List<GameObject>();
        for (int i = 0; run.Game.Find($"{run.StagePath}/{prefix}{i}") is { } cell; i++) cells.Add(cell);
        return new([.. cells.Select(value)], [.. cells.Select(c => c.Path)], rule(run, [.. cells]));
    }

    /// <summary>The sum badges "Sum0", "Sum1", ... each with the line of cells it stands in line with.</summary>
    public static List<(int[] Cells, int Target)> SumLines(GameRun run, GameObject[] cells)
    {
        var at = cells.Select(HeadlessHost.CenterOf).ToArray();
        var triples = from a in Enumerable.Range(0, cells.Length)
                      from b in Enumerable.Range(a + 1, cells.Length - a - 1)
                      from c in Enumerable.Range(b + 1, cells.Length - b - 1)
                      where InLine(at[a], at[b], at[c])
                      select new[] { a, b, c };
        var lines = triples.ToList();
        var sums = new List<(int[], int)>();
        for (int k = 0; run.Game.Find($"{run.StagePath}/Sum{k}") is { } badge; k++)
        {
            var centre = HeadlessHost.CenterOf(badge);
            var line = Assert.Single(lines, l => InLine(at[l[0]], at[l[2]], centre));
            sums.Add((line, int.Parse(badge.Find("Value")!.RequireComponent<Label>().Text)));
        }
        return sums;
    }

    public static Func<int[], bool> Sums(GameRun run, GameObject[] cells)
    {
        var lines = SumLines(run, cells);
        return v => lines.All(l => l.Cells.Sum(c => v[c]) == l.Target);
    }

    static bool InLine(Vec2 a, Vec2 b, Vec2 c)
    {
        var ab = b - a;
        var ac = c - a;
        return MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) < 1e-3f * ab.Length * ac.Length;
    }

    /// <summary>Rows "Equation0", ...: their cells and signs from left to right make one equation each.</summary>
    public static NumberBoard ReadEquations(GameRun run)
    {
        var values = new SortedDictionary<int, (int Value, string Path)>();
        var equations = new List<Func<int[], bool>>();
        for (int r = 0; run.Game.Find($"{run.StagePath}/Equation{r}") is { } row; r++)
        {
            foreach (var cell in row.Children.Where(IsCell)) values[CellOf(cell)] = (LabelValue(cell), cell.Path);
            equations.Add(Equation.Parse(RowTokens(row)));
        }
        Assert.Equal(Enumerable.Range(0, values.Count), values.Keys);
        return new([.. values.Values.Select(v => v.Value)], [.. values.Values.Select(v => v.Path)], v => equations.All(e => e(v)));
    }

    /// <summary>An equation's row from left to right: a cell by its number, a sign or number by its text.</summary>
    public static List<object> RowTokens(GameObject row) =>
        [.. row.Children.Where(c => c.Name != "Mark").OrderBy(c => c.Rect.AnchoredPosition.X)
            .Select(c => IsCell(c) ? CellOf(c) : (object)c.RequireComponent<Label>().Text)];

    static bool IsCell(GameObject element) => element.Name.StartsWith("Cell", StringComparison.Ordinal);

    static int CellOf(GameObject cell) => int.Parse(cell.Name[4..]);

    /// <summary>Every arrangement of the board's numbers over its cells that meets the rule.</summary>
    public List<int[]> Solutions()
    {
        var found = new List<int[]>();
        var p = Values.ToArray();
        void Permute(int k)
        {
            if (k == p.Length)
            {
                if (Rule(p)) found.Add(p.ToArray());
                return;
            }
            for (int i = k; i < p.Length; i++)
            {
                (p[k], p[i]) = (p[i], p[k]);
                Permute(k + 1);
                (p[k], p[i]) = (p[i], p[k]);
            }
        }
        Permute(0);
        return found;
    }

    public int[] Nearest() => Solutions().MinBy(s => SwapPuzzlesDrivers.SwapCount(Values, s))!;
}

/// <summary>An equation of cells, numbers, +, −, × and brackets, as the screen writes it, read with the
/// usual order: brackets first, then ×, then + and −.</summary>
public static class Equation
{
    public static Func<int[], bool> Parse(IReadOnlyList<object> tokens)
    {
        int at = 0;
        var left = Sum(tokens, ref at);
        Assert.Equal("=", tokens[at++]);
        var right = Sum(tokens, ref at);
        Assert.Equal(tokens.Count, at);
        return v => left(v) == right(v);
    }

    static Func<int[], int> Sum(IReadOnlyList<object> tokens, ref int at)
    {
        var value = Product(tokens, ref at);
        while (at < tokens.Count && tokens[at] is "+" or "−")
        {
            bool plus = (string)tokens[at++] == "+";
            var (a, b) = (value, Product(tokens, ref at));
            value = plus ? v => a(v) + b(v) : v => a(v) - b(v);
        }
        return value;
    }

    static Func<int[], int> Product(IReadOnlyList<object> tokens, ref int at)
    {
        var value = Factor(tokens, ref at);
        while (at < tokens.Count && tokens[at] is "×")
        {
            at++;
            var (a, b) = (value, Factor(tokens, ref at));
            value = v => a(v) * b(v);
        }
        return value;
    }

    static Func<int[], int> Factor(IReadOnlyList<object> tokens, ref int at)
    {
        var token = tokens[at++];
        if (token is int cell) return v => v[cell];
        if (token is "(")
        {
            var inner = Sum(tokens, ref at);
            Assert.Equal(")", tokens[at++]);
            return inner;
        }
        int number = int.Parse((string)token);
        return _ => number;
    }
}
