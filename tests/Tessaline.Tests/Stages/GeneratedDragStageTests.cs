/*
 * Carries generated boards from the box generators onto real stages and plays each to a win
 * through the input. Every test generates a start, opens the level, hands the start over with
 * Restore, and compares what the stage holds or shows with that start before playing. The block
 * and shift tests replay the solver's moves, while the path and nesting tests leave the play to a
 * shared driver.
 */
using Tessaline.Content;

namespace Tessaline.Tests;

/// <summary>A generated start put on its family's stage, as the box does it (the stage built for the board where
/// its layout depends on it, the start handed over through <see cref="IBoardStage.RestoreBoard"/>), shows and
/// plays to the win through the input, move by move as the solver finds them.</summary>
public class GeneratedDragStageTests
{
    /// <summary>
    /// Looking the component up by its interface lets one helper serve all four stages; the start
    /// travels as a plain object, so each caller must pass the state type its stage expects.
    /// </summary>
    static void Restore(GameRun run, object start) =>
        run.Host.Find(run.StagePath).RequireComponent<IBoardStage>().RestoreBoard(new KeptBoard(start, [], false));

    [Fact]
    public void A_generated_sliding_block_board_wins_on_the_levels_stage()
    {
        var start = (BlockState)BoxKinds.Of("blocks")!.Generate(11, Difficulty.Hard).Start;
        using var run = new GameRun().PlayLevel(29);
        // Steps 0.1 s past the stage's start wait, so the board is restored only once that has run
        // out.
        run.Host.StepSeconds(GS27.StartWait + 0.1f);
        Restore(run, start);
        var screen = BlockScreen.Read(run.Host, run.StagePath);
        Assert.Equal(start.Cells, screen.State().Cells);
        foreach (var move in BlockPuzzle.Solve(start, SolveBudget.Default).Moves) screen.SwipeAndWait(move.Block, move.Direction);
        // Here the win is checked only after a further 1.1 s, whereas the other tests check it
        // straight after the last input.
        run.Host.StepSeconds(1.1f);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void A_generated_colour_path_board_wins_on_a_stage_built_with_its_dots()
    {
        var start = (ColourPathState)BoxKinds.Of("paths")!.Generate(11, Difficulty.Hard).Start;
        using var run = new GameRun().ToMenu();
        // The template has to be replaced before PlayLevel builds the stage from it, which is why
        // the run stops at the menu first.
        run.Game.Content.ReplaceTemplate("p/GS33", root => ColourPathTemplates.Stage(root, Catalogue.Row(33)!, start.Cells));
        run.PlayLevel(46);
        Restore(run, start);
        var screen = PathScreen.Read(run.Host, run.StagePath);
        // Endpoints become letters by their distance from Endpoint, so Endpoint + 2 gives C, and
        // every other cell becomes a dot.
        string dots = string.Concat(Enumerable.Range(0, start.Cells.Count).Select(tag =>
            ColourPathRules.IsEndpoint(start.Cells[tag]) ? (char)('A' + start.Cells[tag] - ColourPathRules.Endpoint) : '.'));
        Assert.Equal(dots, string.Concat(Enumerable.Range(0, start.Cells.Count).Select(screen.Shown)));
        ColourPathsDrivers.JoinTheDots.Play(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void A_generated_shifting_grid_wins_on_the_levels_stage()
    {
        var start = (ShiftState)BoxKinds.Of("shift")!.Generate(11, Difficulty.Hard).Start;
        using var run = new GameRun().PlayLevel(43);
        Restore(run, start);
        Assert.Equal(start.Values, run.Host.Get<GS41>(run.StagePath).arrValue);
        // The button's name is the move's shift followed directly by its line; moves must be
        // pressed in solver order, as each assumes the board the previous one left.
        foreach (var move in ShiftPuzzle.Solve(start, SolveBudget.Default).Moves) run.Press($"{run.StagePath}/{move.Shift}{move.Line}");
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void A_generated_nesting_box_start_wins_on_the_levels_stage()
    {
        var start = (NestingState)BoxKinds.Of("nesting")!.Generate(11, Difficulty.Hard).Start;
        using var run = new GameRun().PlayLevel(41);
        Restore(run, start);
        // The stage's own objects are read back, so a restore that left them unmoved fails here
        // before any play.
        Assert.Equal(NestingBoxesDrivers.CellsOf(start), NestingBoxesDrivers.Read(run.Host.Find(run.StagePath)).Cells);
        NestingBoxesDrivers.NestAll.Play(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }
}
