using Tessaline.Platform;

namespace Tessaline;

/// <summary>The enlarged note. Hidden until the small note arrives; then any press anywhere closes it and
/// sends the small note home.</summary>
public sealed class GamePaperBig : Component
{
    public static GamePaperBig? mGPB;

    protected override void OnCreate()
    {
        mGPB = this;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (mGPB == this) mGPB = null;
    }

    // The raw pointer, not a button: a press outside the note closes it too.
    protected override void OnUpdate()
    {
        if (Game.Pointer.PressedThisFrame) runButton();
    }

    public void runButton()
    {
        ControlAudio._instance?.mSoundButton();
        GameObject.SetActive(false);
        GamePaperSmall.mGPS?.runShow();
    }
}
