using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>Templates of the paired pieces and their guided hint. Robot A steps the way it is told; robot B steps
/// the same way up and down but the other way left and right; the centre cell is blocked.</summary>
public static class PairedPiecesTemplates
{
    const string Caption = "Bring both robots home";
    const string Help = "Every button moves both robots,\nas written under it";
    const float BoardScale = 1.5f;
    static readonly Vec2 BoardAt = P(0, 150);
    const float ButtonsY = -330;
    static readonly float[] ButtonXs = [-330, -110, 110, 330];

    /// <summary>Each robot's step for the commands up, right, down, left.</summary>
    public static readonly Vec2[][] Steps =
    [
        [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)],
        [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)],
    ];
    public static readonly Vec2[] Starts = [new(0, 0), new(3, 0)];
    public static readonly Vec2[] Homes = [new(3, 4), new(4, 4)];

    public static readonly PairedPiecesBoard Board = new(Steps, Homes);

    /// <summary>Where the robots stand after the first six commands of a shortest way home.</summary>
    public static readonly Vec2[] HintCells = [new(1, 3), new(3, 2)];

    /// <summary>A shortest way home from the start: up, right, up, left, up, right four times (B stays against the
    /// centre), up, left, up.</summary>
    public static readonly int[] Script = [0, 1, 0, 3, 0, 1, 1, 1, 1, 0, 3, 0];

    const float Speed = 560;

    public static readonly StageFamily Family = new("Paired robots", PairedPiecesSprites.Register,
    [
        new(52, "",
            (root, row) =>
            {
                var stage = root.AddComponent<GS52>();
                stage.mArrowKeys = root.AddComponent<ArrowKeys>();
                StageKit.Caption(root, row);
                var board = BuildBoard(root, swipes: true);
                var trigger = board.AddComponent<PointerTrigger>();
                trigger.Down = e => stage.touchBegin(e.WorldPosition);
                trigger.Drag = e => stage.touchMove(e.WorldPosition);
                stage.arrItem = Robots(board);
                Buttons(root, stage.setDir);
                StageKit.Help(root, row, P(0, ButtonsY - 200));
            },
            (root, _) =>
            {
                var guide = root.AddComponent<GH52>();
                guide.mArrowKeys = root.AddComponent<ArrowKeys>();
                StageKit.Caption(root, "Press the buttons the hand shows");
                guide.arrItem = Robots(BuildBoard(root, swipes: false));
                guide.arrObj = Buttons(root, guide.setDir);
                guide.arrIDB = [.. Script];
            }) { Caption = Caption, Help = Help },
    ]);

    static GameObject BuildBoard(GameObject root, bool swipes)
    {
        var board = Ui.Picture(root, "Board", PairedPiecesSprites.Board, BoardAt, takesInput: swipes).GameObject;
        board.Rect.Scale = new Vec3(BoardScale, BoardScale, 1);
        // Both glows beneath both homes, so the glow of one never covers the other's outline.
        for (int piece = 0; piece < 2; piece++)
            StageKit.WinGlow(board, "HomeGlow" + PairedPiecesSprites.Letter(piece), PairedPiecesRules.PositionOf(Homes[piece]), PairedPiecesSprites.HomeSize);
        for (int piece = 0; piece < 2; piece++)
            Ui.Picture(board, "Home" + PairedPiecesSprites.Letter(piece), PairedPiecesSprites.Home(piece), PairedPiecesRules.PositionOf(Homes[piece]));
        return board;
    }

    static List<GS52Move> Robots(GameObject board)
    {
        var pieces = new List<GS52Move>();
        for (int piece = 0; piece < 2; piece++)
        {
            var robot = Ui.Picture(board, "Robot" + PairedPiecesSprites.Letter(piece), PairedPiecesSprites.Robot(piece),
                PairedPiecesRules.PositionOf(Starts[piece])).GameObject.AddComponent<GS52Move>();
            robot.mSpeed = Speed;
            robot.mMaPos = Starts[piece];
            robot.mMaPosWin = Homes[piece];
            robot.arrDir = [.. Steps[piece]];
            robot.mMaPosHints = HintCells[piece];
            robot.mRTPosHints = PairedPiecesRules.PositionOf(HintCells[piece]);
            pieces.Add(robot);
        }
        return pieces;
    }

    /// <summary>The four command buttons, each with how robots A and B answer it written under it.</summary>
    static List<GameObject> Buttons(GameObject root, Action<int> command)
    {
        var buttons = new List<GameObject>();
        for (int c = 0; c < 4; c++)
        {
            int number = c;
            var button = Ui.Button(root, "Button" + c, PairedPiecesSprites.Button(c), P(ButtonXs[c], ButtonsY), () => command(number));
            buttons.Add(button.GameObject);
            var legend = Ui.Node(root, "Answer" + c, P(ButtonXs[c], ButtonsY - 130), P(200, 60));
            for (int piece = 0; piece < 2; piece++)
                Ui.Text(legend, "Robot" + PairedPiecesSprites.Letter(piece), PairedPiecesSprites.Letter(piece) + " " + Arrow(Steps[piece][c]),
                    P(piece == 0 ? -44 : 44, 0), TypeScale.Caption, PairedPiecesSprites.ColourOf(piece), 90);
        }
        return buttons;
    }

    static string Arrow(Vec2 step) => step.X > 0 ? "→" : step.X < 0 ? "←" : step.Y > 0 ? "↑" : "↓";
}
