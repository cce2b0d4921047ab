using Tessaline.Platform;

namespace Tessaline;

/// <summary>The guided picture: a demonstration that drags two pieces, one after the other, from above the
/// picture to their places, the pointer travelling with each, and starts again after a pause. It takes no
/// input.</summary>
public sealed class GH21 : Stage
{
    /// <summary>Each demonstration drag lasts this long.</summary>
    public const float MoveSeconds = 1;

    public Image mImg0 = null!;
    public Image mImg1 = null!;
    public Vec3 mPosE0;
    public Vec3 mPosE1;
    public Vec3 mPosB0;
    public Vec3 mPosB1;

    // Made once, so a cycle of the demonstration creates no delegates.
    Action _runReset = null!;
    Action _runBegin0 = null!;
    Action _runFinish0 = null!;
    Action _runFinish1 = null!;
    Action<Vec3> _runUpdate0 = null!;
    Action<Vec3> _runUpdate1 = null!;

    protected override void OnCreate()
    {
        _runReset = runReset;
        _runBegin0 = runBegin0;
        _runFinish0 = runFinish0;
        _runFinish1 = runFinish1;
        _runUpdate0 = runUpdate0;
        _runUpdate1 = runUpdate1;
        mPosE0 = mImg0.Rect.WorldPosition;
        mPosE1 = mImg1.Rect.WorldPosition;
        mPosB0 = mPosE0 + new Vec3(-1, 2, 0);
        mPosB1 = mPosE1 + new Vec3(1, 2, 0);
        Game.Scheduler.Invoke(this, nameof(runReset), 1, _runReset);
    }

    public void runReset()
    {
        mImg0.Rect.WorldPosition = mPosB0;
        mImg1.Rect.WorldPosition = mPosB1;
        Game.Scheduler.Invoke(this, nameof(runBegin0), 1.5f, _runBegin0);
    }

    public void runBegin0()
    {
        GameTouchTutorial.mGTT?.runTutorialTouch(mPosB0);
        Game.Tweens.Vec3(this, mPosB0, mPosE0, MoveSeconds, _runUpdate0).OnComplete(_runFinish0);
    }

    public void runUpdate0(Vec3 mPos)
    {
        mImg0.Rect.WorldPosition = mPos;
        GameTouchTutorial.mGTT?.runTouchUpgrade(mPos);
    }

    public void runFinish0()
    {
        GameTouchTutorial.mGTT?.runTutorialTouch(mPosB1);
        Game.Tweens.Vec3(this, mPosB1, mPosE1, MoveSeconds, _runUpdate1).OnComplete(_runFinish1);
    }

    public void runUpdate1(Vec3 mPos)
    {
        mImg1.Rect.WorldPosition = mPos;
        GameTouchTutorial.mGTT?.runTouchUpgrade(mPos);
    }

    public void runFinish1()
    {
        GameTouchTutorial.mGTT?.runTouchHidden();
        Game.Scheduler.Invoke(this, nameof(runReset), 1.5f, _runReset);
    }
}
