using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The shifting grid of stage 41: 5 × 5 tiles under a row of marks that give each column its colour, an
/// arrow at each end of every row and column. The template lays the grid out solved; the stage scrambles it.</summary>
public static class ShiftTemplates
{
    const float Pitch = 132;
    const float GridY = 40;
    /// <summary>How far from the grid's centre the arrows stand.</summary>
    const float ArrowReach = 400;

    /// <summary>The arrows the guided stage shows, in order: row 4 left, column 1 up, row 3 left.</summary>
    public static readonly (Shift Shift, int Line)[] GuidedArrows = [(Shift.Left, 4), (Shift.Top, 1), (Shift.Left, 3)];

    public static readonly StageFamily Family = new("Line shifting", ShiftSprites.Register,
    [
        new(41, "5 × 5", BuildStage, (root, row) => BuildGuide(root, row, GuidedArrows))
        {
            Caption = "Make every column one colour",
            Help = "Tap an arrow to shift its row or column",
        },
    ]);

    static Vec2 CellAt(int column, int row) => P((column - 2) * Pitch, GridY + (2 - row) * Pitch);

    static string ArrowName(Shift shift, int line) => shift + line.ToString();

    static Vec2 ArrowAt(Shift shift, int line) => shift switch
    {
        Shift.Right => P(ArrowReach, CellAt(0, line).Y),
        Shift.Left => P(-ArrowReach, CellAt(0, line).Y),
        Shift.Top => P(CellAt(line, 0).X, GridY + ArrowReach),
        _ => P(CellAt(line, 0).X, GridY - ArrowReach),
    };

    /// <summary>The marks, the tiles in index order (column by column, each top to bottom) showing the solved grid,
    /// and the colour sprites by value, under the caption already drawn; then the row's help line.</summary>
    static void Grid(GameObject root, StageRow row, List<int> values, List<Image> images, List<Sprite> sprites)
    {
        for (int colour = 0; colour < ShiftRules.Size; colour++)
        {
            sprites.Add(root.Game.Content.LoadSprite(ShiftSprites.Tile(colour)));
            Ui.Picture(root, "Mark" + colour, ShiftSprites.Tile(colour), P(CellAt(colour, 0).X, GridY + ArrowReach + 92), P(64, 64));
        }
        float side = (ShiftRules.Size - 1) * Pitch + ShiftSprites.TileSize.X;
        StageKit.WinGlow(root, "Glow", P(0, GridY), P(side, side));
        for (int k = 0; k < ShiftRules.Size * ShiftRules.Size; k++)
        {
            int column = k / ShiftRules.Size, fromTop = k % ShiftRules.Size;
            values.Add(column);
            images.Add(Ui.Picture(root, "Cell" + k, ShiftSprites.Tile(column), CellAt(column, fromTop), ShiftSprites.TileSize));
        }
        StageKit.Help(root, row, P(0, GridY - ArrowReach - 100));
    }

    static void BuildStage(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS41>();
        stage.mArrowKeys = root.AddComponent<ArrowKeys>();
        StageKit.Caption(root, row);
        Grid(root, row, stage.arrValue, stage.arrImgData, stage.arrSpri);
        Action<int>[] handlers = [stage.btnRight, stage.btnLeft, stage.btnTop, stage.btnBottom];
        foreach (var shift in Enum.GetValues<Shift>())
            for (int line = 0; line < ShiftRules.Size; line++)
            {
                var handler = handlers[(int)shift];
                int b = line;
                Ui.Button(root, ArrowName(shift, line), ShiftSprites.Arrow(shift), ArrowAt(shift, line), () => handler(b));
            }
    }

    /// <summary>The same grid with arrows that only show where to press; the guided stage reads the press itself.</summary>
    static void BuildGuide(GameObject root, StageRow row, (Shift Shift, int Line)[] arrows)
    {
        var guide = root.AddComponent<GH41>();
        StageKit.Caption(root, "Tap the arrows the hand shows");
        Grid(root, row, guide.arrValue, guide.arrImgData, guide.arrSpri);
        foreach (var shift in Enum.GetValues<Shift>())
            for (int line = 0; line < ShiftRules.Size; line++)
                Ui.Picture(root, ArrowName(shift, line), ShiftSprites.Arrow(shift), ArrowAt(shift, line));
        foreach (var (shift, line) in arrows) guide.arrTouchPos.Add(root.Find(ArrowName(shift, line))!);
    }
}
