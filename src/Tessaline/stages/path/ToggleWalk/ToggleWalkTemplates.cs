/*
 * Sets up stage 51 as a family of one row with two builders, one for the playable board and one
 * for the guided demonstration. Each adds its component first, because BuildBoard wires the tile
 * buttons to that component's btnGames. Images, values and walk entries share one flat index,
 * column + row · Width, so their order has to agree.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>Templates of the toggle walk and its guided hint: 5 × 5 cells in reading order, top row first. A
/// numbered tab at each row's end and the same number at the next row's start show that the two cells touch.</summary>
public static class ToggleWalkTemplates
{
    const string Caption = "Walk the board and turn every tile on";
    const string Help = "Each step flips a tile by the last one.\nA row's end touches the next row's start\n(same number).";
    public const int Width = 5;
    const float Pitch = 150;
    const float BoardY = 60;

    /// <summary>The tiles that start off; a bought hint turns 13 and 14 on.</summary>
    public static readonly int[] StartOff = [0, 4, 5, 6, 10, 11, 13, 14];

    /// <summary>From cells 4, 8, 13 and 14 off: every tile on in six steps, 9 flipped twice.</summary>
    public static readonly int[] GuidedWalk = [4, 9, 14, 13, 8, 9];

    public static readonly StageFamily Family = new("Tile walk", ToggleWalkSprites.Register,
    [
        new(51, "5 × 5",
            (root, row) =>
            {
                var stage = root.AddComponent<GS51>();
                stage.mArrowKeys = root.AddComponent<ArrowKeys>();
                StageKit.Caption(root, row);
                stage.arrImg = BuildBoard(root, stage.btnGames);
                // The board's bottom edge is at 60 - 375 = -315, and 110 more puts the help at
                // -425.
                StageKit.Help(root, row, P(0, BoardY - Width * Pitch / 2 - 110));
                stage.arrValue = [.. Enumerable.Range(0, Width * Width).Select(b => StartOff.Contains(b) ? 0 : 1)];
                stage.numW = Width;
                stage.mS_On = root.Game.Content.LoadSprite(ToggleWalkSprites.On);
                stage.mS_Off = root.Game.Content.LoadSprite(ToggleWalkSprites.Off);
            },
            (root, _) =>
            {
                var guide = root.AddComponent<GH51>();
                StageKit.Caption(root, "Touch the tiles the hand shows");
                guide.arrImg = BuildBoard(root, guide.btnGames);
                guide.arrValue = [.. Enumerable.Repeat(1, Width * Width)];
                // A fresh list, so changes to the guide's script leave the shared array alone.
                guide.arrIDB = [.. GuidedWalk];
                guide.numW = Width;
                guide.mS_On = root.Game.Content.LoadSprite(ToggleWalkSprites.On);
                guide.mS_Off = root.Game.Content.LoadSprite(ToggleWalkSprites.Off);
            }) { Caption = Caption, Help = Help },
    ]);

    /// <summary>
    /// Returns the images in cell order. Each tile starts with the Off picture whatever its value.
    /// </summary>
    static List<Image> BuildBoard(GameObject root, Action<int> press)
    {
        var board = Ui.Node(root, "Board", P(0, BoardY), P(Width * Pitch, Width * Pitch));
        StageKit.WinGlowUnder(board);
        var cells = new List<Image>();
        for (int b = 0; b < Width * Width; b++)
        {
            // The loop variable is shared by all the lambdas; without this copy each button would
            // send 25.
            int cell = b;
            var button = Ui.Button(board, "Cell" + b, ToggleWalkSprites.Off, CellAt(b % Width, b / Width), () => press(cell));
            button.Rect.Size = P(Pitch - 8, Pitch - 8);
            // Takes the button's size, so that has to be set first. The mark starts inactive.
            Ui.Picture(button.GameObject, ToggleWalkLook.LastMark, ToggleWalkSprites.Last, Vec2.Zero, button.Rect.Size).GameObject.SetActive(false);
            cells.Add(button.GameObject.RequireComponent<Image>());
        }
        // The last row has no next one. Row 0 puts a 1 to the right of cell 4 and to the left of
        // cell 5.
        for (int row = 0; row + 1 < Width; row++)
        {
            string number = (row + 1).ToString();
            // Column 4.8 gives x = (4.8 - 2) · 150 = 420, 45 outside the board's edge at 375; the
            // start tab mirrors it at -420.
            Tab(board, "End" + row, CellAt(Width - 0.5f + 0.3f, row), number);
            Tab(board, "Start" + (row + 1), CellAt(-0.5f - 0.3f, row + 1), number);
        }
        return cells;
    }

    /// <summary>
    /// Measured from the board's centre with y upwards: cell (0, 0) is at (-300, 300). Fractional
    /// columns place the tabs between or beyond cells.
    /// </summary>
    static Vec2 CellAt(float column, float row) => P((column - (Width - 1) / 2f) * Pitch, ((Width - 1) / 2f - row) * Pitch);

    static void Tab(GameObject board, string name, Vec2 at, string number)
    {
        var tab = Ui.Picture(board, name, ToggleWalkSprites.Join, at).GameObject;
        Ui.Text(tab, "Number", number, P(0, 18), TypeScale.Caption, Palette.White, 64);
    }
}
