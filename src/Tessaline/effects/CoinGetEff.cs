/*
 * Each update steps toward mPosTarget, and the mTimeUpdate countdown spaces the copies of mT until
 * arrival destroys the object.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Flies to a target, leaving copies of a template behind it, one more on arrival.</summary>
public sealed class CoinGetEff : Component, IAnimating
{
    const float ArrivalDistance = 0.2f;

    public string mT = "";
    public Vec3 mPosTarget;
    public float mSpeed;
    public float mTimeBorn;
    public float mTimeUpdate;

    public float NextStepIn => 0;

    protected override void OnUpdate()
    {
        var position = Vec3.MoveTowards(Rect.WorldPosition, mPosTarget, mSpeed * Game.Time.DeltaTime);
        Rect.WorldPosition = position;
        if (Vec3.Distance(position, mPosTarget) < ArrivalDistance)
        {
            LeaveCopy(position);
            Game.Destroy(GameObject);
            return;
        }
        mTimeUpdate -= Game.Time.DeltaTime;
        if (mTimeUpdate <= 0)
        {
            LeaveCopy(position);
            // Adding the interval rather than resetting to it carries the overshoot: at -0.01 with
            // mTimeBorn 0.05, the next copy is due in 0.04 s.
            mTimeUpdate += mTimeBorn;
        }
    }

    void LeaveCopy(Vec3 position)
    {
        // Parented beside this object, not under it, so copies neither move with it nor go when it
        // is destroyed.
        var copy = Game.Instantiate(mT, GameObject.Parent);
        copy.Rect.WorldPosition = position;
    }
}
