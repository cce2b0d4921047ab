using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Every position a board's blocks reach from a start, searched once breadth first, with the slides of
/// each one's shortest solution counted backwards from the positions that solve it. Positions are packed numbers:
/// each block's lower-left cell tag in five bits, block by block, alike blocks in increasing tag order so that a
/// position swapping them is the same one.</summary>
public sealed class BlockSpace
{
    /// <summary>Every position the level's blocks reach from the level's start (about 128,000), found once.</summary>
    public static readonly Lazy<BlockSpace> OfLevel = new(() => new BlockSpace(BlockTemplates.Start()));

    const int Bits = 5;
    readonly BlockBoard _board;
    readonly int _blocks;
    readonly int _cells;
    readonly int _goal;
    /// <summary>By block and cell tag: the cells the block covers from there as bits, 0 where it leaves the board.</summary>
    readonly int[][] _covers;
    /// <summary>Runs of blocks that are alike: first index and count.</summary>
    readonly List<(int First, int Count)> _alike = [];
    /// <summary>By cell tag and direction: the tag one step on, −1 off the board.</summary>
    readonly int[,] _onward;

    public BlockSpace(BlockState template)
    {
        _board = template.Board;
        var grid = _board.Grid;
        _blocks = _board.Shapes.Count;
        _cells = grid.Count;
        _goal = grid.Tag(_board.Goal);
        _onward = new int[_cells, BlockRules.Steps.Length];
        for (int tag = 0; tag < _cells; tag++)
            for (int direction = 0; direction < BlockRules.Steps.Length; direction++)
            {
                var next = grid.Cell(tag) + BlockRules.Steps[direction];
                _onward[tag, direction] = grid.Contains(next) ? grid.Tag(next) : -1;
            }
        for (int block = 0; block < _blocks; block++)
        {
            bool same = block > 1 && _board.Shapes[block].SequenceEqual(_board.Shapes[block - 1]);
            if (same) _alike[^1] = (_alike[^1].First, _alike[^1].Count + 1);
            else _alike.Add((block, 1));
        }
        _covers = new int[_blocks][];
        for (int block = 0; block < _blocks; block++)
        {
            _covers[block] = new int[_cells];
            for (int tag = 0; tag < _cells; tag++)
            {
                int bits = 0;
                foreach (var offset in _board.Shapes[block])
                {
                    var cell = grid.Cell(tag) + offset;
                    if (!grid.Contains(cell)) { bits = 0; break; }
                    bits |= 1 << grid.Tag(cell);
                }
                _covers[block][tag] = bits;
            }
        }
        Span<int> tags = stackalloc int[_blocks];
        var edges = Explore(Pack(TagsOf(template, tags)));
        Distance = DistancesToExit(_positions, edges);
    }

    /// <summary>The positions reachable from the start, in the order a breadth-first search finds them.</summary>
    readonly List<ulong> _positions = [];

    /// <summary>By packed position: where it stands in <see cref="_positions"/>.</summary>
    readonly Dictionary<ulong, int> _index = [];

    /// <summary>By position: the slides of its shortest solution, −1 where the exit cannot be reached.</summary>
    public int[] Distance { get; }

    /// <summary>The positions whose shortest solution takes <paramref name="fewest"/> to <paramref name="most"/> slides.</summary>
    public List<int> Within(int fewest, int most)
    {
        var fits = new List<int>();
        for (int i = 0; i < Distance.Length; i++)
            if (Distance[i] >= fewest && Distance[i] <= most) fits.Add(i);
        return fits;
    }

