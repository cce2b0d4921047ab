using Tessaline.Platform;

namespace Tessaline;

/// <summary>The touch effect: drops a copy of <see cref="mTouch"/> about every 0.8 world units under a held
/// pointer, and lets guided stages mark a touch they accepted with <see cref="runEff"/>.</summary>
public sealed class ObjTouch : Component
{
    /// <summary>World units the pointer has to travel before the next effect: a pointer held still adds none.</summary>
    public const float TrailSpacing = 0.8f;

    public static ObjTouch? mOT;

    /// <summary>Template path of the effect.</summary>
    public string mTouch = "";

    /// <summary>World position of the last trail effect.</summary>
    public Vec3 mPosT;

    protected override void OnCreate() => mOT = this;

    protected override void OnDestroy()
    {
        if (mOT == this) mOT = null;
    }

    protected override void OnUpdate()
    {
        if (!Game.Pointer.Held) return;
        var w = Game.Pointer.WorldPosition;
        if (Vec3.Distance(w, mPosT) <= TrailSpacing) return;
        mPosT = w;
        runEff(w);
    }

    /// <summary>A root object, so it draws above the whole scene (later roots draw on top).</summary>
    public void runEff(Vec3 mP) => Game.Instantiate(mTouch).Rect.WorldPosition = mP;
}
