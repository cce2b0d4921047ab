using Tessaline.Content;
using Tessaline.Platform;
using static Tessaline.Tests.SwapPuzzlesDrivers;

namespace Tessaline.Tests;

public class SwapPuzzlesTests
{
    const int TilesLevel = 11, MendLevel = 19, PairsLevel = 21, EquationsLevel = 25, MagicLevel = 27;

    public static TheoryData<int> EveryLevel => new([TilesLevel, MendLevel, PairsLevel, EquationsLevel, MagicLevel]);

    /// <summary>The element a player presses for a cell: tiles, cells, or cells inside an equation's row.</summary>
    static string CellPath(GameRun run, int cell)
    {
        string[] candidates = [$"{run.StagePath}/Tile{cell}", $"{run.StagePath}/Cell{cell}",
            .. Enumerable.Range(0, 3).Select(r => $"{run.StagePath}/Equation{r}/Cell{cell}")];
        return candidates.First(p => run.Game.Find(p) != null);
    }

    static void Press(GameRun run, string cells)
    {
        foreach (int cell in Numbers(cells)) run.Host.Click(CellPath(run, cell));
    }

    static int[] Numbers(string list) => list.Length == 0 ? [] : [.. list.Split(',').Select(int.Parse)];

    /// <summary>The stage's values, its selected cell and its press handler, whichever swap stage it is.</summary>
    static (List<int> Values, Func<int> Selected, Action<int> Press) Stage(GameRun run) =>
        run.Host.Find(run.StagePath).Components.OfType<Stage>().First() switch
        {
            NumberSwapStage s => (s.arrValue, () => s.inB_S, s.buttonGames),
            GS40 s => (s.arrValue, () => s.inID, s.btnGames),
            GS17 s => (s.arrValue, () => s.inI_Sel, s.btnGame),
            var other => throw new InvalidOperationException($"{other} is no swap stage"),
        };

    /// <summary>Lays out a board no play reaches (one already whole) as a kept board comes back.</summary>
    static void SetBoard(GameRun run, int[] values)
    {
        var stage = run.Host.Get<PuzzleStage<SwapPuzzle, SwapState, int>>(run.StagePath);
        stage.RestoreBoard(new KeptBoard(SwapState.Of(stage.Board.Goal, values), [], false));
    }

    static NumberBoard ReadBoard(GameRun run, int level) => level switch
    {
        TilesLevel => NumberBoard.Read(run, "Tile", NumberBoard.TileValue, NumberBoard.Sums),
        MagicLevel => NumberBoard.Read(run, "Cell", NumberBoard.LabelValue, NumberBoard.Sums),
        _ => NumberBoard.ReadEquations(run),
    };

    static Func<IReadOnlyList<int>, bool> StageRule(int level) => level switch
    {
        TilesLevel => SwapRules.SumsHold,
        MagicLevel => SwapRules.IsMagic,
        _ => SwapRules.EquationsHold,
    };

    /// <summary>The board as the screen shows it: the numbers 1 to 9, a rule whose solutions are exactly
    /// those of the stage's own test, a start that is not solved, and a nearest solution that a person finds
    /// within a few swaps.</summary>
    [Theory]
    [InlineData(TilesLevel, 9, 3)]
    [InlineData(EquationsLevel, 12, 4)]
    [InlineData(MagicLevel, 8, 4)]
    public void Each_number_board_shows_its_rule_and_a_start_a_few_swaps_from_a_solution(int level, int solutionCount, int swaps)
    {
        using var run = new GameRun().PlayLevel(level);
        var board = ReadBoard(run, level);
        Assert.Equal(Enumerable.Range(1, 9), board.Values.Order());
        Assert.Equal(board.Values, Stage(run).Values);

        var solutions = board.Solutions();
        Assert.Equal(solutionCount, solutions.Count);
        var stageRule = StageRule(level);
        var byStage = new NumberBoard(board.Values, board.Paths, v => stageRule(v)).Solutions();
        Assert.Equal(solutions.Select(s => string.Concat(s)).Order(), byStage.Select(s => string.Concat(s)).Order());

        Assert.False(board.Rule(board.Values));
        Assert.Equal(swaps, solutions.Min(s => SwapCount(board.Values, s)));
        if (level == EquationsLevel) Assert.All(solutions, s => Assert.Equal(5, s[8]));
    }