    /// <summary>Breadth first from <paramref name="start"/>, keeping every slide found.</summary>
    List<(int From, int To)> Explore(ulong start)
    {
        var index = _index;
        index[start] = 0;
        var edges = new List<(int From, int To)>();
        _positions.Add(start);
        Span<int> tags = stackalloc int[_blocks];
        for (int at = 0; at < _positions.Count; at++)
        {
            Unpack(_positions[at], tags);
            int taken = 0;
            for (int block = 0; block < _blocks; block++) taken |= _covers[block][tags[block]];
            for (int block = 0; block < _blocks; block++)
            {
                int from = tags[block];
                var covers = _covers[block];
                int others = taken & ~covers[from];
                for (int direction = 0; direction < BlockRules.Steps.Length; direction++)
                {
                    int to = from;
                    for (int step = _onward[to, direction]; step >= 0 && covers[step] != 0 && (covers[step] & others) == 0; step = _onward[to, direction]) to = step;
                    if (to == from) continue;
                    tags[block] = to;
                    ulong next = Pack(tags);
                    tags[block] = from;
                    if (!index.TryGetValue(next, out int found))
                    {
                        found = _positions.Count;
                        index[next] = found;
                        _positions.Add(next);
                    }
                    edges.Add((at, found));
                }
            }
        }
        return edges;
    }

    /// <summary>Breadth first backwards from the solved positions along the slides that lead into them.</summary>
    int[] DistancesToExit(List<ulong> positions, List<(int From, int To)> edges)
    {
        var first = new int[positions.Count + 1];
        foreach (var (_, to) in edges) first[to + 1]++;
        for (int i = 0; i < positions.Count; i++) first[i + 1] += first[i];
        var into = new int[edges.Count];
        var fill = (int[])first.Clone();
        foreach (var (from, to) in edges) into[fill[to]++] = from;
        var distance = new int[positions.Count];
        Array.Fill(distance, -1);
        var queue = new Queue<int>();
        for (int i = 0; i < positions.Count; i++)
            if ((int)(positions[i] & ((1UL << Bits) - 1)) == _goal)
            {
                distance[i] = 0;
                queue.Enqueue(i);
            }
        while (queue.Count > 0)
        {
            int at = queue.Dequeue();
            for (int k = first[at]; k < first[at + 1]; k++)
            {
                int from = into[k];
                if (distance[from] >= 0) continue;
                distance[from] = distance[at] + 1;
                queue.Enqueue(from);
            }
        }
        return distance;
    }

    ulong Pack(Span<int> tags)
    {
        Span<int> sorted = stackalloc int[_blocks];
        tags.CopyTo(sorted);
        foreach (var (first, count) in _alike) sorted.Slice(first, count).Sort();
        ulong packed = 0;
        for (int block = _blocks - 1; block >= 0; block--) packed = packed << Bits | (uint)sorted[block];
        return packed;
    }

    void Unpack(ulong packed, Span<int> tags)
    {
        for (int block = 0; block < _blocks; block++, packed >>= Bits) tags[block] = (int)(packed & ((1UL << Bits) - 1));
    }

    /// <summary>A shortest solution of <paramref name="state"/> read off the distances, each slide to a position one
    /// slide nearer the exit; none where the exit cannot be reached or the position lies outside the space.</summary>
    public Solution<BlockMove> Solve(BlockState state)
    {
        Span<int> tags = stackalloc int[_blocks];
        if (!_index.TryGetValue(Pack(TagsOf(state, tags)), out int position) || Distance[position] < 0) return Solution<BlockMove>.NoSolution();
        var moves = new List<BlockMove>();
        for (int left = Distance[position]; left > 0; left--)
            foreach (var move in BlockPuzzle.Moves(state))
            {
                var next = BlockPuzzle.Apply(state, move)!;
                if (Distance[_index[Pack(TagsOf(next, tags))]] != left - 1) continue;
                moves.Add(move);
                state = next;
                break;
            }
        return Solution<BlockMove>.Shortest(moves);
    }

    Span<int> TagsOf(BlockState state, Span<int> tags)
    {
        for (int block = 0; block < _blocks; block++) tags[block] = _board.Grid.Tag(state.Cells[block]);
        return tags;
    }

    public BlockState State(int position)
    {
        Span<int> tags = stackalloc int[_blocks];
        Unpack(_positions[position], tags);
        var cells = new Vec2[_blocks];
        for (int block = 0; block < _blocks; block++) cells[block] = _board.Grid.Cell(tags[block]);
        return new BlockState(_board, cells);
    }
}
