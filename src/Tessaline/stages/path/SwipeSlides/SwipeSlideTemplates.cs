using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>Templates of the swipe slides and their guided hint: three numbered pucks on a 9 × 7 board of ice with
/// rocks, each to be slid onto the ring of its number.</summary>
public static class SwipeSlideTemplates
{
    const string Caption = "Swipe each piece onto its mark";
    const string Help = "A piece slides until a rock,\na piece or the edge stops it";

    /// <summary>Piece 0 (puck 1) first slides left onto (3, 0), where a bought hint puts it; nine slides in all.</summary>
    public static readonly SwipeSlideBoard Ice = new(9, 7, [2, 9, 14, 19, 26, 47, 53],
        [new(7, 0), new(0, 2), new(4, 3)], [new(8, 6), new(4, 0), new(7, 5)]);

    public static readonly int[] ScriptPieces = [0, 1, 1, 0, 1, 2, 2, 1, 0];
    public static readonly int[] ScriptDirections = [1, 2, 0, 2, 1, 2, 0, 3, 0];

    static readonly Vec2 BoardAt = P(0, 60);

    public static readonly StageFamily Family = new("Ice slides", SwipeSlideSprites.Register,
    [
        new(39, "9 × 7", (root, row) => Stage(root, row, Ice), Guide) { Caption = Caption, Help = Help },
    ]);

    /// <summary>The stage on <paramref name="board"/>: the pucks take a press and a release away from them.</summary>
    public static void Stage(GameObject root, StageRow row, SwipeSlideBoard board)
    {
        var stage = root.AddComponent<GS39>();
        stage.mArrowKeys = root.AddComponent<ArrowKeys>();
        StageKit.Caption(root, row);
        stage.arrImg = BuildBoard(root, board, stage.touchDown, stage.processTouchUp);
        StageKit.Help(root, row, P(0, BoardAt.Y - board.Height * SwipeSlideRules.Pitch / 2 - 70));
        stage.mW = board.Width;
        stage.mH = board.Height;
        stage.arrMa = board.TemplateCells();
        stage.arrValue = [.. board.Starts];
        stage.arrAnswer = [.. board.Targets];
        stage.arrDir = [.. SwipeSlideRules.Steps];
    }

    static void Guide(GameObject root, StageRow row)
    {
        var guide = root.AddComponent<GH39>();
        guide.mArrowKeys = root.AddComponent<ArrowKeys>();
        StageKit.Caption(root, "Swipe the piece the way the hand slides");
        guide.arrImg = BuildBoard(root, Ice, guide.touchDown, guide.processTouchUp);
        guide.mW = Ice.Width;
        guide.mH = Ice.Height;
        guide.arrMa = Ice.TemplateCells();
        guide.arrValue = [.. Ice.Starts];
        guide.arrAnswer = [.. Ice.Targets];
        guide.arrDir = [.. SwipeSlideRules.Steps];
        guide.arrTuItems = [.. ScriptPieces];
        guide.arrTuDir = [.. ScriptDirections];
    }

    /// <summary>The ice, the rocks, the marks and the pucks, all placed by cell: pitch 100, cell (0, 0) at
    /// (−400, −300) of the board.</summary>
    static List<Image> BuildBoard(GameObject root, SwipeSlideBoard board, Action<int> down, Action<int> up)
    {
        float pitch = SwipeSlideRules.Pitch;
        var centre = P(SwipeSlideRules.PositionOf(0, board.Width).X + (board.Width - 1) * pitch / 2,
            SwipeSlideRules.PositionOf(0, board.Width).Y + (board.Height - 1) * pitch / 2);
        var node = Ui.Node(root, "Board", BoardAt - centre, Vec2.Zero);
        Ui.Picture(node, "Ice", SwipeSlideSprites.Board, centre, P(board.Width * pitch + 30, board.Height * pitch + 30));
        // Beneath the rocks too, so a glowing mark never lights the rock beside it.
        for (int i = 0; i < board.Targets.Length; i++)
            StageKit.WinGlow(node, "MarkGlow" + i, At(board, board.Targets[i]), SwipeSlideSprites.MarkSize, round: true);
        foreach (int rock in board.Rocks) Ui.Picture(node, "Rock" + rock, SwipeSlideSprites.Block, SwipeSlideRules.PositionOf(rock, board.Width));
        for (int i = 0; i < board.Targets.Length; i++)
            Ui.Picture(node, "Mark" + i, SwipeSlideSprites.Mark(i), At(board, board.Targets[i]));
        var pieces = new List<Image>();
        for (int i = 0; i < board.Starts.Length; i++)
        {
            int piece = i;
            var puck = Ui.Picture(node, "Piece" + i, SwipeSlideSprites.Piece(i), At(board, board.Starts[i]), takesInput: true);
            puck.GameObject.AddComponent<GS39Move>();
            Ui.Picture(puck.GameObject, PickedMark.Name, SwipeSlideSprites.Chosen, Vec2.Zero, SwipeSlideSprites.ChosenSize).GameObject.SetActive(i == 0);
            var trigger = puck.GameObject.AddComponent<PointerTrigger>();
            trigger.Down = _ => down(piece);
            // Enter sends a release too, with no swipe in it: the arrows make the slide.
            trigger.Up = e =>
            {
                if (!e.ByKeys) up(piece);
            };
            // A click chooses the puck too, so the keyboard's focus reaches it and Enter hands it the arrow keys.
            trigger.Click = _ => down(piece);
            pieces.Add(puck);
        }
        return pieces;
    }

    static Vec2 At(SwipeSlideBoard board, Vec2 cell) => SwipeSlideRules.PositionOf((int)cell.X + (int)cell.Y * board.Width, board.Width);
}
