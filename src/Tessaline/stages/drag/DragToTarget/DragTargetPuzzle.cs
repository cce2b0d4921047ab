using Tessaline.Platform;

namespace Tessaline;

/// <summary>A picture position: each piece's true place (shared, never changes) and where it lies now, exactly
/// where it was let go.</summary>
public sealed class DragTargetState
{
    public DragTargetState(IReadOnlyList<Vec2> places, IReadOnlyList<Vec2> positions)
        : this(places.ToArray(), positions.ToArray())
    {
        if (places.Count != positions.Count) throw new ArgumentException($"{positions.Count} positions for {places.Count} places");
    }

    DragTargetState(Vec2[] places, Vec2[] positions)
    {
        _places = places;
        _positions = positions;
    }

    readonly Vec2[] _places;
    readonly Vec2[] _positions;

    public IReadOnlyList<Vec2> Places => _places;
    public IReadOnlyList<Vec2> Positions => _positions;

    public bool IsPlaced(int piece) => DragTargetRules.IsPlaced(_positions[piece], _places[piece]);

    public DragTargetState With(int piece, Vec2 position)
    {
        var positions = (Vec2[])_positions.Clone();
        positions[piece] = position;
        return new DragTargetState(_places, positions);
    }
}

/// <summary>A piece let go at <paramref name="Position"/> (its anchored position).</summary>
public readonly record struct DragTargetMove(int Piece, Vec2 Position);

/// <summary>The drag-to-target picture as a puzzle: a piece goes down wherever it is let go, and the picture is
/// whole when every piece lies near its place.</summary>
public sealed class DragTargetPuzzle : IPuzzle<DragTargetState, DragTargetMove>
{
    DragTargetPuzzle() { }

    /// <summary>Each piece away from its place, dropped exactly there, in piece order.</summary>
    public static IEnumerable<DragTargetMove> Moves(DragTargetState state)
    {
        for (int piece = 0; piece < state.Places.Count; piece++)
            if (!state.IsPlaced(piece)) yield return new DragTargetMove(piece, state.Places[piece]);
    }

    /// <summary>The piece where it was let go; null for a piece that is not there or a drop where it already lies.</summary>
    public static DragTargetState? Apply(DragTargetState state, DragTargetMove move) =>
        move.Piece < 0 || move.Piece >= state.Positions.Count || state.Positions[move.Piece] == move.Position
            ? null : state.With(move.Piece, move.Position);

    public static bool IsSolved(DragTargetState state)
    {
        for (int piece = 0; piece < state.Places.Count; piece++)
            if (!state.IsPlaced(piece)) return false;
        return true;
    }

    /// <summary>Every piece away from its place dropped there once: each of them must be moved at least once, so no
    /// solution is shorter, and no board is a dead end.</summary>
    public static Solution<DragTargetMove> Solve(DragTargetState state, SolveBudget budget) => Solution<DragTargetMove>.Shortest([.. Moves(state)]);
}
