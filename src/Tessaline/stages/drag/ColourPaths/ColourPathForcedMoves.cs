namespace Tessaline;

/// <summary>The colour paths' line-by-line solver, which grades the box's boards and proves their answer the only one.</summary>
public static class ColourPathForcedMoves
{
    /// <summary>A line-by-line solver over a board of dots: each round finds every forced move on the board as the
    /// round found it and makes them. A path end with one way on takes it, a way being ruled out when it leaves an
    /// empty cell with fewer than two open sides or parts the end from its twin; an empty cell with only two open
    /// sides, one of them a path end, is taken by that end. Every such move is in every answer, so a board these
    /// fill has one answer. The rounds that fill the board, or null when they stall or meet a contradiction (then
    /// a guess is needed, or the board has no answer), or when the board holds anything but dots and empty cells
    /// or a colour without two dots.</summary>
    public static int? Rounds(ColourPathState state)
    {
        var grid = state.Grid;
        var neighbours = new int[grid.Count][];
        for (int tag = 0; tag < grid.Count; tag++) neighbours[tag] = [.. state.NeighboursOf(tag)];
        var owner = new int[grid.Count];
        var ends = new List<int[]>();
        for (int tag = 0; tag < grid.Count; tag++)
        {
            int code = state.Cells[tag];
            owner[tag] = code == ColourPathRules.Empty ? -1 : ColourPathRules.ColourOf(code);
            if (!ColourPathRules.IsEndpoint(code)) continue;
            int colour = ColourPathRules.ColourOf(code);
            while (ends.Count <= colour) ends.Add([]);
            ends[colour] = [.. ends[colour], tag];
        }
        if (ends.Any(e => e.Length != 2) || state.Cells.Any(c => !ColourPathRules.IsEndpoint(c) && c != ColourPathRules.Empty)) return null;
        var joined = new bool[ends.Count];
        var seen = new bool[grid.Count];
        var queue = new int[grid.Count];
        var moves = new List<(int Colour, int End, int To)>();
        for (int rounds = 0; ; rounds++)
        {
            if (Array.IndexOf(owner, -1) < 0)
            {
                for (int colour = 0; colour < ends.Count; colour++)
                    if (!joined[colour] && !neighbours[ends[colour][0]].Contains(ends[colour][1])) return null;
                return rounds;
            }
            moves.Clear();
            for (int colour = 0; colour < ends.Count; colour++)
            {
                if (joined[colour]) continue;
                for (int end = 0; end < 2; end++)
                {
                    int head = ends[colour][end], twin = ends[colour][1 - end], ways = 0, way = -1;
                    foreach (int next in neighbours[head])
                        if ((owner[next] < 0 || next == twin) && Viable(colour, end, next)) { ways++; way = next; }
                    if (ways == 0) return null;
                    if (ways == 1) moves.Add((colour, end, way));
                }
            }
            for (int tag = 0; tag < grid.Count; tag++)
            {
                if (owner[tag] >= 0) continue;
                int open = 0, headColour = -1, headEnd = -1;
                foreach (int next in neighbours[tag])
                {
                    if (owner[next] < 0) { open++; continue; }
                    int colour = owner[next];
                    if (joined[colour]) continue;
                    int end = Array.IndexOf(ends[colour], next);
                    if (end < 0) continue;
                    open++;
                    headColour = colour;
                    headEnd = end;
                }
                if (open < 2) return null;
                if (open == 2 && headColour >= 0) moves.Add((headColour, headEnd, tag));
            }
            if (moves.Count == 0) return null;
            foreach (var (colour, end, to) in moves)
            {
                if (joined[colour] || ends[colour][end] == to) continue;
                if (to == ends[colour][1 - end])
                {
                    joined[colour] = true;
                    continue;
                }
                // Another move of this round took the cell, or the end has moved on: the forced moves disagree.
                if (owner[to] >= 0 || !neighbours[ends[colour][end]].Contains(to)) return null;
                owner[to] = colour;
                ends[colour][end] = to;
            }
        }

        // A step of an end is ruled out when it leaves an empty cell next to the cell it leaves with fewer than
        // two open sides, or its colour's ends no longer joined through empty cells.
        bool Viable(int colour, int end, int to)
        {
            int head = ends[colour][end], twin = ends[colour][1 - end];
            bool joins = to == twin;
            owner[head] = -2;
            if (joins) owner[twin] = -2;
            else
            {
                owner[to] = colour;
                ends[colour][end] = to;
            }
            bool viable = (joins || Joined(to, twin)) && Open(head) && (!joins || Open(twin)) && (joins || Open(to));
            owner[head] = colour;
            owner[twin] = colour;
            if (!joins)
            {
                owner[to] = -1;
                ends[colour][end] = head;
            }
            return viable;
        }

        // Every empty cell next to this one still has two open sides: empty cells or ends of unjoined colours.
        bool Open(int around)
        {
            foreach (int cell in neighbours[around])
            {
                if (owner[cell] != -1) continue;
                int open = 0;
                foreach (int next in neighbours[cell])
                    if (owner[next] == -1 || (owner[next] >= 0 && !joined[owner[next]] && Array.IndexOf(ends[owner[next]], next) >= 0)) open++;
                if (open < 2) return false;
            }
            return true;
        }

        bool Joined(int from, int to)
        {
            Array.Clear(seen);
            int read = 0, write = 0;
            queue[write++] = from;
            seen[from] = true;
            while (read < write)
            {
                foreach (int next in neighbours[queue[read++]])
                {
                    if (next == to) return true;
                    if (seen[next] || owner[next] != -1) continue;
                    seen[next] = true;
                    queue[write++] = next;
                }
            }
            return false;
        }
    }
}
