using Tessaline.Platform;

namespace Tessaline;

/// <summary>What a press of the turning window does: shift the window a column left or right, or turn its pieces.</summary>
public enum WindowMove { Left, Right, Turn }

/// <summary>The colours of a turning-window grid by cell (column + row · width) and the window's first cell.</summary>
public sealed class TurningWindowState
{
    readonly int[] _colours;

    public int Width { get; }
    public int Height { get; }
    public Vec2 Window { get; }

    internal TurningWindowState(int width, int height, int[] colours, Vec2 window)
    {
        Width = width;
        Height = height;
        _colours = colours;
        Window = window;
    }

    /// <summary>A state from a stage's colours, which are copied.</summary>
    public static TurningWindowState Of(int width, int height, IReadOnlyList<int> colours, Vec2 window) => new(width, height, [.. colours], window);

    public IReadOnlyList<int> Colours => _colours;

    internal int[] CopyColours() => (int[])_colours.Clone();

    /// <summary>The colours, three bits a cell, and the window's first cell.</summary>
    public (long Colours, int Window) Key
    {
        get
        {
            long colours = 0;
            for (int i = 0; i < _colours.Length; i++) colours |= (long)_colours[i] << 3 * i;
            return (colours, (int)Window.X + (int)Window.Y * Width);
        }
    }
}

/// <summary>The turning window's back end. A shift past the grid's edge is refused; the solver searches breadth
/// first for the fewest presses. Grids of up to 21 cells and eight colours.</summary>
public sealed class TurningWindowPuzzle : IPuzzle<TurningWindowState, WindowMove>
{
    TurningWindowPuzzle() { }

    public static IEnumerable<WindowMove> Moves(TurningWindowState state) => [WindowMove.Left, WindowMove.Right, WindowMove.Turn];

    public static TurningWindowState? Apply(TurningWindowState state, WindowMove move)
    {
        var grid = new Grid(state.Width, state.Height);
        var window = state.Window;
        switch (move)
        {
            case WindowMove.Left:
                var left = window + new Vec2(-1, 0);
                return grid.Contains(left) ? new TurningWindowState(state.Width, state.Height, state.CopyColours(), left) : null;
            case WindowMove.Right:
                // The test is on the window's far corner after the shift.
                return grid.Contains(window + new Vec2(2, 1))
                    ? new TurningWindowState(state.Width, state.Height, state.CopyColours(), window + new Vec2(1, 0))
                    : null;
            case WindowMove.Turn:
                var colours = state.CopyColours();
                TurningWindowRules.Turn(colours, (int)window.X, (int)window.Y, state.Width);
                return new TurningWindowState(state.Width, state.Height, colours, window);
            default:
                return null;
        }
    }

    public static bool IsSolved(TurningWindowState state) => TurningWindowRules.IsSorted(state.Colours, state.Width);

    public static Solution<WindowMove> Solve(TurningWindowState state, SolveBudget budget) =>
        PuzzleSearch.Shortest<TurningWindowPuzzle, TurningWindowState, WindowMove, (long, int)>(state, s => s.Key, budget);
}
