namespace Tessaline;

/// <summary>One arrow's turn: a row right or left, a column up (<see cref="Shift.Top"/>) or down.</summary>
public readonly record struct ShiftMove(Shift Shift, int Line)
{
    public ShiftMove Opposite() => new(ShiftRules.Opposite(Shift), Line);

    public bool TurnsARow => Shift is Shift.Right or Shift.Left;
}

/// <summary>A shifting-grid position: the colour of each of the 25 cells, cell k = 5 · column + row.</summary>
public sealed class ShiftState
{
    public ShiftState(IReadOnlyList<int> values)
    {
        if (values.Count != Cells) throw new ArgumentException($"a shifting grid has {Cells} cells, not {values.Count}");
        _values = [.. values];
    }

    const int Cells = ShiftRules.Size * ShiftRules.Size;

    internal readonly int[] _values;

    public IReadOnlyList<int> Values => _values;

    /// <summary>Column c all colour c.</summary>
    public static ShiftState Solved() => new([.. Enumerable.Range(0, Cells).Select(k => k / ShiftRules.Size)]);

    public ShiftState After(IEnumerable<ShiftMove> moves)
    {
        var next = new ShiftState(_values);
        foreach (var move in moves) ShiftRules.Apply(next._values, move.Shift, move.Line);
        return next;
    }
}

/// <summary>The shifting grid as a puzzle. Every arrow turns its line, so every move is allowed; solved when
/// every column shows its own colour.</summary>
public sealed class ShiftPuzzle : IPuzzle<ShiftState, ShiftMove>
{
    ShiftPuzzle() { }

    const int Size = ShiftRules.Size;

    /// <summary>Every arrow: each shift, rows or columns 0 to 4.</summary>
    public static readonly ShiftMove[] Arrows =
        [.. from shift in new[] { Shift.Right, Shift.Left, Shift.Top, Shift.Bottom } from line in Enumerable.Range(0, Size) select new ShiftMove(shift, line)];

    public static IEnumerable<ShiftMove> Moves(ShiftState state) => Arrows;

    public static ShiftState? Apply(ShiftState state, ShiftMove move) => state.After([move]);

    public static bool IsSolved(ShiftState state) => ShiftRules.IsSolved(state._values);

    /// <summary>The stage's start: the solved grid through the scramble, the hint's three turns shorter when it is bought.</summary>
    public static ShiftState Start(bool hintBought)
    {
        var start = ShiftState.Solved().After(ShiftRules.Scramble.Select(t => new ShiftMove(t.Shift, t.Line)));
        return hintBought ? start : start.After(ShiftRules.ScrambleWithoutHint.Select(t => new ShiftMove(t.Shift, t.Line)));
    }

    /// <summary>A shortest run of turns by iterative deepening over <see cref="LowerBound"/>; past the budget, a
    /// longer one built cell by cell from three-cell cycles. A grid without five cells of each colour 0 to 4 has none.</summary>
    public static Solution<ShiftMove> Solve(ShiftState state, SolveBudget budget)
    {
        if (!HasEveryColourFiveTimes(state._values)) return Solution<ShiftMove>.NoSolution();
        var shortest = new DeepeningSearch(state._values, budget).Run();
        return shortest != null ? Solution<ShiftMove>.Shortest(shortest) : CycleSolver.Solve(state._values);
    }

    static bool HasEveryColourFiveTimes(int[] values)
    {
        Span<int> counts = stackalloc int[Size];
        foreach (int colour in values)
        {
            if (colour is < 0 or >= Size) return false;
            counts[colour]++;
        }
        foreach (int count in counts)
            if (count != Size) return false;
        return true;
    }

    /// <summary>At least this many turns are left. A row turn moves five cells one column each, and a column turn
    /// moves none sideways, so the row turns are at least the cells' sideways distances from their columns over five.
    /// The cells of a row that no column turn ever moves out share one sideways distance at the start, and a column
    /// turn moves one cell out of each row, so the column turns are at least, in any row, its cells outside its
    /// largest group of equal distances.</summary>
    public static int LowerBound(ShiftState state) => LowerBound(state._values);

    static int LowerBound(int[] values)
    {
        int sideways = 0, columnTurns = 0;
        Span<int> alike = stackalloc int[Size];
        for (int row = 0; row < Size; row++)
        {
            alike.Clear();
            int most = 0;
            for (int column = 0; column < Size; column++)
            {
                int off = (values[Size * column + row] - column + Size) % Size;
                sideways += Math.Min(off, Size - off);
                most = Math.Max(most, ++alike[off]);
            }
            columnTurns = Math.Max(columnTurns, Size - most);
        }
        return (sideways + Size - 1) / Size + columnTurns;
    }

