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

    public void runBegin0() => Carry(mPosB0, mPosE0, _runUpdate0, _runFinish0);

    public void runUpdate0(Vec3 mPos) => Follow(mImg0, mPos);

    public void runFinish0() => Carry(mPosB1, mPosE1, _runUpdate1, _runFinish1);

    public void runUpdate1(Vec3 mPos) => Follow(mImg1, mPos);

    public void runFinish1()
    {
        GameTouchTutorial.mGTT?.runTouchHidden();
        SceneHints.ScriptEnded();
        Game.Scheduler.Invoke(this, nameof(runReset), 1.5f, _runReset);
    }

    /// <summary>Shows the pointer at <paramref name="from"/> and drags a piece from there to <paramref name="to"/>.</summary>
    void Carry(Vec3 from, Vec3 to, Action<Vec3> update, Action finish)
    {
        GameTouchTutorial.mGTT?.runTutorialTouch(from);
        Game.Tweens.Vec3(this, from, to, MoveSeconds, update).OnComplete(finish);
    }

    /// <summary>The piece and the pointer, without showing it again, at the dragged position.</summary>
    static void Follow(Image piece, Vec3 at)
    {
        piece.Rect.WorldPosition = at;
        GameTouchTutorial.mGTT?.runTouchUpgrade(at);
    }
}