    /// <summary>The sums the badges ask for, as "cells=sum" by badge: rows, columns, then the diagonals.</summary>
    [Theory]
    [InlineData(TilesLevel, "012=8 345=18 678=19 036=14 147=15 258=16")]
    [InlineData(MagicLevel, "012=15 345=15 678=15 036=15 147=15 258=15 048=15 246=15")]
    public void The_badges_stand_in_line_with_the_cells_whose_sum_they_show(int level, string expected)
    {
        using var run = new GameRun().PlayLevel(level);
        var cells = Enumerable.Range(0, 9).Select(i => run.Host.Find(CellPath(run, i))).ToArray();
        var lines = NumberBoard.SumLines(run, cells);
        Assert.Equal(expected, string.Join(" ", lines.Select(l => string.Concat(l.Cells) + "=" + l.Target)));
    }

    /// <summary>After each of a few swaps, a badge or mark shows its tick exactly while its line holds.</summary>
    [Theory]
    [InlineData(TilesLevel, "1,6 8,7 4,3")]
    [InlineData(MagicLevel, "0,3 4,1")]
    [InlineData(EquationsLevel, "1,7 2,0 3,4")]
    public void A_tick_shows_exactly_the_lines_that_hold(int level, string swaps)
    {
        using var run = new GameRun().PlayLevel(level);
        var values = Stage(run).Values;
        foreach (string swap in (" " + swaps).Split(' '))
        {
            Press(run, swap);
            run.Host.Step();
            var (met, open) = level == EquationsLevel ? (SwapSprites.RuleMet, SwapSprites.RuleOpen) : (SwapSprites.SumMet, SwapSprites.SumGoal);
            foreach (var (rule, mark) in Marks(run, level))
                Assert.Equal(rule([.. values]) ? met : open, mark.Sprite!.Path);
        }
    }

    /// <summary>Each mark with the rule the screen gives it: a badge's line and sum, or an equation's row.</summary>
    static IEnumerable<(Func<int[], bool>, Image)> Marks(GameRun run, int level)
    {
        if (level == EquationsLevel)
        {
            for (int r = 0; run.Game.Find($"{run.StagePath}/Equation{r}") is { } row; r++)
                yield return (Equation.Parse(NumberBoard.RowTokens(row)), row.Find("Mark")!.RequireComponent<Image>());
            yield break;
        }
        var cells = Enumerable.Range(0, 9).Select(i => run.Host.Find(CellPath(run, i))).ToArray();
        var lines = NumberBoard.SumLines(run, cells);
        for (int k = 0; k < lines.Count; k++)
        {
            var line = lines[k];
            yield return (v => line.Cells.Sum(c => v[c]) == line.Target, run.Host.Get<Image>($"{run.StagePath}/Sum{k}"));
        }
    }

    /// <summary>Presses on cells 0 and 1 and what follows: the selected cell, whether the two exchanged, and how
    /// many clicks sounded. The equations click only for an exchange that leaves them false; the other
    /// boards click on every press they take.</summary>
    [Theory]
    [InlineData(EquationsLevel, "0", 0, false, 0)]
    [InlineData(EquationsLevel, "0,0", -1, false, 0)]
    [InlineData(EquationsLevel, "0,1", -1, true, 1)]
    [InlineData(EquationsLevel, "0,1,0", 0, true, 1)]
    [InlineData(MagicLevel, "0", 0, false, 1)]
    [InlineData(MagicLevel, "0,0", -1, false, 2)]
    [InlineData(MagicLevel, "0,1", -1, true, 2)]
    [InlineData(TilesLevel, "1", 1, false, 1)]
    [InlineData(TilesLevel, "0,0", -1, false, 2)]
    [InlineData(TilesLevel, "1,0", -1, true, 2)]
    [InlineData(MendLevel, "0", 0, false, 1)]
    [InlineData(MendLevel, "0,0", -1, false, 2)]
    [InlineData(MendLevel, "0,1", -1, true, 2)]
    [InlineData(PairsLevel, "1,0,1", 1, true, 3)]
    public void A_press_selects_a_cell_the_next_exchanges_or_lets_go(int level, string presses, int selected, bool exchanged, int clicks)
    {
        using var run = new GameRun().PlayLevel(level);
        var (values, selection, _) = Stage(run);
        var expected = values.ToArray();
        if (exchanged) (expected[0], expected[1]) = (expected[1], expected[0]);
        run.Host.Audio.Clear();

        Press(run, presses);

        Assert.Equal(selected, selection());
        Assert.Equal(expected, values);
        Assert.Equal(clicks, run.Host.Audio.CountOf("button"));
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
    }

