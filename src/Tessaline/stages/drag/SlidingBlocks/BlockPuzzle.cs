using Tessaline.Platform;

namespace Tessaline;

/// <summary>What never changes on a sliding-block board: its size, each block's cells as offsets from its
/// reference cell, and the cell block 0 must reach. Blocks of the same shape (block 0 aside) are alike to the
/// solver, so positions that only swap them count once.</summary>
public sealed class BlockBoard
{
    public BlockBoard(int width, int height, IReadOnlyList<IReadOnlyList<Vec2>> shapes, Vec2 goal)
    {
        Grid = new Grid(width, height);
        Shapes = [.. shapes.Select(s => (IReadOnlyList<Vec2>)[.. s])];
        Goal = goal;
        var kinds = new List<string> { "" };
        _kindOf = new int[Shapes.Count];
        for (int block = 1; block < Shapes.Count; block++)
        {
            string shape = string.Join(";", Shapes[block].Select(o => $"{o.X},{o.Y}").Order(StringComparer.Ordinal));
            int kind = kinds.IndexOf(shape, 1);
            if (kind < 0)
            {
                kind = kinds.Count;
                kinds.Add(shape);
            }
            _kindOf[block] = kind;
        }
        _kinds = kinds.Count;
        _bits = 1;
        while (1 << _bits < Grid.Count) _bits++;
        if (_bits * Shapes.Count > 128) throw new ArgumentException($"{Shapes.Count} blocks on {Grid.Count} cells are more than a position key holds");
    }

    public Grid Grid { get; }
    public IReadOnlyList<IReadOnlyList<Vec2>> Shapes { get; }
    public Vec2 Goal { get; }

    readonly int[] _kindOf;
    readonly int _kinds;
    readonly int _bits;

    /// <summary>The position as a number: block 0's cell, then the cells of each kind of block in increasing order.</summary>
    internal UInt128 Key(IReadOnlyList<Vec2> cells)
    {
        UInt128 key = 0;
        Span<int> tags = stackalloc int[cells.Count];
        for (int kind = 0; kind < _kinds; kind++)
        {
            int count = 0;
            for (int block = 0; block < cells.Count; block++)
                if (_kindOf[block] == kind) tags[count++] = Grid.Tag(cells[block]);
            tags[..count].Sort();
            for (int i = 0; i < count; i++) key = key << _bits | (uint)tags[i];
        }
        return key;
    }
}

/// <summary>A sliding-block position: the reference cell of every block, on a board shared between copies.</summary>
public sealed class BlockState
{
    public BlockState(BlockBoard board, IReadOnlyList<Vec2> cells) : this(board, cells.ToArray())
    {
        if (cells.Count != board.Shapes.Count) throw new ArgumentException($"{cells.Count} cells for {board.Shapes.Count} blocks");
    }

    BlockState(BlockBoard board, Vec2[] cells)
    {
        Board = board;
        _cells = cells;
    }

    readonly Vec2[] _cells;

    public BlockBoard Board { get; }
    public IReadOnlyList<Vec2> Cells => _cells;

    /// <summary>A copy with <paramref name="block"/> on <paramref name="cell"/>.</summary>
    public BlockState With(int block, Vec2 cell)
    {
        var cells = (Vec2[])_cells.Clone();
        cells[block] = cell;
        return new BlockState(Board, cells);
    }

    /// <summary>Which board cells the blocks cover (1) and which are free (0), leaving <paramref name="except"/> out.</summary>
    public int[] Taken(int except = -1)
    {
        var taken = new int[Board.Grid.Count];
        for (int block = 0; block < Cells.Count; block++)
            if (block != except) BlockRules.Mark(taken, Board.Grid, Cells[block], Board.Shapes[block]);
        return taken;
    }
}

/// <summary>A swipe of one block: 0 left, 1 right, 2 up, 3 down.</summary>
public readonly record struct BlockMove(int Block, int Direction);

/// <summary>The sliding blocks as a puzzle: each swipe slides a block as far as it fits; solved when block 0
/// stands on the goal. A swipe that moves nothing is refused, so every move changes the position.</summary>
public sealed class BlockPuzzle : IPuzzle<BlockState, BlockMove>
{
    BlockPuzzle() { }

    /// <summary>The swipes that slide a block at least one cell, block by block, each in direction order.</summary>
    public static IEnumerable<BlockMove> Moves(BlockState state)
    {
        var grid = state.Board.Grid;
        var taken = state.Taken();
        for (int block = 0; block < state.Cells.Count; block++)
        {
            var cell = state.Cells[block];
            var shape = state.Board.Shapes[block];
            // The moving block does not stand in its own way.
            BlockRules.Mark(taken, grid, cell, shape, 0);
            for (int direction = 0; direction < BlockRules.Steps.Length; direction++)
                if (BlockRules.Slide(cell, shape, BlockRules.Steps[direction], taken, grid) != cell) yield return new BlockMove(block, direction);
            BlockRules.Mark(taken, grid, cell, shape, 1);
        }
    }

    public static BlockState? Apply(BlockState state, BlockMove move)
    {
        var from = state.Cells[move.Block];
        var to = BlockRules.Slide(from, state.Board.Shapes[move.Block], BlockRules.Steps[move.Direction], state.Taken(move.Block), state.Board.Grid);
        return to == from ? null : state.With(move.Block, to);
    }

    public static bool IsSolved(BlockState state) => state.Cells[0] == state.Board.Goal;

    /// <summary>Breadth first over positions in which alike blocks are interchangeable: a shortest run of
    /// swipes, or the proof that block 0 can never reach the goal.</summary>
    public static Solution<BlockMove> Solve(BlockState state, SolveBudget budget) =>
        PuzzleSearch.Shortest<BlockPuzzle, BlockState, BlockMove, UInt128>(state, s => s.Board.Key(s.Cells), budget);
}
