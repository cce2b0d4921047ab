using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided grid: scrambled in full, it takes a press within 0.6 world units of the arrow the pointer
/// shows and makes that arrow's turn; its three steps undo the scramble's last three turns, which leaves the grid
/// where a bought hint starts the stage. Then the pointer hides and presses do nothing.</summary>
public sealed class GH41 : GuidedStage
{
    /// <summary>How near the shown arrow, in world units along each axis, a press must land.</summary>
    public const float Reach = 0.6f;

    public List<int> arrValue = [];
    public List<Image> arrImgData = [];
    public List<Sprite> arrSpri = [];
    public List<GameObject> arrTouchPos = [];

    ShiftGrid _grid = null!;

    protected override int StepCount => arrTouchPos.Count;

    protected override Vec3 TargetOf(int step) => arrTouchPos[step].Rect.WorldPosition;

    protected override void OnCreate()
    {
        isWin = false;
        _grid = new ShiftGrid(arrValue, arrImgData, arrSpri);
        _grid.Scramble(full: true);
        StartScript(0);
        _grid.Show();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrImgData.Clear();
        arrSpri.Clear();
        arrTouchPos.Clear();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var pointer = Game.Pointer;
        if (!pointer.PressedThisFrame || !AwaitsStep) return;
        var offset = TargetOf(mIndex) - pointer.WorldPosition;
        if (MathF.Abs(offset.X) >= Reach || MathF.Abs(offset.Y) >= Reach) return;
        Game.Log.Debug($"shifting grid: guided step {mIndex}");
        switch (mIndex)
        {
            case 0: btnLeft(4); break;
            case 1: btnTop(1); break;
            case 2: btnLeft(3); break;
        }
        CompleteStep(0);
    }

    public void btnRight(int inB) => Press(Shift.Right, inB);
    public void btnLeft(int inB) => Press(Shift.Left, inB);
    public void btnTop(int inB) => Press(Shift.Top, inB);
    public void btnBottom(int inB) => Press(Shift.Bottom, inB);

    void Press(Shift shift, int line)
    {
        if (TakesInput) ReportWin(_grid.Press(shift, line));
    }
}