    /// <summary>A board that is already whole (no play reaches one unwon: every exchange tests the board) wins on the
    /// press that lets its selected cell go, on every swap stage: each press goes through the rules, which test the
    /// board after every move. Before the back end, the number boards let the cell go without a test.</summary>
    [Theory]
    [InlineData(MendLevel, "0,1,2,3,4,5,6,7,8")]
    [InlineData(MagicLevel, "2,7,6,9,5,1,4,3,8")]
    [InlineData(TilesLevel, "1,2,5,6,4,8,7,9,3")]
    [InlineData(EquationsLevel, "7,2,9,3,1,4,8,6,5")]
    public void Pressing_the_selected_cell_again_tests_the_board(int level, string solved)
    {
        using var run = new GameRun().PlayLevel(level);
        SetBoard(run, Numbers(solved));

        Press(run, "4,4");

        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
    }

    [Fact]
    public void Rows_and_columns_of_15_without_the_diagonals_are_not_a_magic_square()
    {
        using var run = new GameRun().PlayLevel(MagicLevel);
        var values = Stage(run).Values;
        // Columns 0 and 1 of a magic square exchanged: every row and column still makes 15, no diagonal does.
        SetBoard(run, [2, 9, 4, 5, 7, 3, 1, 6, 8]);

        Press(run, "0,1");
        run.Host.Step();

        Assert.Equal([9, 2, 4, 5, 7, 3, 1, 6, 8], values);
        Assert.Equal(ControlGames.GAMES_PLAY, ControlGames.inStatus);
        string[] badges = [.. Enumerable.Range(0, 8).Select(k => run.Host.Get<Image>($"{run.StagePath}/Sum{k}").Sprite!.Path)];
        Assert.Equal([.. Enumerable.Repeat(SwapSprites.SumMet, 6), SwapSprites.SumGoal, SwapSprites.SumGoal], badges);
    }

    /// <summary>The third equation multiplies: e × (7 − f) = d.</summary>
    [Theory]
    [InlineData("0,0,0,12,3,3,0,0,0", false, false, true)]
    [InlineData("0,0,0,12,3,4,0,0,0", false, false, false)]
    [InlineData("0,0,0,4,1,3,0,0,0", false, false, true)]
    [InlineData("7,2,9,1,0,0,8,6,5", true, true, false)]
    [InlineData("2,3,1,1,0,0,9,5,5", true, true, false)]
    public void The_equations_hold_as_integer_arithmetic(string values, bool first, bool second, bool third)
    {
        int[] v = Numbers(values);
        Assert.Equal((first, second, third), (SwapRules.FirstEquation(v), SwapRules.SecondEquation(v), SwapRules.ThirdEquation(v)));
    }

    /// <summary>The selected number pulses between its own size and a tenth more, the selected piece fades out
    /// and in; the next press puts both back to rest.</summary>
    [Theory]
    [InlineData(TilesLevel)]
    [InlineData(EquationsLevel)]
    [InlineData(MagicLevel)]
    [InlineData(MendLevel)]
    public void The_selected_cell_pulses_until_the_next_press_puts_it_to_rest(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        var cell = run.Host.Find(CellPath(run, 0));
        var image = cell.RequireComponent<Image>();
        bool picture = level == MendLevel;
        Press(run, "0");
        var seen = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            run.Host.Step();
            seen.Add(picture ? image.Color.A : cell.Rect.Scale.X);
        }
        if (picture) Assert.True(seen.Min() < 0.2f && seen.Max() > 0.9f, $"alpha between {seen.Min()} and {seen.Max()}");
        else Assert.True(seen.Min() < 1.02f && seen.Max() > 1.08f && seen.Max() <= 1.1f + 1e-4f, $"scale between {seen.Min()} and {seen.Max()}");

