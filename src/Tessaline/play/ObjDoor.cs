/*
 * Updates do nothing until setActive sets the flag; from then on the time left counts down from
 * mTimeOpen, and its fraction becomes the panel's X scale.
 */
using Tessaline.Platform;

namespace Tessaline;

/// <summary>A panel that, once triggered, narrows to nothing over <see cref="mTimeOpen"/> seconds and then
/// removes itself.</summary>
public sealed class ObjDoor : Component, IAnimating
{
    public float mTimeOpen;
    public float mTimeUpdate;
    public bool isOpen;
    public RectTransform mRT = null!;

    protected override void OnCreate()
    {
        mRT = Rect;
        mTimeUpdate = mTimeOpen;
        isOpen = false;
    }

    public void setActive() => isOpen = true;

    public float NextStepIn => isOpen ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (!isOpen) return;
        mTimeUpdate -= Game.Time.DeltaTime;
        // Tested before the division below, so a mTimeOpen of 0 ends here on the first open
        // update.
        if (mTimeUpdate <= 0)
        {
            Game.Destroy(GameObject);
            return;
        }
        mRT.Scale = mRT.Scale with { X = mTimeUpdate / mTimeOpen };
    }
}
