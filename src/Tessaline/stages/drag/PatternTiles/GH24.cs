using Tessaline.Platform;

namespace Tessaline;

/// <summary>The pattern tiles' hint: a demonstration on a loop. The first tile is turned once and dragged
/// to its place, then the second is dragged to its place; the pointer shows the tap and travels with each
/// drag. It takes no input.</summary>
public sealed class GH24 : Stage
{
    /// <summary>Where each demonstrated tile starts, from its place, in world units.</summary>
    public static readonly Vec3 StartOffset0 = new(-1, 2, 0);
    public static readonly Vec3 StartOffset1 = new(1, 2, 0);

    public GameObject mImg0 = null!;
    public GameObject mImg1 = null!;
    public Vec3 mPosE0;
    public Vec3 mPosE1;
    public Vec3 mPosB0;
    public Vec3 mPosB1;
    public Vec3 mAngle0Begin;
    public Vec3 mAngle0End;

    protected override void OnCreate()
    {
        mAngle0Begin = new Vec3(0, 0, 180);
        mAngle0End = new Vec3(0, 0, 270);
        mPosE0 = mImg0.Rect.WorldPosition;
        mPosE1 = mImg1.Rect.WorldPosition;
        mPosB0 = mPosE0 + StartOffset0;
        mPosB1 = mPosE1 + StartOffset1;
        Game.Scheduler.Invoke(this, nameof(runReset), 1, runReset);
    }

    static GameTouchTutorial? Pointer => GameTouchTutorial.mGTT;

    public void runReset()
    {
        Pointer?.runTutorialTouch(mPosB0);
        runAngleUpdate(mAngle0Begin);
        mImg0.Rect.WorldPosition = mPosB0;
        mImg1.Rect.WorldPosition = mPosB1;
        Game.Scheduler.Invoke(this, nameof(runAngle0), 1, runAngle0);
    }

    public void runAngle0()
    {
        Game.Tweens.Vec3(this, mAngle0Begin, mAngle0End, 0.8f, runAngleUpdate).OnComplete(runAngleFinish);
        Pointer?.runTouchHidden();
    }

    public void runAngleUpdate(Vec3 angles) => mImg0.Rect.Rotation = angles.Z;

    public void runAngleFinish() => Game.Scheduler.Invoke(this, nameof(runBegin0), 1, runBegin0);

    public void runBegin0()
    {
        Pointer?.runTutorialTouch(mPosB0);
        Game.Tweens.Vec3(this, mPosB0, mPosE0, 1, runUpdate0).OnComplete(runFinish0);
    }

    public void runUpdate0(Vec3 position) => Follow(mImg0, position);

    public void runFinish0()
    {
        Pointer?.runTutorialTouch(mPosB1);
        Game.Tweens.Vec3(this, mPosB1, mPosE1, 1, runUpdate1).OnComplete(runFinish1);
    }

    public void runUpdate1(Vec3 position) => Follow(mImg1, position);

    public void runFinish1()
    {
        Pointer?.runTouchHidden();
        SceneHints.ScriptEnded();
        Game.Scheduler.Invoke(this, nameof(runReset), 1.5f, runReset);
    }

    static void Follow(GameObject tile, Vec3 position)
    {
        tile.Rect.WorldPosition = position;
        Pointer?.runTouchUpgrade(position);
    }
}