        Press(run, "1");
        run.Host.StepSeconds(0.5f);
        Assert.Equal(Vec3.One, cell.Rect.Scale);
        Assert.Equal(Color.White, image.Color);
    }

    /// <summary>Only the tiles take presses when the level is not being played: they watch their won flag alone.</summary>
    [Theory]
    [InlineData(TilesLevel, true)]
    [InlineData(EquationsLevel, false)]
    [InlineData(MagicLevel, false)]
    [InlineData(MendLevel, false)]
    [InlineData(PairsLevel, false)]
    public void A_press_outside_play_is_taken_only_by_the_tiles(int level, bool taken)
    {
        using var run = new GameRun().PlayLevel(level);
        var (values, selection, _) = Stage(run);
        var start = values.ToArray();
        ControlGames.inStatus = ControlGames.GAMES_PAUSE;
        run.Host.Audio.Clear();

        Press(run, "0,1");

        Assert.Equal(taken, !start.SequenceEqual(values));
        Assert.Equal(taken, run.Host.Audio.OneShots.Count > 0);
        Assert.Equal(-1, selection());
    }

    /// <summary>Every level won by its driver is frozen: even back in play, the won flag refuses a press.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_won_board_takes_no_more_presses(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        LevelTable.DriverOf(level).Win(run);
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        var (values, selection, press) = Stage(run);
        var won = values.ToArray();
        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        run.Host.Audio.Clear();

        press(0);
        press(1);

        Assert.Equal(won, values);
        Assert.Equal(-1, selection());
        Assert.Empty(run.Host.Audio.OneShots);
    }

    /// <summary>The small picture starts with no piece home, six swaps from whole; the large one is whole but
    /// for exactly the three pairs the demonstration swaps back.</summary>
    [Theory]
    [InlineData(MendLevel, 9, "")]
    [InlineData(PairsLevel, 20, "5-17 7-16 9-14")]
    public void The_pictures_start_as_their_levels_need(int level, int cells, string swappedPairs)
    {
        using var run = new GameRun().PlayLevel(level);
        var pieces = Pieces(run);
        Assert.Equal(cells, pieces.Length);
        Assert.Equal(Enumerable.Range(0, cells), pieces.Order());
        Assert.Equal(pieces, Stage(run).Values);
        int[] home = [.. Enumerable.Range(0, cells)];
        if (swappedPairs.Length == 0)
        {
            Assert.DoesNotContain(Enumerable.Range(0, cells), i => pieces[i] == i);
            Assert.Equal(6, SwapCount(pieces, home));
            return;
        }
        var pairs = Enumerable.Range(0, cells).Where(i => pieces[i] != i && i < pieces[i]).Select(i => $"{i}-{pieces[i]}");
        Assert.Equal(swappedPairs, string.Join(" ", pairs));
        Assert.All(Enumerable.Range(0, cells), i => Assert.Equal(i, pieces[pieces[i]]));
    }

    // ---- The demonstration of stage 19 ----

    /// <summary>The hint scene as a player reaches it: from the play scene, which leaves the level in play.</summary>
    static GameRun OpenDemonstration()
    {
        var run = new GameRun().ToMenu();
        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        return run.OpenHint(PairsLevel);
    }

    static void AssertPointerOver(GameRun run, int cell)
    {
        var pointer = GameTouchTutorial.mGTT!;
        Assert.True(pointer.GameObject.ActiveInHierarchy, "the pointer is hidden");
        var expected = run.Host.Find($"{run.HintPath}/Cell{cell}").Rect.WorldPosition + pointer.mPosOffer;
        Assert.True(Vec3.Distance(expected, pointer.Rect.WorldPosition) < 1e-3f, $"pointer at {pointer.Rect.WorldPosition}, not over cell {cell}");
    }

    [Fact]
    public void The_demonstration_swaps_its_three_pairs_back_one_press_a_second_then_rests_and_plays_again()
    {
        int[] played;
        using (var play = new GameRun().PlayLevel(PairsLevel)) played = Pieces(play);
        using var run = OpenDemonstration();
        var guide = run.Host.Get<GH19>(run.HintPath);
        var start = Pieces(run, run.HintPath);
        Assert.Equal(played, start);
        Assert.Equal([17, 5, 14, 9, 16, 7], guide.arrPress);
        AssertPointerOver(run, 17);
        run.Host.Audio.Clear();

        int[] presses = [17, 5, 14, 9, 16, 7];
        var board = start.ToArray();
        for (int step = 0; step < presses.Length; step++)
        {
            run.Host.StepUntil(() => guide.mIndex == step + 1, 2.5f, $"press {step}");
            var cell = run.Host.Get<Image>($"{run.HintPath}/Cell{presses[step]}");
            if (step % 2 == 0)
            {
                Assert.Equal(GH19.SelectedAlpha, cell.Color.A, 3);
            }
            else
            {
                (board[presses[step - 1]], board[presses[step]]) = (board[presses[step]], board[presses[step - 1]]);
                Assert.Equal(Color.White, cell.Color);
                Assert.Equal(Color.White, run.Host.Get<Image>($"{run.HintPath}/Cell{presses[step - 1]}").Color);
            }
            Assert.Equal(board, Pieces(run, run.HintPath));
            Assert.Equal(step + 1, run.Host.Audio.CountOf("button"));
            var at = cell.Rect.WorldPosition;
            Assert.Contains(run.Game.Roots, r => r.Name == "touch" && !r.IsDestroyed && Vec3.Distance(r.Rect.WorldPosition, at) < 1e-3f);
            if (step + 1 < presses.Length) AssertPointerOver(run, presses[step + 1]);
        }
        Assert.Equal(Enumerable.Range(0, start.Length), Pieces(run, run.HintPath));
        Assert.False(GameTouchTutorial.mGTT!.GameObject.ActiveInHierarchy);

        // A rest of about four seconds with the pointer hidden, then the same board as at the start, and again.
        run.Host.StepSeconds(3.9f);
        Assert.Equal(Enumerable.Range(0, start.Length), Pieces(run, run.HintPath));
        Assert.False(GameTouchTutorial.mGTT!.GameObject.ActiveInHierarchy);
        run.Host.StepUntil(() => guide.mIndex == 0, 0.5f, "the board put back");
        Assert.Equal(start, Pieces(run, run.HintPath));
        AssertPointerOver(run, 17);
        run.Host.StepUntil(() => guide.mIndex == 1, 1.1f, "the second round's first press");
        Assert.Equal(GH19.SelectedAlpha, run.Host.Get<Image>($"{run.HintPath}/Cell17").Color.A, 3);
        Assert.Equal(0, run.Game.ErrorCount);
    }

    /// <summary>Taps of the player's land on plain pictures; and a round whose presses were disturbed (here a
    /// pause that refused the exchange of the first pair, so the next press swapped the wrong two) still
    /// ends on the board it began with, every piece once.</summary>
    [Fact]
    public void The_demonstration_ignores_taps_and_puts_back_exactly_the_board_it_began_with()
    {
        using var run = OpenDemonstration();
        var guide = run.Host.Get<GH19>(run.HintPath);
        var start = Pieces(run, run.HintPath);

        foreach (int cell in (int[])[0, 1, 5, 17, 3]) run.Host.Click($"{run.HintPath}/Cell{cell}");
        Assert.Equal(start, Pieces(run, run.HintPath));
        Assert.Equal(-1, guide.inI_Sel);

        run.Host.StepUntil(() => guide.mIndex == 1, 2.5f, "the first press");
        ControlGames.inStatus = ControlGames.GAMES_PAUSE;
        run.Host.StepUntil(() => guide.mIndex == 2, 1.5f, "the refused second press");
        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        run.Host.StepUntil(() => guide.mIndex == 3, 1.5f, "the third press");
        Assert.NotEqual(start, Pieces(run, run.HintPath));

        run.Host.StepUntil(() => guide.mIndex == 0, 10, "the board put back");
        Assert.Equal(start, Pieces(run, run.HintPath));
        Assert.Equal(start, guide.arrValue);
        Assert.Equal(-1, guide.inI_Sel);
        Assert.All(guide.arrImg, image => Assert.Equal(Color.White, image.Color));
    }

    [Fact]
    public void Outside_play_the_demonstration_moves_its_pointer_but_no_piece()
    {
        using var run = new GameRun().ToMenu();
        ControlGames.inStatus = ControlGames.GAMES_PAUSE;
        run.OpenHint(PairsLevel);
        var guide = run.Host.Get<GH19>(run.HintPath);
        var start = Pieces(run, run.HintPath);
        run.Host.Audio.Clear();

        run.Host.StepUntil(() => guide.mIndex == 3, 5, "three presses");

        AssertPointerOver(run, 9);
        Assert.Equal(start, Pieces(run, run.HintPath));
        Assert.Equal(-1, guide.inI_Sel);
        Assert.Empty(run.Host.Audio.OneShots);
    }

    // ---- Answer cards and frames ----

    [Theory]
    [InlineData(TilesLevel)]
    [InlineData(EquationsLevel)]
    [InlineData(MagicLevel)]
    [InlineData(MendLevel)]
    public void Each_answer_card_shows_a_solved_board(int level)
    {
        var rows = new List<List<object>>();
        if (level == EquationsLevel)
        {
            using var play = new GameRun().PlayLevel(level);
            for (int r = 0; r < 3; r++) rows.Add(NumberBoard.RowTokens(play.Host.Find($"{play.StagePath}/Equation{r}")));
        }
        using var run = new GameRun().OpenHint(level);
        string card = run.HintPath + "/Card";
        Assert.False(run.Host.Exists("Canvas/MissingHint"));
        switch (level)
        {
            case TilesLevel:
                Assert.True(SwapRules.SumsHold(CardNumbers(run, card, c => NumberBoard.TileValue(c))));
                break;
            case MagicLevel:
                Assert.True(SwapRules.IsMagic(CardNumbers(run, card, NumberBoard.LabelValue)));
                break;
            case MendLevel:
                for (int k = 0; k < 9; k++)
                {
                    var piece = run.Host.Find($"{card}/Piece{k}");
                    Assert.Equal(SwapSprites.SmallCut.PlainPiece(k), piece.RequireComponent<Image>().Sprite!.Path);
                    Assert.Equal(k % 3, Rank(run, card, "Piece", 9, k, p => p.X));
                    Assert.Equal(k / 3, Rank(run, card, "Piece", 9, k, p => -p.Y));
                }
                break;
            default:
                // The card writes each line as the board does, with the numbers in the cells' places.
                var values = new int[9];
                for (int r = 0; r < rows.Count; r++)
                {
                    var cardTokens = Tokens(run.Host.TextOf($"{card}/Line{r}"));
                    Assert.Equal(rows[r].Count, cardTokens.Count);
                    for (int t = 0; t < rows[r].Count; t++)
                        if (rows[r][t] is int cell) values[cell] = int.Parse(cardTokens[t]);
                        else Assert.Equal(rows[r][t], cardTokens[t]);
                }
                Assert.Equal(Enumerable.Range(1, 9), values.Order());
                Assert.True(SwapRules.EquationsHold(values));
                break;
        }
    }

    /// <summary>The card's small board, cell by cell in reading order of their positions.</summary>
    static int[] CardNumbers(GameRun run, string card, Func<GameObject, int> value)
    {
        var tiles = Enumerable.Range(0, 9).Select(i => run.Host.Find($"{card}/Tile{i}")).ToArray();
        return [.. tiles.OrderByDescending(t => MathF.Round(t.Rect.AnchoredPosition.Y)).ThenBy(t => t.Rect.AnchoredPosition.X).Select(value)];
    }

    static int Rank(GameRun run, string card, string prefix, int count, int k, Func<Vec2, float> key)
    {
        var keys = Enumerable.Range(0, count).Select(i => MathF.Round(key(run.Host.Find($"{card}/{prefix}{i}").Rect.AnchoredPosition))).Distinct().Order().ToList();
        return keys.IndexOf(MathF.Round(key(run.Host.Find($"{card}/{prefix}{k}").Rect.AnchoredPosition)));
    }

    static List<string> Tokens(string line) =>
        [.. line.Replace("(", "( ").Replace(")", " )").Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>A steady frame allocates nothing, also while a selected cell pulses or a piece blinks.</summary>
    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void A_frame_with_a_selected_cell_allocates_nothing(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        Press(run, "0");
        run.Host.StepSeconds(0.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }

    [Fact]
    public void A_frame_of_the_resting_demonstration_allocates_nothing()
    {
        using var run = OpenDemonstration();
        var guide = run.Host.Get<GH19>(run.HintPath);
        run.Host.StepUntil(() => guide.mIndex == guide.arrPress.Count + 1, 10, "the rest");
        run.Host.StepSeconds(0.5f);
        Assert.Equal(0, run.BytesAllocatedOver(120));
    }
}
