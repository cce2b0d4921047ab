/*
 * Builds two screens, the playable stage and a guided one, over the same kind of board. Each
 * builder adds its component first, because the cell buttons need that component's btnGames as
 * their press handler, then fills its pictures, jumps and size. The list of images is in flat
 * index order, row times width plus column, which the stage's redraw and presses rely on. The
 * stage's OnCreate reads the size and jumps, so they must be set before it runs.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>Templates of the knight's tour and its guided hint: a 5 × 5 board, rows counted downward from the
/// top row, cell 0 in the top-left corner.</summary>
public static class JumpTourTemplates
{
    const string Caption = "Visit every square with the knight";
    const string Help = "Start on the ringed square. The knight\njumps 2 squares, then 1 to the side.";
    public const int Width = 5;
    const float Pitch = 170;
    const float BoardY = 40;

    /// <summary>
    /// Offsets are (column, row); from cell 0 only (1, 2) and (2, 1) stay on the board, giving
    /// cells 11 and 7.
    /// </summary>
    public static readonly Vec2[] KnightJumps = [new(1, 2), new(2, 1), new(2, -1), new(1, -2), new(-1, -2), new(-2, -1), new(-2, 1), new(-1, 2)];

    /// <summary>A full tour from cell 0 that opens as a bought hint does: 0, 7, 4, 13.</summary>
    public static readonly int[] Tour = [0, 7, 4, 13, 24, 17, 14, 3, 6, 15, 22, 19, 8, 1, 10, 21, 18, 9, 12, 23, 16, 5, 2, 11, 20];

    public static readonly StageFamily Family = new("Knight's tour", JumpTourSprites.Register,
    [
        new(49, "5 × 5",
            (root, row) =>
            {
                var stage = root.AddComponent<GS49>();
                StageKit.Caption(root, row);
                stage.arrImg = BuildBoard(root, stage.btnGames);
                StageKit.Help(root, row, P(0, BoardY - Width * Pitch / 2 - 100));
                stage.arrSpri = Pictures(root.Game.Content);
                // A list of the stage's own, since its OnDestroy clears arrNeibor.
                stage.arrNeibor = [.. KnightJumps];
                stage.numW = Width;
                stage.numH = Width;
            },
            (root, _) =>
            {
                var guide = root.AddComponent<GH49>();
                StageKit.Caption(root, "Touch the squares the hand shows");
                guide.arrImg = BuildBoard(root, guide.btnGames);
                guide.arrSpri = Pictures(root.Game.Content);
                guide.arrNeibor = [.. KnightJumps];
                guide.arrIDB = [.. Tour];
                guide.numW = Width;
                guide.numH = Width;
            }) { Caption = Caption, Help = Help },
    ]);

    /// <summary>
    /// Keeps the order of Cells, because PictureOf returns an index into it: state times 2 plus
    /// square colour, or 6 for visited.
    /// </summary>
    static List<Sprite> Pictures(ContentRegistry content) => [.. JumpTourSprites.Cells.Select(content.LoadSprite)];

    static List<Image> BuildBoard(GameObject root, Action<int> press)
    {
        float side = Width * Pitch;
        var board = Ui.Picture(root, "Board", JumpTourSprites.Board, P(0, BoardY), P(side + 28, side + 28)).GameObject;
        StageKit.WinGlowUnder(board);
        var cells = new List<Image>();
        for (int b = 0; b < Width * Width; b++)
        {
            // The lambda needs a copy per pass; capturing b itself would make every button press
            // cell 25.
            int cell = b;
            // Centres the grid on the board, with y falling as rows go down: cell 7, column 2 of
            // row 1, lands at (0, 170).
            var at = P((b % Width - (Width - 1) / 2f) * Pitch, ((Width - 1) / 2f - b / Width) * Pitch);
            var button = Ui.Button(board, "Cell" + b, JumpTourSprites.Cells[(b % Width + b / Width) % 2], at, () => press(cell));
            button.Rect.Size = P(Pitch - 6, Pitch - 6);
            cells.Add(button.GameObject.RequireComponent<Image>());
        }
        return cells;
    }
}
