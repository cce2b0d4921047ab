using Tessaline.Platform;

namespace Tessaline;

/// <summary>A pattern tile: dragged freely, turned a quarter by a tap. Turning leaves its cells where they
/// are and changes the value each one shows. It lies on the board by the centre of its lower-left cell.</summary>
public sealed class GS24Obj : DragPiece
{
    public List<Vec2> arrPos = [];
    public List<int> arrDir0 = [];
    public List<int> arrDir1 = [];
    public List<int> arrDir2 = [];
    public List<int> arrDir3 = [];
    public Dictionary<int, List<int>> arrDir = [];
    public int inD;

    protected override void OnCreate()
    {
        base.OnCreate();
        arrDir[0] = arrDir0;
        arrDir[1] = arrDir1;
        arrDir[2] = arrDir2;
        arrDir[3] = arrDir3;
        inD = 0;
        mRT.Rotation = 0;
    }

    public override Vec2 ReferencePoint => mRT.AnchoredPosition + GS24.ToReferencePoint;

    public override Board? Cells => GS24.Cells;

    public void changeDir() => TurnTo(PatternRules.NextTurn(inD));

    public void TurnTo(int turn)
    {
        inD = turn;
        mRT.Rotation = inD * 90;
    }

    /// <summary>The values its cells show now, in <see cref="arrPos"/> order.</summary>
    public List<int> Shown => arrDir[inD];

    protected override void OnDestroy()
    {
        arrPos.Clear();
        arrDir0.Clear();
        arrDir1.Clear();
        arrDir2.Clear();
        arrDir3.Clear();
        arrDir.Clear();
    }
}
