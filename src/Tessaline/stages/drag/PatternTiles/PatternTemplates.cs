using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.PatternSprites;

namespace Tessaline.Content;

/// <summary>The pattern tiles' stage and its demonstration. Four two-by-two tiles make the picture; two lie
/// beside the picture and two lie on the board in each other's place. The two tiles that belong on top are
/// mirror images of each other, so which goes where takes a look at their order, not only their symbols.</summary>
public static class PatternTemplates
{
    const int Width = 4, Height = 4;

    /// <summary>The picture to copy, top row first, by symbol value.</summary>
    static readonly int[,] Picture =
    {
        { 1, 2, 2, 1 },
        { 4, 3, 3, 4 },
        { 3, 3, 4, 1 },
        { 1, 2, 2, 4 },
    };

    /// <summary>Each tile as it shows at turn 0 (lower-left, lower-right, upper-left, upper-right), the
    /// turns it needs, where it starts and the corner of the board it belongs in.</summary>
    static readonly (int[] Values, int Turns, Vec2 Start, Vec2 Place)[] Tiles =
    [
        ([3, 2, 4, 1], 1, P(-320, 390), P(-160, -20)),
        ([3, 4, 2, 1], 0, P(320, 390), P(160, -20)),
        ([3, 3, 2, 1], 2, P(160, -340), P(-160, -340)),
        ([4, 2, 1, 4], 3, P(-160, -340), P(160, -340)),
    ];

    static readonly Vec2 BoardCentre = P(0, -180);
    static readonly Vec2 PictureCentre = P(0, 400);
    const float PictureCell = 60;

    public static readonly StageFamily Family = new("Pattern tiles", PatternSprites.Register,
    [
        new(24, "", BuildStage, (root, _) => BuildDemonstration(root)) { Caption = "Drag and turn the tiles to copy the picture" },
    ]);

    /// <summary>The picture's values in board order: column + row · width, row 0 at the bottom.</summary>
    public static int[] Target()
    {
        var target = new int[Width * Height];
        for (int row = 0; row < Height; row++)
            for (int column = 0; column < Width; column++)
                target[column + row * Width] = Picture[Height - 1 - row, column];
        return target;
    }

    static PatternBoard SolverBoard() => new(new Grid(Width, Height), Target(),
        [.. Tiles.Select(_ => (IReadOnlyList<Vec2>)PatternRules.Square)],
        [.. Tiles.Select(t => (IReadOnlyList<IReadOnlyList<int>>)PatternRules.AllTurns(t.Values))]);

    /// <summary>The stage as the solver sees it: every tile at its start, unturned.</summary>
    public static PatternState Start() => new(SolverBoard(), [.. Tiles.Select(t => t.Start)], new int[Tiles.Length]);

    /// <summary>The demonstration's board: the tiles it moves (0 and 1) at their starts, unturned, the rest in place.</summary>
    public static PatternState GuidedStart() =>
        new(SolverBoard(), [.. Tiles.Select((t, i) => i < 2 ? t.Start : t.Place)], [.. Tiles.Select((t, i) => i < 2 ? 0 : t.Turns)]);

    static void BuildStage(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS24>();
        stage.inW = Width;
        stage.inH = Height;
        stage.arrMaAnswer = [.. Target()];
        stage.arrMa = [.. new int[Width * Height]];
        BoardAndPicture(root, PictureCentre, 1);
        // Copied at last: the picture and its copy on the board light up together.
        StageKit.WinGlowUnder(root.Find("Board")!);
        StageKit.WinGlowUnder(root.Find("Picture")!);
        for (int i = 0; i < Tiles.Length; i++)
        {
            int tile = i;
            var piece = TilePicture(root, "Tile" + i, Tiles[i].Values, Tiles[i].Start, takesInput: true);
            var obj = piece.AddComponent<GS24Obj>();
            var turns = PatternRules.AllTurns(Tiles[i].Values);
            obj.arrPos = [.. PatternRules.Square];
            obj.arrDir0 = [.. turns[0]];
            obj.arrDir1 = [.. turns[1]];
            obj.arrDir2 = [.. turns[2]];
            obj.arrDir3 = [.. turns[3]];
            stage.arrObj.Add(obj);
            PieceEvents.Bind(obj, () => stage.processTouchEnter(tile), () => stage.processTouchUp(tile), () => stage.processSel(tile));
        }
    }

    /// <summary>The solved board, from which the demonstration takes the first two tiles away and brings them
    /// in again. The first tile's picture sits half a turn round inside its node, so at the demonstration's
    /// starting angle it looks as the stage's tile does at the start, and one quarter turn puts it right.</summary>
    static void BuildDemonstration(GameObject root)
    {
        StageKit.Caption(root, "Tap a tile to turn it, drag it into place");
        var demo = root.AddComponent<GH24>();
        // Smaller and higher than on the stage, so the tiles waiting at their starts leave it in view.
        BoardAndPicture(root, P(0, 470), 0.75f);
        for (int i = 2; i < Tiles.Length; i++)
            TilePicture(root, "Tile" + i, Tiles[i].Values, Tiles[i].Place, takesInput: false).Rect.Rotation = Tiles[i].Turns * 90;
        var first = Ui.Node(root, "Tile0", Tiles[0].Place, TileSize);
        first.Rect.Rotation = 180 + Tiles[0].Turns * 90;
        TilePicture(first, "Picture", Tiles[0].Values, Vec2.Zero, takesInput: false).Rect.Rotation = 180;
        demo.mImg0 = first;
        demo.mImg1 = TilePicture(root, "Tile1", Tiles[1].Values, Tiles[1].Place, takesInput: false);
    }

    static void BoardAndPicture(GameObject root, Vec2 pictureCentre, float pictureScale)
    {
        Ui.Picture(root, "Board", PatternSprites.Board, BoardCentre);
        var frame = Ui.Picture(root, "Picture", Frame, pictureCentre).GameObject;
        frame.Rect.Scale = new Vec3(pictureScale, pictureScale, 1);
        for (int row = 0; row < Height; row++)
            for (int column = 0; column < Width; column++)
                Ui.Picture(frame, $"Cell{column}{row}", Symbol(Picture[Height - 1 - row, column]),
                    P((column - 1.5f) * PictureCell, (row - 1.5f) * PictureCell), P(PictureCell, PictureCell) * 0.95f);
    }

    /// <summary>A tile with its four symbols as pictures of their own, so what a tile shows and where can be
    /// read off the screen, turned or not.</summary>
    static GameObject TilePicture(GameObject parent, string name, int[] values, Vec2 position, bool takesInput)
    {
        var tile = Ui.Picture(parent, name, PatternSprites.Tile, position, takesInput: takesInput).GameObject;
        for (int k = 0; k < PatternRules.Square.Length; k++)
            Ui.Picture(tile, "Cell" + k, Symbol(values[k]), (PatternRules.Square[k] - P(0.5f, 0.5f)) * CellSize);
        return tile;
    }
}
