/*
 * Checks the behaviour that stages share: mapping points to cells, reading swipes, dragging
 * pieces, gating input and running guided scripts. The geometry tests call Board, Grid and Swipe
 * directly, while the rest drive a headless GameRun with simulated pointer input, presses and
 * stepped time. KitStage and KitGuide are minimal subclasses that expose the protected hooks: a
 * test sets Moving to make them busy, calls Press, then reads counters such as Presses and
 * Replays. Results are also read from the statics ControlGames.inStatus and
 * GameTouchTutorial.mGTT, so a run has to be set up before they are used.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>A stage with three buttons whose piece can be made to "move"; solved once button 2 is pressed.</summary>
public sealed class KitStage : Stage
{
    public bool Moving;
    public int Presses;

    protected override bool IsBusy => Moving;

    public void Press(int button)
    {
        // Refused presses leave before the counter, so Presses counts accepted ones only; that is
        // how the tests tell a refusal from a press that did not win.
        if (!TakesInput) return;
        Presses++;
        ReportWin(button == 2);
    }
}

/// <summary>A guided stage over three buttons with the script 2, 0, 1, locked 0.5 s after each step and
/// played again 1 s after the last.</summary>
public sealed class KitGuide : GuidedStage
{
    public List<int> arrScript = [2, 0, 1];
    /// <summary>
    /// Indexed by the values in arrScript, so it needs a button for each of them before TargetOf is
    /// asked for a step.
    /// </summary>
    public List<GameObject> arrButton = [];
    public bool Moving;
    public int Replays;

    protected override bool IsBusy => Moving;
    protected override int StepCount => arrScript.Count;
    protected override Vec3 TargetOf(int step) => arrButton[arrScript[step]].Rect.WorldPosition;

    protected override void OnCreate() => StartScript(1);

    public void Press(int button)
    {
        if (!Expects(arrScript, button)) return;
        // Replay is handed over at every step but runs only once the script is finished: three
        // completed steps leave Replays at 1.
        CompleteStep(0.5f, Replay, 1);
    }

    void Replay()
    {
        Replays++;
        StartScript(1);
    }
}

public class StageKitTests
{
    /// <summary>Local point → cell on the colour-path board (cells of 128 from (−384, −324)).</summary>
    [Theory]
    [InlineData(-384f, -324f, 0, 0)]
    [InlineData(-256.5f, -196.5f, 0, 0)]
    [InlineData(-256f, -196f, 1, 1)]
    [InlineData(-384.5f, -324.9f, 0, 0)]
    [InlineData(-385.5f, -324f, -1, 0)]
    [InlineData(-512f, -324f, -2, 0)]
    [InlineData(383.9f, 315f, 5, 4)]
    public void A_point_maps_to_the_cell_whose_band_holds_it_truncating_toward_zero(float x, float y, int column, int row)
    {
        // The origin is (−384, −324). The negative rows are not a plain floor: x = −384.5 lies
        // half a unit before the origin and still gives column 0, −385.5 gives −1, and −512,
        // exactly one cell width before, gives −2.
        var board = Board.FromOffsets(384, 324, 128);
        Assert.Equal(new Vec2(column, row), board.CellAt(new Vec2(x, y)));
    }

    [Fact]
    public void Every_cell_centre_maps_back_to_its_cell_and_its_tag_back_to_the_cell()
    {
        var board = new Board(new Vec2(-450, -350), 100);
        var grid = new Grid(9, 7);
        for (int tag = 0; tag < grid.Count; tag++)
        {
            var cell = grid.Cell(tag);
            Assert.Equal(tag, grid.Tag(cell));
            Assert.Equal(cell, board.CellAt(board.CellCentre(cell)));
            Assert.True(grid.Contains(cell));
        }
        Assert.Equal(new Vec2(-400, -300), board.CellCentre(Vec2.Zero));
        // Contains does not truncate as CellAt does: −0.5 is already outside, while 8.5 is inside
        // because it is below the width of 9.
        Assert.False(grid.Contains(new Vec2(-0.5f, 0)));
        Assert.False(grid.Contains(new Vec2(9, 0)));
        Assert.True(grid.Contains(new Vec2(8.5f, 6.5f)));
        // The comparison is ordered, so rearranging the neighbours fails here even if the same
        // four remain.
        Assert.Equal([new Vec2(-1, 0), new Vec2(1, 0), new Vec2(0, -1), new Vec2(0, 1)], Grid.Neighbours);
    }

    /// <summary>
    /// The length must exceed the threshold: 0.5 against 0.5 reads as None. The sign on the chosen
    /// axis then picks the direction, so (0.3, −0.6) is Down.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, SwipeDirection.Right)]
    [InlineData(-0.6f, 0.2f, SwipeDirection.Left)]
    [InlineData(0.5f, 0f, SwipeDirection.None)]
    [InlineData(0.1f, 0.6f, SwipeDirection.Up)]
    [InlineData(0.3f, -0.6f, SwipeDirection.Down)]
    [InlineData(0.6f, 0.6f, SwipeDirection.Up)]
    [InlineData(-0.6f, -0.6f, SwipeDirection.Down)]
    [InlineData(0f, 0f, SwipeDirection.None)]
    public void A_swipe_goes_the_way_of_its_longer_axis_ties_counting_as_vertical(float x, float y, SwipeDirection expected) =>
        Assert.Equal(expected, Swipe.Read(new Vec2(x, y), 0.5f));

    /// <summary>A drag keeps the offset of the point pressed from its first movement on, so nothing of that
    /// movement is lost; the release leaves the piece under the pointer, and the next drag takes the offset of its
    /// own press. A press let go without a drag is a tap and moves nothing.</summary>
    [Fact]
    public void A_dragged_piece_follows_from_its_first_movement_with_the_offset_of_its_press()
    {
        using var run = new GameRun().ToMenu();
        var stage = run.Game.CreateObject("Stage");
        var image = Ui.Picture(stage, "Piece", UiSprites.Card, new Vec2(100, 50), new Vec2(80, 80), takesInput: true);
        var piece = image.GameObject.AddComponent<KitPiece>();
        int taps = 0;
        PieceEvents.Bind(piece, () => piece.setTouchMove(piece.PointerOn(stage.Rect)), () => piece.setTouchUp(piece.PointerOn(stage.Rect)), () => taps++);

        // The press lands 20 right of and 10 below the piece's centre at (100, 50). Moving the
        // pointer 14 to the right must therefore put the piece at (114, 50), not under the
        // pointer.
        run.Host.PointerDown(new Vec2(120, 40));
        run.Host.PointerMove(new Vec2(134, 40));
        Assert.Equal(new Vec2(114, 50), piece.Rect.AnchoredPosition);
        run.Host.PointerMove(new Vec2(220, 140));
        Assert.Equal(new Vec2(200, 150), piece.Rect.AnchoredPosition);
        run.Host.PointerMove(new Vec2(230, 150));
        run.Host.PointerUp();
        Assert.Equal(new Vec2(210, 160), piece.Rect.AnchoredPosition);
        Assert.True(piece.isTouchBegin);

        run.Host.PointerDown(new Vec2(180, 130));
        run.Host.PointerMove(new Vec2(180, 150));
        Assert.Equal(new Vec2(210, 180), piece.Rect.AnchoredPosition);
        // The offset is pointer minus piece, taken at the press: (180, 130) − (210, 160) = (−30,
        // −30).
        Assert.Equal(new Vec2(-30, -30), piece.mPosOffer);
        run.Host.PointerUp();

        run.Host.Tap(new Vec2(210, 180));
        // A total of one tap also shows that neither of the two drags was counted as a tap.
        Assert.Equal((1, new Vec2(210, 180)), (taps, piece.Rect.AnchoredPosition));
    }

    public sealed class KitPiece : DragPiece;

    [Fact]
    public void A_stage_refuses_input_while_a_piece_moves_and_reports_its_win_once()
    {
        using var run = new GameRun().PlayLevel(3);
        var stage = run.Host.Find(run.StagePath).AddComponent<KitStage>();
        run.Host.Audio.Clear();

        stage.Moving = true;
        stage.Press(2);
        Assert.Equal((0, false), (stage.Presses, stage.isWin));

        stage.Moving = false;
        stage.Press(0);
        stage.Press(2);
        stage.Press(2);
        // Three presses follow the busy one but only two count, because the win closes input;
        // ReportWin therefore received true just once.
        Assert.Equal((2, true), (stage.Presses, stage.isWin));
        Assert.Equal(ControlGames.GAMES_WIN, ControlGames.inStatus);
        run.Host.Step();
        // Two "pass" sounds belong to that single win, so this count does not mean it was reported
        // twice.
        Assert.Equal(2, run.Host.Audio.CountOf("pass"));
    }

    [Fact]
    public void A_guided_script_takes_only_its_next_step_points_at_it_and_plays_again_after_the_last()
    {
        using var run = new GameRun().ToMenu();
        run.Game.Content.ReplaceTemplate("hints/GH3", root =>
        {
            var guide = root.AddComponent<KitGuide>();
            for (int i = 0; i < 3; i++)
            {
                // A for loop shares one variable among its lambdas; without this copy every button
                // would press 3 once the loop had ended.
                int button = i;
                guide.arrButton.Add(Ui.Button(root, "Button" + i, UiSprites.WideTeal, new Vec2(-300 + 300 * i, 0), () => guide.Press(button)).GameObject);
            }
        });
        run.OpenHint(3);
        var guide = run.Host.Get<KitGuide>(run.HintPath);
        var pointer = GameTouchTutorial.mGTT!;
        void AssertPointerOver(int button) =>
            Assert.Equal(guide.arrButton[button].Rect.WorldPosition + pointer.mPosOffer, pointer.Rect.WorldPosition);

        Assert.True(pointer.GameObject.ActiveInHierarchy);
        AssertPointerOver(2);
        // Zeroed so that the next refusals come from script order and from Moving, not from a
        // wait: Press(2) is accepted below with no time stepped in between.
        guide.mTimeUpdate = 0;
        guide.Press(0);
        Assert.Equal(0, guide.mIndex);

        guide.Moving = true;
        guide.Press(2);
        Assert.Equal(0, guide.mIndex);
        guide.Moving = false;

        guide.Press(2);
        Assert.Equal(1, guide.mIndex);
        AssertPointerOver(0);
        // Button 0 is the expected one here, so only the 0.5 s lock after the previous step can
        // refuse it; the same press is repeated once that time has passed.
        guide.Press(0);
        Assert.Equal(1, guide.mIndex);
        run.Host.StepSeconds(0.5f);
        guide.Press(0);
        run.Host.StepSeconds(0.5f);
        guide.Press(1);
        // After the last step the index equals StepCount and stays there, with the pointer hidden,
        // until the replay resets it to 0.
        Assert.Equal(3, guide.mIndex);
        Assert.False(pointer.GameObject.ActiveInHierarchy);

        // Slightly more than the 1 s replay delay, so the restart has happened by the time it is
        // checked.
        run.Host.StepSeconds(1.1f);
        Assert.Equal((1, 0), (guide.Replays, guide.mIndex));
        Assert.True(pointer.GameObject.ActiveInHierarchy);
        AssertPointerOver(2);
    }
}
