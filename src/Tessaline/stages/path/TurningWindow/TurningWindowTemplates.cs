/*
 * Turns each Board record into a GS60 stage with pieces, window frame and buttons, and into a card
 * that draws its Solution as button pictures. WithCard pairs the two in one row, so a board's
 * colours and presses have to change together. The grid's origin and cell sizes are set before
 * anything is placed, since getPosRT reads them.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.TurningWindowSprites;

namespace Tessaline.Content;

/// <summary>The turning-window boards of stages 30 and 60 and their answer cards.</summary>
public static class TurningWindowTemplates
{
    const string Caption = "Sort the colours into their columns";
    const string Help = "Turn spins the window's four pieces.\nGive each column the colour above it.";
    const string Why = "Press these buttons in this order:\neach turn moves the window's\npieces one place round.";

    /// <summary>A board: its colours row by row (both rows hold each colour once), and the presses of a
    /// shortest way to sort it, 'L', 'R' and 'T' for left, right and turn.</summary>
    public sealed record Board(int[] Colours, string Solution)
    {
        /// <summary>
        /// Two rows are assumed, so the colours must be even in number: 8 give a width of 4.
        /// </summary>
        public int Width => Colours.Length / 2;
    }

    public static readonly Board Four = new([1, 0, 3, 2, 3, 0, 1, 2], "TTRTTTRTT");
    public static readonly Board Five = new([1, 0, 4, 2, 3, 1, 2, 3, 0, 4], "RRTTRTLLTLTT");

    const float Pitch = 180;
    const float TopRow = 170;

    public static readonly StageFamily Family = new("Turning window", TurningWindowSprites.Register,
    [
        WithCard(30, Four),
        WithCard(60, Five),
    ]);

    /// <summary>The row of a board and its answer card: how many presses, and which.</summary>
    static StageRow WithCard(int stage, Board board) =>
        new(stage, "", (root, row) => BuildBoard(root, row, board), (root, row) => BoardHint(root, row, board))
        {
            Caption = Caption,
            Help = Help,
            Answer = new($"In {board.Solution.Length} presses", Why),
        };

    /// <summary>
    /// GS60.OnCreate forms its starting state from the items, sizes and window cell set here, so
    /// they have to be filled before it runs.
    /// </summary>
    static void BuildBoard(GameObject root, StageRow row, Board board)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS60>();
        stage.mArrowKeys = root.AddComponent<ArrowKeys>();
        stage.inMaW = board.Width;
        stage.inMaH = 2;
        stage.mSizeX = Pitch;
        // Negative because rows count downwards while y grows upwards: row 0 is at 170, row 1 at
        // -10.
        stage.mSizeY = -Pitch;
        // Centres the columns: four stand at -270, -90, 90 and 270.
        stage.mXStart = -(board.Width - 1) * Pitch / 2;
        stage.mYStart = TopRow;
        // GS60 looks pictures up by colour number, so they are added in that order.
        for (int c = 0; c < ColourCount; c++) stage.arrScolor.Add(root.Game.Content.LoadSprite(Piece(c)));
        for (int column = 0; column < board.Width; column++)
        {
            float x = stage.getPosRT(column, 0).X;
            Ui.Picture(root, "Column" + column, Column, P(x, TopRow - Pitch / 2 + 80));
            Ui.Picture(root, "Home" + column, Home(column), P(x, TopRow + 170));
        }
        // Items are added in cell order, column + row · width, the index by which GS60.Show
        // matches them to colours.
        for (int i = 0; i < board.Colours.Length; i++)
        {
            var piece = Ui.Picture(root, "Piece" + i, Piece(board.Colours[i]), stage.getPosRT(i % board.Width, i / board.Width));
            var item = piece.GameObject.AddComponent<GS60Item>();
            item.inColorID = board.Colours[i];
            stage.arrItems.Add(item);
        }
        stage.mP_Center = Vec2.Zero;
        // The frame's centre is the corner shared by its four cells, as in GS60.FramePosition:
        // (-180, 80) on the board four wide.
        var frame = Ui.Picture(root, "Window", Frame, stage.getPosRT(0, 0) + P(Pitch / 2, -Pitch / 2));
        stage.mRT_Rotated = frame.Rect;
        Ui.Button(root, "Left", LeftButton, P(-280, -300), stage.btnLeft);
        Ui.Button(root, "Turn", TurnButton, P(0, -300), stage.btnRotated);
        Ui.Button(root, "Right", RightButton, P(280, -300), stage.btnRight);
        StageKit.Help(root, row, P(0, -470));
    }

    static void BoardHint(GameObject root, StageRow row, Board board)
    {
        // An odd count gives the first row the extra press: 9 presses make rows of 5 and 4.
        var card = StageKit.HintCard(root, row);
        // Two rows of button pictures, read like text.
        int presses = board.Solution.Length, perRow = (presses + 1) / 2;
        for (int i = 0; i < presses; i++)
        {
            string sprite = board.Solution[i] switch { 'L' => LeftButton, 'R' => RightButton, _ => TurnButton };
            // A shorter last row is centred by its own length: with 9 presses, press 5 is first of
            // 4, at x = -1.5 · 116 = -174.
            int line = i / perRow, inLine = Math.Min(perRow, presses - line * perRow);
            var at = P((i % perRow - (inLine - 1) / 2f) * 116, 50 - line * 100);
            Ui.Picture(card, "Press" + i, sprite, at, ButtonSize * 0.46f);
        }
    }
}
