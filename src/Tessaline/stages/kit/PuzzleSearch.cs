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

    /// <summary>Depth first, remembering the states proven dead: for puzzles whose every solution has the same
    /// length (each move takes a peg or visits a square), where the first solution found is a shortest one.
    /// It also proves a dead end, which is what a hint must say there.</summary>
    public static Solution<TMove> FirstFound<TPuzzle, TState, TMove, TKey>(TState start, Func<TState, TKey> key, SolveBudget budget)
        where TPuzzle : IPuzzle<TState, TMove>
        where TState : class
        where TKey : notnull
    {
        var dead = new HashSet<TKey>();
        var path = new List<TMove>();
        int looked = 0;
        bool? found = Search(start);
        return found switch
        {
            true => Solution<TMove>.Shortest(path),
            false => Solution<TMove>.NoSolution(),
            null => Solution<TMove>.OutOfBudget(),
        };

        bool? Search(TState state)
        {
            if (TPuzzle.IsSolved(state)) return true;
            if (++looked > budget.States) return null;
            var stateKey = key(state);
            if (dead.Contains(stateKey)) return false;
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
