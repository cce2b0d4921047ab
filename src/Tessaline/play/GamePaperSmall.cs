using Tessaline.Platform;

namespace Tessaline;

/// <summary>A small note that, when tapped, flies to the big note's place while doubling in size, then
/// hands over to the big note; sent back, it flies home while shrinking. Taps during a flight are ignored.</summary>
public sealed class GamePaperSmall : Component, IAnimating
{
    const float ScaleSpeed = 2.5f;
    const float BigScale = 2;

    public static GamePaperSmall? mGPS;

    /// <summary>Idle at either end: no flight in progress, taps accepted.</summary>
    public bool isCanRun = true;
    public Vec3 mPosBegin;
    public Vec3 mPosTo;
    public float mScaleTo;
    public float mSpeed;

    protected override void OnCreate()
    {
        mGPS = this;
        GameObject.SetActive(true);
        mSpeed = 12;
    }

    // Home is read at the start step, not at creation: the play scene places a stage after making it.
    protected override void OnStart() => mPosBegin = Rect.WorldPosition;

    protected override void OnDestroy()
    {
        if (mGPS == this) mGPS = null;
    }

    public void runButton()
    {
        if (!isCanRun) return;
        if (GamePaperBig.mGPB is not { } big)
        {
            Game.Log.Warn($"'{GameObject.Path}': no big note in this scene to open");
            return;
        }
        isCanRun = false;
        ControlAudio._instance?.mSoundButton();
        mScaleTo = BigScale;
        mPosTo = big.Rect.WorldPosition;
    }

    public void runShow()
    {
        if (!isCanRun) return;
        isCanRun = false;
        mScaleTo = 1;
        Rect.Scale = new Vec3(BigScale, BigScale, 1);
        GameObject.SetActive(true);
        mPosTo = mPosBegin;
    }

    public float NextStepIn => isCanRun ? Stillness.Never : 0;

    protected override void OnUpdate()
    {
        if (isCanRun) return;
        float dt = Game.Time.DeltaTime;
        var position = Vec3.MoveTowards(Rect.WorldPosition, mPosTo, mSpeed * dt);
        Rect.WorldPosition = position;
        float s = MoveTowards(Rect.Scale.X, mScaleTo, ScaleSpeed * dt);
        Rect.Scale = new Vec3(s, s, 1);
        // Compared with the values just set: reading the position back through the transforms can round.
        if (position != mPosTo || s != mScaleTo) return;
        isCanRun = true;
        if (mScaleTo != BigScale) return;
        GameObject.SetActive(false);
        GamePaperBig.mGPB?.GameObject.SetActive(true);
    }

    static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.Sign(to - from) * maxStep;
}
