using Tessaline.Platform;

namespace Tessaline;

/// <summary>A board of numbers in labels: a press selects a cell, which then pulses; a press on another cell
/// exchanges the two numbers and tests the board; a press on the selected cell lets it go. The board is a back-end
/// state; the fields mirror it.</summary>
public abstract class NumberSwapStage : PuzzleStage<SwapPuzzle, SwapState, int>
{
    /// <summary>How far the selected cell grows and how long one pulse takes.</summary>
    public static readonly Vec3 PulseScale = new(1.1f, 1.1f, 1);
    public const float PulseSeconds = 0.4f;

    public List<int> arrValue = [];
    public List<Label> arrText = [];
    public List<GameObject> arrImg = [];
    public int inL;
    /// <summary>The selected cell; −1 when none is.</summary>
    public int inB_S;

    bool HasSelection => inB_S >= 0 && inB_S < arrImg.Count;

    /// <summary>What the numbers must make.</summary>
    protected abstract SwapGoal Goal { get; }

    protected override void OnCreate()
    {
        isWin = false;
        inL = arrValue.Count;
        Game.Tweens.Vec3(GameObject, Vec3.One, PulseScale, PulseSeconds, runUpdateScale).SetLoops(-1, LoopType.Restart).SetAmbient();
        StartFrom(SwapState.Of(Goal, arrValue));
    }

    protected override void Show(SwapState board)
    {
        for (int i = 0; i < arrValue.Count; i++) arrValue[i] = board.Values[i];
        inB_S = board.Selected;
        foreach (var cell in arrImg) cell.Rect.Scale = Vec3.One;
        reloadImg();
    }

    protected override void OnDestroy()
    {
        arrValue.Clear();
        arrText.Clear();
        arrImg.Clear();
    }

    /// <summary>Runs on every press the stage takes, before the selection changes.</summary>
    protected virtual void OnPressTaken() { }

    public void buttonGames(int mTag)
    {
        if (!TakesInput) return;
        OnPressTaken();
        bool exchanges = inB_S >= 0 && mTag != inB_S;
        if (Play(mTag) && exchanges) checkWin();
    }

    /// <summary>After an exchange: the win, when the board meets its rule, and the stage's sound.</summary>
    public abstract void checkWin();

    public void runUpdateScale(Vec3 v)
    {
        if (HasSelection) arrImg[inB_S].Rect.Scale = v;
    }

    public void reloadImg()
    {
        for (int i = 0; i < arrText.Count; i++) arrText[i].Text = arrValue[i].ToString();
    }
}