    /// <summary>Iterative deepening on one grid turned and turned back in place. Of two turns that commute (rows, or
    /// columns, on different lines) only the order with the lower line first is tried, and never a turn straight
    /// back or the same turn three times running (two the other way do it).</summary>
    sealed class DeepeningSearch(int[] start, SolveBudget budget)
    {
        readonly int[] _values = [.. start];
        readonly List<ShiftMove> _path = [];
        int _looked;

        const int Found = -1;
        const int RanOut = -2;

        public List<ShiftMove>? Run()
        {
            for (int bound = LowerBound(_values); ; )
            {
                int next = Search(0, bound, default, 0);
                if (next == Found) return _path;
                if (next == RanOut) return null;
                bound = next;
            }
        }

        int Search(int depth, int bound, ShiftMove last, int repeats)
        {
            int estimate = depth + LowerBound(_values);
            if (estimate > bound) return estimate;
            if (ShiftRules.IsSolved(_values)) return Found;
            if (++_looked > budget.States) return RanOut;
            int least = int.MaxValue;
            foreach (var move in Arrows)
            {
                int run = depth > 0 && move == last ? repeats + 1 : 1;
                if (depth > 0 && (move == last.Opposite() || run > 2 || (move.TurnsARow == last.TurnsARow && move.Line < last.Line))) continue;
                ShiftRules.Apply(_values, move.Shift, move.Line);
                _path.Add(move);
                int result = Search(depth + 1, bound, move, run);
                if (result is Found or RanOut) return result;
                _path.RemoveAt(_path.Count - 1);
                ShiftRules.Apply(_values, move.Opposite().Shift, move.Line);
                least = Math.Min(least, result);
            }
            return least;
        }
    }

    /// <summary>Solves any grid, not in the fewest turns: the cells of columns 0 to 3 are put right one at a time,
    /// each by a cycle of three cells (two rows and two columns turned and turned back, the four-turn commutator,
    /// seen from up to two turns away) that brings a cell of the right colour in and leaves every cell already right
    /// alone. Column 4 is then right by itself.</summary>
    static class CycleSolver
    {
        const int Cells = Size * Size;

        public static Solution<ShiftMove> Solve(int[] start)
        {
            var cycles = new CycleTable();
            var values = (int[])start.Clone();
            var done = new bool[Cells];
            var moves = new List<ShiftMove>();
            for (int target = 0; target < Cells - Size; target++)
            {
                int colour = target / Size;
                if (values[target] != colour)
                {
                    var best = Bring(cycles, values, done, target);
                    if (best == null) return Solution<ShiftMove>.OutOfBudget();
                    foreach (var move in best) ShiftRules.Apply(values, move.Shift, move.Line);
                    moves.AddRange(best);
                }
                done[target] = true;
            }
            var cancelled = WithoutTurnsBack(moves);
            return ShiftRules.IsSolved(new ShiftState(start).After(cancelled)._values)
                ? Solution<ShiftMove>.Solved(cancelled)
                : Solution<ShiftMove>.OutOfBudget();
        }

        /// <summary>The fewest turns found that bring a cell of the target's colour onto it, touching no cell that is
        /// done: one cycle, or where none fits, one to a cell on the way and one from there.</summary>
        static List<ShiftMove>? Bring(CycleTable cycles, int[] values, bool[] done, int target)
        {
            int colour = target / Size;
            (int Length, int From, int Third) best = (int.MaxValue, -1, -1);
            for (int from = 0; from < Cells; from++)
            {
                if (done[from] || from == target || values[from] != colour) continue;
                var direct = Into(cycles, done, from, target, target);
                if (direct.Length < best.Length) best = (direct.Length, from, direct.Third);
            }
            if (best.From >= 0) return cycles.Turns(best.From, target, best.Third);
            (int Length, int From, int Via, int Third, int Then) twice = (int.MaxValue, -1, -1, -1, -1);
            for (int from = 0; from < Cells; from++)
            {
                if (done[from] || from == target || values[from] != colour) continue;
                for (int via = 0; via < Cells; via++)
                {
                    if (done[via] || via == target || via == from) continue;
                    var (first, third) = Into(cycles, done, from, via, target);
                    if (first == int.MaxValue) continue;
                    var (second, then) = Into(cycles, done, via, target, target);
                    if (second != int.MaxValue && first + second < twice.Length) twice = (first + second, from, via, third, then);
                }
            }
            return twice.From < 0 ? null : [.. cycles.Turns(twice.From, twice.Via, twice.Third), .. cycles.Turns(twice.Via, target, twice.Then)];
        }

