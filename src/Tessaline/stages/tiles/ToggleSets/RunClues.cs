namespace Tessaline;

/// <summary>Grids of lamps told by the runs of lit lamps along each row and column (a lamp is column + row · width).
/// A grid whose clues allow more than one lighting is no puzzle, so the solver counts them.</summary>
public static class RunClues
{
    /// <summary>The lengths of the runs of lit lamps along a line; none for a dark line.</summary>
    public static List<int> Runs(IEnumerable<bool> line)
    {
        var runs = new List<int>();
        int run = 0;
        foreach (bool lit in line)
        {
            if (lit) run++;
            else if (run > 0)
            {
                runs.Add(run);
                run = 0;
            }
        }
        if (run > 0) runs.Add(run);
        return runs;
    }

    /// <summary>Every line of <paramref name="width"/> lamps with exactly the runs of <paramref name="clue"/>, each as
    /// bits (bit c: lamp c lit), lowest first. Lines up to 30 lamps.</summary>
    public static int[] Lines(IReadOnlyList<int> clue, int width)
    {
        var lines = new List<int>();
        if (width <= 30) Place(0, 0, 0);
        lines.Sort();
        return [.. lines];

        // Run k starts at or after lamp `from`, the runs before it already in `bits`.
        void Place(int k, int from, int bits)
        {
            if (k == clue.Count)
            {
                lines.Add(bits);
                return;
            }
            int rest = 0;
            for (int j = k; j < clue.Count; j++) rest += clue[j] + (j > k ? 1 : 0);
            for (int start = from; start + rest <= width; start++)
                Place(k + 1, start + clue[k] + 1, bits | ((1 << clue[k]) - 1) << start);
        }
    }

    /// <summary>The lightings that give each row and column exactly its runs, at most <paramref name="limit"/> of
    /// them: rows are tried one by one, and a row is dropped as soon as a column can no longer fit. Grids up to 30
    /// lamps wide.</summary>
    public static List<bool[]> Solutions(IReadOnlyList<int[]> rows, IReadOnlyList<int[]> columns, int limit)
    {
        int width = columns.Count, height = rows.Count;
        var choices = rows.Select(clue => Lines(clue, width).Select(bits => Enumerable.Range(0, width).Select(c => (bits >> c & 1) == 1).ToArray()).ToArray()).ToList();
        var grid = new bool[height][];
        var solutions = new List<bool[]>();
        Pick(0);
        return solutions;

        void Pick(int row)
        {
            if (solutions.Count >= limit) return;
            if (row == height)
            {
                solutions.Add([.. grid.SelectMany(line => line)]);
                return;
            }
            foreach (var line in choices[row])
            {
                grid[row] = line;
                bool fits = true;
                for (int c = 0; c < width && fits; c++)
                    fits = Fits(Enumerable.Range(0, row + 1).Select(r => grid[r][c]), columns[c], row + 1 == height);
                if (fits) Pick(row + 1);
            }
        }
    }

    /// <summary>The line-by-line solver on these clues (see <see cref="GuessDepth"/>): each line keeps only the
    /// lightings that agree with the lamps settled so far and settles the lamps they all agree on. Its answers are
    /// lightings, lamp by lamp.</summary>
    public static (int Depth, List<bool[]> Answers) Solve(IReadOnlyList<int[]> rows, IReadOnlyList<int[]> columns, int most)
    {
        int width = columns.Count, height = rows.Count;
        var lines = new List<(int[] Cells, int[] Ways)>();
        for (int r = 0; r < height; r++) lines.Add(([.. Enumerable.Range(0, width).Select(c => c + r * width)], Lines(rows[r], width)));
        for (int c = 0; c < width; c++) lines.Add(([.. Enumerable.Range(0, height).Select(r => c + r * width)], Lines(columns[c], height)));
        var result = GuessDepth.Of([.. Enumerable.Repeat(Dark | Lit, width * height)], cells => GuessDepth.NarrowLines(cells, lines), most);
        return (result.Depth, [.. result.Answers.Select(answer => answer.Select(open => open == Lit).ToArray())]);
    }

    /// <summary>A lamp's open values for the line-by-line solver: bit 0 dark, bit 1 lit (a way's mask sets the lit lamps).</summary>
    const int Dark = 1, Lit = 2;

    /// <summary>How many lightings the clues allow, counting no further than <paramref name="limit"/>.</summary>
    public static int Count(IReadOnlyList<int[]> rows, IReadOnlyList<int[]> columns, int limit = 2) => Solutions(rows, columns, limit).Count;

    /// <summary>Whether the first lamps of a line can still grow into its runs: every run closed so far matches,
    /// and one still open is no longer than its clue.</summary>
    static bool Fits(IEnumerable<bool> prefix, int[] clue, bool complete)
    {
        var lamps = prefix.ToList();
        var runs = Runs(lamps);
        if (complete) return runs.SequenceEqual(clue);
        bool open = lamps[^1];
        int closed = open ? runs.Count - 1 : runs.Count;
        if (runs.Count > clue.Length) return false;
        for (int i = 0; i < closed; i++)
            if (runs[i] != clue[i]) return false;
        return !open || runs[^1] <= clue[runs.Count - 1];
    }
}
