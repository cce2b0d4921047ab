using Tessaline.Platform;

namespace Tessaline;

/// <summary>A board of numbers in labels: a press selects a cell, which then pulses; a press on another cell
/// exchanges the two numbers and tests the board; a press on the selected cell lets it go.</summary>
public abstract class NumberSwapStage : Stage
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

    protected override void OnCreate()
    {
        isWin = false;
        inL = arrValue.Count;
        inB_S = -1;
        Game.Tweens.Vec3(GameObject, Vec3.One, PulseScale, PulseSeconds, runUpdateScale).SetLoops(-1, LoopType.Restart).SetAmbient();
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
        if (HasSelection) arrImg[inB_S].Rect.Scale = Vec3.One;
        if (inB_S == -1)
        {
            inB_S = mTag;
            return;
        }
        if (mTag == inB_S)
        {
            inB_S = -1;
            return;
        }
        SwapRules.Exchange(arrValue, inB_S, mTag);
        inB_S = -1;
        reloadImg();
        checkWin();
    }

    /// <summary>Reports the win when the board meets its rule.</summary>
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
