using Tessaline.Platform;

namespace Tessaline;

/// <summary>One of the paired pieces: its cell, its target, its own step for each command, and its glide from
/// cell to cell. Its cell changes when a glide starts; the picture follows.</summary>
public sealed class GS52Move : Component, IAnimating
{
    public float mSpeed;
    public Vec2 mMaPos;
    public Vec2 mMaPosWin;
    public List<Vec2> arrDir = [];
    public Vec2 mRTPosHints;
    public Vec2 mMaPosHints;
    public bool isHints;
    public RectTransform mRT = null!;
    public Vec2 mPosTarget;
    public bool isMove;
    public Vec2 mRTPosBegin;
    public Vec2 mMaPosBegin;

    /// <summary>Glides end this close to their target, placed exactly on it.</summary>
    const float Arrival = 2;

    protected override void OnCreate()
    {
        isMove = false;
        mMaPosBegin = mMaPos;
        mRT = Rect;
        mRTPosBegin = mRT.AnchoredPosition;
        if (!isHints) return;
        mRT.AnchoredPosition = mRTPosHints;
        mMaPos = mMaPosHints;
    }

    protected override void OnDestroy() => arrDir.Clear();

    public float NextStepIn => isMove ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (isMove && Glide.Step(mRT, mPosTarget, mSpeed, Game.Time.DeltaTime, Arrival)) isMove = false;
    }

    /// <summary>The cell this piece would move to by command <paramref name="inDir"/>; <see cref="PairedPiecesRules.NoCell"/> while it glides.</summary>
    public Vec2 getMoveNext(int inDir) => isMove ? PairedPiecesRules.NoCell : PairedPiecesRules.Next(mMaPos, arrDir[inDir]);

    public void setMove(Vec2 mPNext)
    {
        if (mPNext == mMaPos) return;
        isMove = true;
        mPosTarget = getConvertMaToPoint(mPNext);
        mMaPos = mPNext;
    }

    public bool isWin() => mMaPos == mMaPosWin;

    /// <summary>Stands the piece on cell <paramref name="mP"/> at once, ending any glide.</summary>
    public void runPlace(Vec2 mP)
    {
        isMove = false;
        mMaPos = mP;
        Rect.AnchoredPosition = getConvertMaToPoint(mP);
    }

    public bool isInMatrix(Vec2 mP) => PairedPiecesRules.IsOpen(mP);

    public Vec2 getConvertMaToPoint(Vec2 mP) => PairedPiecesRules.PositionOf(mP);

    public void runReset()
    {
        isMove = false;
        mMaPos = mMaPosBegin;
        mRT.AnchoredPosition = mRTPosBegin;
    }

    public void runPosHints() => isHints = true;
}