        /// <summary>The length and third cell of the shortest cycle carrying the cell at <paramref name="from"/> to
        /// <paramref name="to"/> whose third cell is neither done nor <paramref name="spare"/>.</summary>
        static (int Length, int Third) Into(CycleTable cycles, bool[] done, int from, int to, int spare)
        {
            (int Length, int Third) best = (int.MaxValue, -1);
            for (int third = 0; third < Cells; third++)
            {
                if (done[third] || third == from || third == to || third == spare) continue;
                int length = cycles.Length(from, to, third);
                if (length < best.Length) best = (length, third);
            }
            return best;
        }

        /// <summary>For every three cells (from, to, third), the shortest turns found that carry the cell at
        /// <c>from</c> to <c>to</c>, the one there to <c>third</c> and the one there back to <c>from</c>, changing
        /// nothing else.</summary>
        sealed class CycleTable
        {
            readonly List<List<ShiftMove>> _setups = [[]];
            readonly List<List<ShiftMove>> _commutators = [];
            /// <summary>By (from, to, third): setup · commutators + commutator, or −1 where none was found.</summary>
            readonly int[] _found = new int[Cells * Cells * Cells];

            public CycleTable()
            {
                foreach (var first in Arrows)
                {
                    _setups.Add([first]);
                    foreach (var second in Arrows)
                        if (second != first.Opposite()) _setups.Add([first, second]);
                }
                var cycles = new List<(int A, int B, int C)>();
                foreach (var row in Arrows.Where(m => m.TurnsARow))
                    foreach (var column in Arrows.Where(m => !m.TurnsARow))
                        foreach (var (x, y) in new[] { (row, column), (column, row) })
                        {
                            List<ShiftMove> turns = [x, y, x.Opposite(), y.Opposite()];
                            var goes = WhereEachGoes(turns);
                            int a = 0;
                            while (goes[a] == a) a++;
                            _commutators.Add(turns);
                            cycles.Add((a, goes[a], goes[goes[a]]));
                        }
                Array.Fill(_found, -1);
                for (int setup = 0; setup < _setups.Count; setup++)
                {
                    // The setup's turns, the commutator, the setup's turns back: the commutator's cycle, on the cells
                    // the setup brought to its three.
                    var cameFrom = CameFrom(_setups[setup]);
                    for (int k = 0; k < cycles.Count; k++)
                    {
                        int from = cameFrom[cycles[k].A], to = cameFrom[cycles[k].B], third = cameFrom[cycles[k].C];
                        int found = setup * _commutators.Count + k;
                        Keep((from * Cells + to) * Cells + third, found);
                        Keep((to * Cells + third) * Cells + from, found);
                        Keep((third * Cells + from) * Cells + to, found);
                    }
                }
            }

            void Keep(int triple, int found)
            {
                if (_found[triple] < 0) _found[triple] = found;
            }

            public int Length(int from, int to, int third)
            {
                int found = _found[(from * Cells + to) * Cells + third];
                return found < 0 ? int.MaxValue : 2 * _setups[found / _commutators.Count].Count + 4;
            }

            public List<ShiftMove> Turns(int from, int to, int third)
            {
                int found = _found[(from * Cells + to) * Cells + third];
                var setup = _setups[found / _commutators.Count];
                return [.. setup, .. _commutators[found % _commutators.Count], .. Enumerable.Reverse(setup).Select(m => m.Opposite())];
            }
        }

        /// <summary>For each cell, the cell its content ends on after <paramref name="moves"/>.</summary>
        static int[] WhereEachGoes(List<ShiftMove> moves)
        {
            var cameFrom = CameFrom(moves);
            var goes = new int[Cells];
            for (int cell = 0; cell < Cells; cell++) goes[cameFrom[cell]] = cell;
            return goes;
        }

        /// <summary>For each cell, the cell its content came from during <paramref name="moves"/>.</summary>
        static int[] CameFrom(List<ShiftMove> moves)
        {
            var cells = Enumerable.Range(0, Cells).ToArray();
            foreach (var move in moves) ShiftRules.Apply(cells, move.Shift, move.Line);
            return cells;
        }

        /// <summary>The turns with every turn that is straight away turned back taken out.</summary>
        static List<ShiftMove> WithoutTurnsBack(List<ShiftMove> moves)
        {
            var kept = new List<ShiftMove>();
            foreach (var move in moves)
                if (kept.Count > 0 && kept[^1] == move.Opposite()) kept.RemoveAt(kept.Count - 1);
                else kept.Add(move);
            return kept;
        }
    }
}
