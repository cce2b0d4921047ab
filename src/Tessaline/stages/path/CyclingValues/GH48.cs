using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided stage of the linked wheels: only the next press of the script is taken, and the
/// pointer shows where it is. After the last press the board stays as it is.</summary>
public sealed class GH48 : GuidedStage
{
    public List<Label> arrText = [];
    public List<int> arrValue = [];
    public List<int> arrAnswer = [];
    public List<int> arrTuIn = [];
    public List<GameObject> arrTuBu = [];

    protected override int StepCount => arrTuIn.Count;

    protected override Vec3 TargetOf(int step) => arrTuBu[step].Rect.WorldPosition;

    protected override void OnCreate()
    {
        GS48.WriteLabels(arrText, arrValue);
        StartScript(0);
    }

    protected override void OnDestroy()
    {
        arrText.Clear();
        arrValue.Clear();
        arrAnswer.Clear();
        arrTuIn.Clear();
        arrTuBu.Clear();
    }

    public void btnGames(int inB)
    {
        if (!Expects(arrTuIn, inB)) return;
        CompleteStep(0);
        ControlAudio._instance?.mSoundButton();
        CyclingRules.TurnLinked(arrValue, inB);
        GS48.WriteLabels(arrText, arrValue);
    }
}
