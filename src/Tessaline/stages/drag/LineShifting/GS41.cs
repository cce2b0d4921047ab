using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 41: arrows beside a scrambled 5 × 5 grid turn one row or column by one cell; the grid is solved
/// when every column shows one colour, column c colour c. With the hint bought the scramble is three turns shorter.
/// Every press goes through the back end's rules, so it can be undone and the grid kept.</summary>
public sealed class GS41 : PuzzleStage<ShiftPuzzle, ShiftState, ShiftMove>
{
    public List<int> arrValue = [];
    public List<Image> arrImgData = [];
    public List<Sprite> arrSpri = [];
    /// <summary>The stage's claim on the arrow keys: left and right turn the row last turned, up and down the
    /// column last turned.</summary>
    public ArrowKeys mArrowKeys = null!;
    /// <summary>The row and the column the arrow keys turn; the middle ones until an arrow of each is pressed.</summary>
    public int inArrowRow = ShiftRules.Size / 2;
    public int inArrowColumn = ShiftRules.Size / 2;

    ShiftGrid _grid = null!;

    protected override void OnCreate()
    {
        isWin = false;
        _grid = new ShiftGrid(arrValue, arrImgData, arrSpri);
        _grid.Scramble(full: !LevelHintBought);
        StartFrom(new ShiftState(arrValue));
    }

    protected override bool HasHeadStart => true;

    protected override void Show(ShiftState board)
    {
        for (int k = 0; k < arrValue.Count; k++) arrValue[k] = board.Values[k];
        reloadImg();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrImgData.Clear();
        arrSpri.Clear();
    }

    public void btnRight(int inB) => Press(Shift.Right, inB);
    public void btnLeft(int inB) => Press(Shift.Left, inB);
    public void btnTop(int inB) => Press(Shift.Top, inB);
    public void btnBottom(int inB) => Press(Shift.Bottom, inB);

    protected override void OnUpdate()
    {
        switch (ArrowSwipe.Pressed(mArrowKeys))
        {
            case SwipeDirection.Left: btnLeft(inArrowRow); break;
            case SwipeDirection.Right: btnRight(inArrowRow); break;
            case SwipeDirection.Up: btnTop(inArrowColumn); break;
            case SwipeDirection.Down: btnBottom(inArrowColumn); break;
        }
    }

    void Press(Shift shift, int line)
    {
        if (shift is Shift.Right or Shift.Left) inArrowRow = line;
        else inArrowColumn = line;
        if (TakesInput) Play(new ShiftMove(shift, line));
    }

    public void mLoadRight(int inB) => _grid.Turn(Shift.Right, inB);
    public void mLoadLeft(int inB) => _grid.Turn(Shift.Left, inB);
    public void mLoadTop(int inB) => _grid.Turn(Shift.Top, inB);
    public void mLoadBottom(int inB) => _grid.Turn(Shift.Bottom, inB);

    public void reloadImg() => _grid.Show();

    public void mLoadWin() => ReportWin(_grid.IsSolved);
}
