/*
 * Times path, swipe and number solvers through one benchmark method that is run for each named
 * board. A table maps each name to a delegate that builds a start state, solves it and returns
 * whether a solution was found. The table's keys feed the benchmark's parameter, so a new entry
 * becomes a new case by itself. The states are built inside the delegates, so that work counts in
 * the measured time and bytes.
 */
using BenchmarkDotNet.Attributes;
using Tessaline;
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>Each path, swipe and number family's solver from the start of its hardest board, as a hint or a
/// test calls it: no game is booted.</summary>
[MemoryDiagnoser]
public class PathSolverBenchmarks
{
    static readonly Dictionary<string, Func<bool>> Hardest = new()
    {
        ["cycling 48"] = () => CyclingPuzzle.Solve(CyclingState.Start(CyclingTemplates.LinkedWheelsBoard), SolveBudget.Default).Found,
        ["direction path 50"] = () => DirectionPathPuzzle.Solve(DirectionPathState.Start(DirectionPathBoards.Big), SolveBudget.Default).Found,
        ["jump tour 49"] = () => JumpTourPuzzle.Solve(JumpTourState.Start(JumpTourBoards.Knight), SolveBudget.Default).Found,
        ["one stroke 10"] = () => OneStrokePuzzle.Solve(OneStrokeState.Start(OneStrokeTemplates.Envelope), SolveBudget.Default).Found,
        ["paired pieces 52"] = () => PairedPiecesPuzzle.Solve(new(PairedPiecesTemplates.Board, PairedPiecesTemplates.Starts[0], PairedPiecesTemplates.Starts[1]), SolveBudget.Default).Found,
        ["sequence 59"] = () => SequencePuzzle.Solve(new SequenceState(SequenceTemplates.BubblesBoard, 0), SolveBudget.Default).Found,
        ["code 58"] = () => CodePuzzle.Solve(CodeState.Start(SequenceTemplates.MixesBoard), SolveBudget.Default).Found,
        ["swap 23"] = () => SwapPuzzle.Solve(SwapState.Of(SwapGoal.Equations, SwapTemplates.EquationsStart), SolveBudget.Default).Found,
        ["swipe slide 39"] = () => SwipeSlidePuzzle.Solve(SwipeSlideState.Start(SwipeSlideTemplates.Ice), SolveBudget.Default).Found,
        ["toggle walk 51"] = () => ToggleWalkPuzzle.Solve(WalkStart(), SolveBudget.Default).Found,
        ["turning window 60"] = () => TurningWindowPuzzle.Solve(
            TurningWindowState.Of(TurningWindowTemplates.Five.Width, 2, TurningWindowTemplates.Five.Colours, Vec2.Zero), SolveBudget.Default).Found,
    };

    static ToggleWalkState WalkStart()
    {
        int cells = ToggleWalkTemplates.Width * ToggleWalkTemplates.Width;
        // A cell listed in StartOff begins at 0 and any other at 1: if StartOff holds 3, element 3
        // is 0. The array gets one element per cell, the same count the board is given.
        return ToggleWalkState.Of(new ToggleWalkBoard(ToggleWalkTemplates.Width, cells),
            [.. Enumerable.Range(0, cells).Select(b => ToggleWalkTemplates.StartOff.Contains(b) ? 0 : 1)]);
    }

    public static IEnumerable<string> Families => Hardest.Keys;

    /// <summary>
    /// BenchmarkDotNet sets this before Solve runs; a name missing from the table makes the lookup
    /// throw KeyNotFoundException.
    /// </summary>
    [ParamsSource(nameof(Families))]
    public string Family { get; set; } = "";

    [Benchmark]
    public bool Solve() => Hardest[Family]();
}
