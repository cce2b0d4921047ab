using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided paired pieces: only the next command of the script <see cref="arrIDB"/> is taken, from its
/// button or its arrow key, half a second apart and never while a piece glides; 1.5 s after the last command both
/// pieces go back to their start cells and the script plays again.</summary>
public sealed class GH52 : GuidedStage
{
    public List<GS52Move> arrItem = [];
    public List<GameObject> arrObj = [];
    public List<int> arrIDB = [];
    /// <summary>The stage's claim on the arrow keys, which give the four commands.</summary>
    public ArrowKeys mArrowKeys = null!;

    protected override int StepCount => arrIDB.Count;

    protected override Vec3 TargetOf(int step) => arrObj[arrIDB[step]].Rect.WorldPosition;

    protected override bool IsBusy => arrItem[0].isMove || arrItem[1].isMove;

    protected override void OnCreate() => StartScript(1);

    protected override void OnDestroy()
    {
        arrItem.Clear();
        arrObj.Clear();
        arrIDB.Clear();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        int key = PairedPiecesRules.CommandOf(ArrowSwipe.Pressed(mArrowKeys));
        if (key >= 0) setDir(key);
    }

    public void setDir(int inDir)
    {
        if (!Expects(arrIDB, inDir)) return;
        CompleteStep(0.5f, resetData, 1.5f);
        MarkTouch(arrObj[inDir].Rect.WorldPosition);
        ControlAudio._instance?.mSoundButton();
        GS52.MoveBoth(arrItem, inDir);
    }

    public void resetData()
    {
        foreach (var piece in arrItem) piece.runReset();
        StartScript(1);
    }
}
