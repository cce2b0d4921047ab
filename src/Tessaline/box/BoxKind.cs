using Tessaline.Platform;

namespace Tessaline;

public enum Difficulty { Easy, Medium, Hard }

/// <summary>A generated puzzle: the code that names it, its start (its family's state), what its stage needs
/// beyond the state (where a figure's points stand), the kind's measure of its difficulty, and the fewest moves
/// that solve it where the solver proves that.</summary>
public sealed record BoxPuzzle(PuzzleCode Code, object Start, object? Layout, int Measure, int? Shortest);

/// <summary>One kind of puzzle the box makes without end: its name, the versions of its generator that codes may
/// name, the name of the measure its difficulty is graded by, and how its stage is built and read back.</summary>
public abstract class BoxKind
{
    /// <summary>Lower-case letters only: it is the first part of a code and of the kind's store keys.</summary>
    public abstract string Id { get; }

    public abstract string Name { get; }

    /// <summary>What the difficulty is graded by, as a player would read it ("fewest slides").</summary>
    public abstract string Measure { get; }

    /// <summary>The sprite of the small picture the box lists the kind with (see <see cref="DrawPicture"/>).</summary>
    public virtual string Picture => "box/" + Id;

    /// <summary>Draws that picture: a miniature of the puzzle of seed 0 at easy, out of its family's drawings.</summary>
    public abstract Sprite DrawPicture(ContentRegistry content);

    /// <summary>The newest generator version; every older one still opens the codes that name it.</summary>
    public abstract int Version { get; }

    public bool Opens(int version) => version >= 1 && version <= Version;

    /// <summary>The puzzle of <paramref name="code"/>, the same on every machine; null when the kind has no
    /// generator of the code's version.</summary>
    public BoxPuzzle? Generate(PuzzleCode code) => code.Kind == Id && Opens(code.Version) ? Make(code) : null;

    public BoxPuzzle Generate(int seed, Difficulty difficulty) => Make(new PuzzleCode(Id, difficulty, seed, Version));

    protected abstract BoxPuzzle Make(PuzzleCode code);

    /// <summary>What is wrong with <paramref name="puzzle"/>'s start, or null when it is sound: not solved, solved
    /// by the family's solver with moves the rules take to a solved board, with one answer where the kind needs it.</summary>
    public abstract string? Fault(BoxPuzzle puzzle);

    /// <summary>Builds the puzzle's stage under <paramref name="root"/> with the family's own components.</summary>
    public abstract Stage Build(GameObject root, BoxPuzzle puzzle);

    /// <summary>Once the stage has made its own start: puts the generated one on it where the builder cannot.</summary>
    public virtual void Begin(Stage stage, BoxPuzzle puzzle) { }

    /// <summary>The board the stage shows now, as its family's state: a new value after every move, so the box
    /// counts the player's moves by it.</summary>
    public abstract object BoardOf(Stage stage);

    /// <summary>The next move from <paramref name="board"/> by the family's solver, or null where no solution is
    /// left. Touches no engine object, so it may run off the frame.</summary>
    public abstract object? NextMove(object board);

    /// <summary>Where the pointer shows <paramref name="move"/> on the stage: the piece or cell to touch.</summary>
    public abstract Vec3 TargetOf(Stage stage, object move);

    /// <summary>What the hint says beside the pointer, where a touch alone does not tell the move.</summary>
    public virtual string HintText(object move) => "Touch where the hand points";
}

