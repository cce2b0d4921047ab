using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The nesting boxes of stage 38 on a 3 × 3 board. Box 1 opens right, box 2 down and box 3 right; the
/// ball starts in a corner and needs eleven swipes to go round into box 1, carry it into box 2 and carry both
/// into box 3. The guided stage starts from the hint's head start (the ball inside box 3) and takes five.</summary>
public static class NestingTemplates
{
    const int Size = 3;

    static readonly Vec2 Right = P(1, 0);
    static readonly Vec2 Left = P(-1, 0);
    static readonly Vec2 Up = P(0, 1);
    static readonly Vec2 Down = P(0, -1);

    /// <summary>Each box's open side, boxes 1 to 3.</summary>
    static readonly Vec2[] Exits = [Right, Down, Right];

    /// <summary>The start by piece: ball, box 1, box 2, box 3.</summary>
    public static readonly Vec2[] Start = [P(0, 0), P(1, 1), P(0, 1), P(1, 2)];

    /// <summary>The guided stage's swipes, from the head start.</summary>
    public static readonly Vec2[] GuidedScript = [Up, Up, Left, Down, Left];

    /// <summary>The board with its pieces on <paramref name="cells"/> (ball, box 1, box 2, box 3), as the solver sees it.</summary>
    public static NestingState State(IReadOnlyList<Vec2> cells) => new(new Grid(Size, Size), [Vec2.Zero, .. Exits], cells);

    public static readonly StageFamily Family = new("Nesting boxes", NestingSprites.Register,
    [
        new(38, "3 × 3", (root, row) => BuildStage(root, row, Start), (root, _) => BuildGuide(root, GS38.HeadStart, GuidedScript))
        {
            Caption = "Swipe the ball into every box",
            Help = "Swipe, or press the arrow keys. The ball\nenters a box only by its open side.",
        },
    ]);

    static void BuildStage(GameObject root, StageRow row, IReadOnlyList<Vec2> start)
    {
        StageKit.Caption(root, row);
        root.AddComponent<ArrowKeys>();
        var stage = root.AddComponent<GS38>();
        (stage.inW, stage.inH) = (Size, Size);
        Board(root, start, stage.arrItem);
        stage.mNestGlow = StageKit.WinGlowUnder(root.Find("Box3")!).GameObject;
        StageKit.Help(root, row, P(0, -440));
    }

    /// <summary>The board from <paramref name="start"/>, and the swipes the hand shows from there.</summary>
    static void BuildGuide(GameObject root, IReadOnlyList<Vec2> start, Vec2[] script)
    {
        StageKit.Caption(root, "Swipe the way the hand sweeps");
        root.AddComponent<ArrowKeys>();
        var guide = root.AddComponent<GH38>();
        (guide.inW, guide.inH) = (Size, Size);
        guide.arrTuID.AddRange(script);
        Board(root, start, guide.arrItem);
    }

    /// <summary>The board and the pieces on their cells: the largest box drawn first and the ball last, so nested
    /// pieces show inside one another. The pieces are listed ball first.</summary>
    static void Board(GameObject root, IReadOnlyList<Vec2> cells, List<GS38Item> items)
    {
        Ui.Picture(root, "Board", NestingSprites.Board, Vec2.Zero);
        var pieces = new GS38Item[NestingRules.PieceCount];
        for (int box = 3; box >= 1; box--)
            pieces[box] = Piece(root, "Box" + box, NestingSprites.Box(box, Exits[box - 1]), NestingSprites.BoxSize(box), cells[box], box, Exits[box - 1]);
        pieces[NestingRules.Ball] = Piece(root, "Ball", NestingSprites.Ball, NestingSprites.BallSize, cells[NestingRules.Ball], 0, Vec2.Zero);
        items.AddRange(pieces);
    }

    static GS38Item Piece(GameObject root, string name, string sprite, Vec2 size, Vec2 cell, int type, Vec2 exit)
    {
        var item = Ui.Picture(root, name, sprite, NestingRules.PositionOf(cell), size).GameObject.AddComponent<GS38Item>();
        (item.mPos, item.mType, item.mDirExit) = (cell, type, exit);
        return item;
    }
}
