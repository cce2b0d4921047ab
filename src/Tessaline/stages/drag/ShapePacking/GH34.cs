using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided packing: 1.5 s after it opens, it carries the first three pieces, one after another, to
/// their places, with the pointer on each. The player may drag pieces meanwhile (a carried piece keeps to its
/// way, as the carrying moves it after the drag each frame) and finish the packing.</summary>
public sealed class GH34 : PackingStage
{
    /// <summary>How fast the demonstration carries a piece, in units per second.</summary>
    public const float CarrySpeed = 240;

    public int mIndexN;

    Action<Vec2> _updatePosition = null!;
    Action _runMoveFinish = null!;

    /// <summary>Drags are refused only once the packing is done, as in every guided stage.</summary>
    protected override bool RefusesOutsidePlay => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        _updatePosition = updatePosition;
        _runMoveFinish = runMoveFinish;
        Game.Scheduler.Invoke(this, nameof(runBegin), 1.5f, runBegin);
    }

    public void runBegin()
    {
        mIndexN = 0;
        Carry(0);
    }

    /// <summary>A demonstration carry is under way.</summary>
    bool _carrying;

    void Carry(int piece)
    {
        _carrying = true;
        arrItem[piece].GameObject.SetSiblingIndex(int.MaxValue);
        Game.Tweens.Vec2(this, arrItem[piece].Rect.AnchoredPosition, GS34.HeadStart[piece], CarrySpeed, _updatePosition)
            .SetSpeedBased().OnComplete(_runMoveFinish);
    }

    public void updatePosition(Vec2 mPos)
    {
        arrItem[mIndexN].Rect.AnchoredPosition = mPos;
        GameTouchTutorial.mGTT?.runTutorialTouch(arrItem[mIndexN].Rect.WorldPosition);
    }

    protected override bool IsCarried(int piece) => _carrying && piece == mIndexN;

    public void runMoveFinish()
    {
        _carrying = false;
        Drop(mIndexN);
        int n = mIndexN;
        mIndexN = n + 1;
        if (n + 1 < GS34.HeadStart.Length)
        {
            Carry(n + 1);
            return;
        }
        GameTouchTutorial.mGTT?.runTouchHidden();
        SceneHints.ScriptEnded();
    }
}
