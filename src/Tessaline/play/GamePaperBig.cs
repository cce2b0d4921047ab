using Tessaline.Platform;

namespace Tessaline;

/// <summary>The enlarged note. Hidden until the small note arrives; then any press anywhere closes it and
/// sends the small note home, as does the back key where the template gives the note a claim of it.</summary>
public sealed class GamePaperBig : Component
{
    public static GamePaperBig? mGPB;

    BackKeyClaim? _back;

    protected override void OnCreate()
    {
        mGPB = this;
        _back = GetComponent<BackKeyClaim>();
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (mGPB == this) mGPB = null;
    }

    // The raw pointer, not a button: a press outside the note closes it too.
    protected override void OnUpdate()
    {
        if (Game.Pointer.PressedThisFrame || _back is { PressedThisFrame: true }) runButton();
    }

    public void runButton()
    {
        ControlAudio._instance?.mSoundButton();
        GameObject.SetActive(false);
        GamePaperSmall.mGPS?.runShow();
    }
}
