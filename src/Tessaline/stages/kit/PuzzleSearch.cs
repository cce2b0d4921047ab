namespace Tessaline;

/// <summary>The searches most families' solvers are made of, over any <see cref="IPuzzle{TState, TMove}"/>.
/// States are told apart by a key the family gives (a packed number, a string of cells), since most states
/// hold arrays that compare by reference.</summary>
public static class PuzzleSearch
{
    /// <summary>Breadth first: a shortest solution, or the proof that none is left, within the budget.</summary>
    public static Solution<TMove> Shortest<TPuzzle, TState, TMove, TKey>(TState start, Func<TState, TKey> key, SolveBudget budget)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
        where TKey : notnull
    {
        if (TPuzzle.IsSolved(start)) return Solution<TMove>.Shortest([]);
        var cameFrom = new Dictionary<TKey, (TKey Previous, TMove Move)>();
        var startKey = key(start);
        var seen = new HashSet<TKey> { startKey };
        var frontier = new Queue<(TState State, TKey Key)>();
        frontier.Enqueue((start, startKey));
        while (frontier.Count > 0)
        {
            var (state, stateKey) = frontier.Dequeue();
            foreach (var move in TPuzzle.Moves(state))
            {
                var next = TPuzzle.Apply(state, move);
                if (next is null) continue;
                var nextKey = key(next);
                if (!seen.Add(nextKey)) continue;
                cameFrom[nextKey] = (stateKey, move);
                if (TPuzzle.IsSolved(next)) return Solution<TMove>.Shortest(PathTo(cameFrom, startKey, nextKey));
                if (seen.Count > budget.States) return Solution<TMove>.OutOfBudget();
                frontier.Enqueue((next, nextKey));
            }
        }
        return Solution<TMove>.NoSolution();
    }

    /// <summary>Best first (A*): a shortest solution, or the proof that none is left, within the budget, for puzzles
    /// whose breadth-first search grows too wide. <paramref name="estimate"/> is a lower bound of the moves still
    /// needed that never drops by more than one a move (an admissible, consistent estimate); ties go to the deeper
    /// state, then to the one found first, so the same state always gets the same answer.</summary>
    public static Solution<TMove> ShortestByEstimate<TPuzzle, TState, TMove, TKey>(TState start, Func<TState, TKey> key,
        Func<TState, int> estimate, SolveBudget budget)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
        where TKey : notnull
    {
        var startKey = key(start);
        var cost = new Dictionary<TKey, int> { [startKey] = 0 };
        var cameFrom = new Dictionary<TKey, (TKey Previous, TMove Move)>();
        var open = new PriorityQueue<(TState State, TKey Key, int Cost), (int Bound, int Deeper, long Found)>();
        long found = 0;
        open.Enqueue((start, startKey, 0), (estimate(start), 0, found++));
        int looked = 0;
        while (open.TryDequeue(out var node, out _))
        {
            if (cost[node.Key] < node.Cost) continue;
            if (TPuzzle.IsSolved(node.State)) return Solution<TMove>.Shortest(PathTo(cameFrom, startKey, node.Key));
            if (++looked > budget.States) return Solution<TMove>.OutOfBudget();
            foreach (var move in TPuzzle.Moves(node.State))
            {
                var next = TPuzzle.Apply(node.State, move);
                if (next is null) continue;
                var nextKey = key(next);
                int nextCost = node.Cost + 1;
                if (cost.TryGetValue(nextKey, out int known) && known <= nextCost) continue;
                cost[nextKey] = nextCost;
                cameFrom[nextKey] = (node.Key, move);
                open.Enqueue((next, nextKey, nextCost), (nextCost + estimate(next), -nextCost, found++));
            }
        }
        return Solution<TMove>.NoSolution();
    }

    /// <summary>Depth first, remembering the states proven dead: for puzzles whose every solution has the same
    /// length (each move takes a peg or visits a square), where the first solution found is a shortest one.
    /// It also proves a dead end, which is what a hint must say there. <paramref name="hopeless"/>, where the
    /// family gives one, proves a state dead without searching it (a square nothing leads to).</summary>
    public static Solution<TMove> FirstFound<TPuzzle, TState, TMove, TKey>(TState start, Func<TState, TKey> key, SolveBudget budget,
        Func<TState, bool>? hopeless = null)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
        where TKey : notnull
    {
        var dead = new HashSet<TKey>();
        var path = new List<TMove>();
        int looked = 0;
        bool? found = Search(start);
        var solution = found switch
        {
            true => Solution<TMove>.Shortest(path),
            false => Solution<TMove>.NoSolution(),
            null => Solution<TMove>.OutOfBudget(),
        };
        return solution with { DeadEnds = dead.Count };

        bool? Search(TState state)
        {
            if (TPuzzle.IsSolved(state)) return true;
            if (++looked > budget.States) return null;
            var stateKey = key(state);
            if (dead.Contains(stateKey)) return false;
            if (hopeless?.Invoke(state) == true)
            {
                dead.Add(stateKey);
                return false;
            }
            foreach (var move in TPuzzle.Moves(state))
            {
                var next = TPuzzle.Apply(state, move);
                if (next is null) continue;
                path.Add(move);
                var result = Search(next);
                if (result != false) return result;
                path.RemoveAt(path.Count - 1);
            }
            dead.Add(stateKey);
            return false;
        }
    }

    /// <summary>Counts the solutions from <paramref name="start"/>, stopping at <paramref name="limit"/>: for puzzles
    /// whose moves never lead back to a state they left (each takes a peg, visits a square, draws a line), so the
    /// count is finite. Two move orders that meet in one state share its count, kept by its key. Null when the
    /// budget runs out first. <paramref name="hopeless"/> as for <see cref="FirstFound{TPuzzle, TState, TMove, TKey}"/>.</summary>
    public static int? CountSolutions<TPuzzle, TState, TMove, TKey>(TState start, Func<TState, TKey> key, int limit, SolveBudget budget,
        Func<TState, bool>? hopeless = null)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
        where TKey : notnull
    {
        var counted = new Dictionary<TKey, int>();
        int looked = 0;
        return Count(start);

        int? Count(TState state)
        {
            if (TPuzzle.IsSolved(state)) return 1;
            var stateKey = key(state);
            if (counted.TryGetValue(stateKey, out int known)) return known;
            if (++looked > budget.States) return null;
            int total = 0;
            if (hopeless?.Invoke(state) != true)
            {
                foreach (var move in TPuzzle.Moves(state))
                {
                    var next = TPuzzle.Apply(state, move);
                    if (next is null) continue;
                    int? below = Count(next);
                    if (below is null) return null;
                    total = Math.Min(limit, total + below.Value);
                    if (total == limit) break;
                }
            }
            counted[stateKey] = total;
            return total;
        }
    }

    /// <summary>Plays <paramref name="moves"/> from <paramref name="start"/>; null as soon as the rules refuse one.</summary>
    public static TState? Play<TPuzzle, TState, TMove>(TState start, IEnumerable<TMove> moves)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
    {
        TState? state = start;
        foreach (var move in moves)
        {
            state = TPuzzle.Apply(state, move);
            if (state is null) return null;
        }
        return state;
    }

    static List<TMove> PathTo<TKey, TMove>(Dictionary<TKey, (TKey Previous, TMove Move)> cameFrom, TKey start, TKey end)
        where TKey : notnull
    {
        var moves = new List<TMove>();
        for (var at = end; !at.Equals(start); at = cameFrom[at].Previous) moves.Add(cameFrom[at].Move);
        moves.Reverse();
        return moves;
    }
}
