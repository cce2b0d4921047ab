using Tessaline.Platform;

namespace Tessaline;

/// <summary>A walk over on/off cells: the first press may be any cell, every later one a neighbour of the last
/// flipped cell (row ends join the next row's start), and each such press flips its cell. Every cell on wins.
/// A bought hint turns cells 13 and 14 on at the start. The board is a back-end state; the fields mirror it.</summary>
public sealed class GS51 : PuzzleStage<ToggleWalkPuzzle, ToggleWalkState, int>
{
    public Sprite mS_On = null!;
    public Sprite mS_Off = null!;
    public List<Image> arrImg = [];
    public List<int> arrValue = [];
    public int numW;
    public int inB_Save = ToggleWalkRules.NoCell;
    /// <summary>The stage's claim on the arrow keys: once a cell is flipped, an arrow presses its neighbour that
    /// way (a row's end and the next row's start count as neighbours, as for a tap).</summary>
    public ArrowKeys mArrowKeys = null!;

    protected override bool RefusesOutsidePlay => false;

    protected override bool HasHeadStart => true;

    protected override void OnCreate()
    {
        isWin = false;
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) > 0)
        {
            arrValue[13] = 1;
            arrValue[14] = 1;
        }
        StartFrom(ToggleWalkState.Of(new ToggleWalkBoard(numW, arrImg.Count), arrValue));
    }

    protected override void Show(ToggleWalkState board)
    {
        for (int b = 0; b < arrValue.Count; b++) arrValue[b] = board.Values[b];
        inB_Save = board.Last;
        mLoadImg();
    }

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrValue.Clear();
    }

    protected override void OnUpdate()
    {
        var step = ArrowSwipe.CellStep(ArrowSwipe.Pressed(mArrowKeys));
        if (step == Vec2.Zero || inB_Save == ToggleWalkRules.NoCell) return;
        int next = inB_Save + (int)step.X + (int)step.Y * numW;
        if (next >= 0 && next < arrImg.Count) btnGames(next);
    }

    public void btnGames(int inB)
    {
        if (!TakesInput) return;
        if (!changeValue(inB)) WrongShake.Play(arrImg[inB].GameObject);
        if (!isWin) ControlAudio._instance?.mSoundButton();
    }

    public bool isNeighbor(int mB1, int mB0) => ToggleWalkRules.IsNeighbour(mB1, mB0, numW);

    /// <summary>Flips cell <paramref name="inB"/> through the rules, which remember it; false when they refuse it.</summary>
    public bool changeValue(int inB) => Play(inB);

    public void mLoadImg() => ToggleWalkLook.Redraw(arrImg, arrValue, mS_On, mS_Off, inB_Save);
}