/// <summary>A kind over a family's back end. Each seed draws candidates from its own <see cref="GameRandom"/> until
/// one falls in the difficulty's band of the measure (the nearest is kept in case none does), each proven solvable
/// by the solver, not already solved and, where the kind needs it, with one answer.</summary>
public abstract class BoxKind<TPuzzle, TState, TMove> : BoxKind
    where TPuzzle : IPuzzle<TState, TMove>
    where TState : class
{
    /// <summary>How far the solver may search a candidate, counted in states so the same on every machine: a
    /// candidate it cannot settle within it is drawn again, which keeps every generation short.</summary>
    protected virtual SolveBudget Budget => new(200_000);

    /// <summary>Candidates drawn before the nearest to the band is kept.</summary>
    protected virtual int Attempts => 24;

    /// <summary>The band of the measure a puzzle of <paramref name="difficulty"/> falls in, both ends included.</summary>
    protected abstract (int Low, int High) Band(Difficulty difficulty);

    /// <summary>A candidate start and what its stage needs beyond it; <paramref name="version"/> selects the
    /// generator a code names.</summary>
    protected abstract (TState Start, object? Layout) Candidate(GameRandom random, Difficulty difficulty, int version);

    /// <summary>The solution that grades a candidate: the family's solver's, unless the kind has a quicker proof.</summary>
    protected virtual Solution<TMove> Prove(TState start) => TPuzzle.Solve(start, Budget);

    /// <summary>The measure of a start and the solution the solver found from it.</summary>
    protected abstract int MeasureOf(TState start, Solution<TMove> solution);

    public sealed override Sprite DrawPicture(ContentRegistry content)
    {
        var puzzle = Generate(0, Difficulty.Easy);
        var miniature = new BoxMiniature(content);
        DrawMiniature(miniature, (TState)puzzle.Start, puzzle.Layout);
        return miniature.ToSprite(Picture);
    }

    /// <summary>Draws <paramref name="board"/> (with its layout) on <paramref name="miniature"/>.</summary>
    protected abstract void DrawMiniature(BoxMiniature miniature, TState board, object? layout);

    /// <summary>Whether <paramref name="start"/> has exactly one answer; only kinds that need one override it.</summary>
    protected virtual bool Unique(TState start) => true;

    /// <summary>Whether the solution found is the shortest there is, so that the record can set moves against it.</summary>
    protected virtual bool KnowsShortest => true;

    protected sealed override BoxPuzzle Make(PuzzleCode code)
    {
        var random = new GameRandom(code.Seed * 3 + (int)code.Difficulty);
        var (low, high) = Band(code.Difficulty);
        BoxPuzzle? nearest = null;
        int nearestGap = int.MaxValue;
        for (int attempt = 0; attempt < Attempts || nearest == null; attempt++)
        {
            var (start, layout) = Candidate(random, code.Difficulty, code.Version);
            if (TPuzzle.IsSolved(start)) continue;
            var solution = Prove(start);
            if (!solution.Found || !Unique(start)) continue;
            int measure = MeasureOf(start, solution);
            int gap = measure < low ? low - measure : measure > high ? measure - high : 0;
            if (gap >= nearestGap) continue;
            nearestGap = gap;
            nearest = new BoxPuzzle(code, start, layout, measure, KnowsShortest && solution.Result == SolveResult.Shortest ? solution.Moves.Count : null);
            if (gap == 0) break;
        }
        return nearest;
    }

    public sealed override string? Fault(BoxPuzzle puzzle)
    {
        var start = (TState)puzzle.Start;
        if (TPuzzle.IsSolved(start)) return "already solved";
        var solution = Prove(start);
        if (!solution.Found) return "the solver finds no solution: " + solution.Result;
        if (PuzzleSearch.Play<TPuzzle, TState, TMove>(start, solution.Moves) is not { } end || !TPuzzle.IsSolved(end))
            return "the solution does not solve the board";
        if (!Unique(start)) return "more than one answer";
        return MeasureOf(start, solution) == puzzle.Measure ? null : "the measure does not match the solver's";
    }

    public sealed override object? NextMove(object board)
    {
        var solution = TPuzzle.Solve((TState)board, SolveBudget.Default);
        return solution.Found && solution.Moves.Count > 0 ? solution.Moves[0] : null;
    }

    public sealed override object BoardOf(Stage stage) => ((PuzzleStage<TPuzzle, TState, TMove>)stage).Board;

    public sealed override Vec3 TargetOf(Stage stage, object move) => Target(stage, (TMove)move);

    protected abstract Vec3 Target(Stage stage, TMove move);

    /// <summary><paramref name="steps"/> random moves from <paramref name="state"/>, for boards where a move names the
    /// cell whose piece slides into the gap: none slides straight back to where the gap just was, unless it is the only
    /// way on.</summary>
    protected static TState WalkTheGap(TState state, int steps, GameRandom random, Func<TState, TMove> gapOf)
    {
        var previous = default(TMove);
        var moves = new List<TMove>(4);
        for (int i = 0; i < steps; i++)
        {
            var gap = gapOf(state);
            moves.Clear();
            foreach (var move in TPuzzle.Moves(state))
                if (i == 0 || !EqualityComparer<TMove>.Default.Equals(move, previous)) moves.Add(move);
            // A gap with one way out goes back the way it came.
            if (moves.Count == 0) moves.Add(previous!);
            state = TPuzzle.Apply(state, moves[random.Range(0, moves.Count)])!;
            previous = gap;
        }
        return state;
    }

    /// <summary>Shuffles <paramref name="items"/> in place by <paramref name="random"/>.</summary>
    protected static void Shuffle<T>(GameRandom random, IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
