using Tessaline.Platform;

namespace Tessaline;

/// <summary>The sound service: the music channel, the one-shot channel, seven named sounds and the two
/// switches that survive restarts.</summary>
public sealed class ControlAudio : Component
{
    public const string TEXT_AUDIO_MUSIC = "pbd";
    public const string TEXT_AUDIO_SOUND = "pbf";

    public static ControlAudio? _instance;
    public static int inMusic = 1;
    public static int inSound = 1;

    public AudioSource audioMusic = null!;
    public AudioSource audioSound = null!;
    public AudioClip[] mClip = [];

    long _wrongFrame = -1;

    protected override void OnCreate()
    {
        if (!ClaimSingleton(ref _instance)) return;
        loadAudio();
        audioSound.Mute = false;
        audioMusic.Mute = inMusic != 1;
        audioSound.Mute = inSound != 1;
    }

    protected override void OnUpdate()
    {
        if (Game.Keyboard.PressedThisFrame(Key.M)) MuteOrUnmute();
    }

    /// <summary>The M key: music and sounds both off, or both back on once both are off. The switches' pictures
    /// follow wherever they are, and, as with the settings switches, switching on clicks and switching off is silent.</summary>
    public void MuteOrUnmute()
    {
        int on = inMusic == 1 || inSound == 1 ? 0 : 1;
        inMusic = on;
        inSound = on;
        audioMusic.Mute = on != 1;
        audioSound.Mute = on != 1;
        setAudio();
        mSoundButton();
        foreach (var pictures in Game.FindAll<ISwitchPictures>()) pictures.ShowSwitches();
    }

    public void mSoundButton() => Play(0);
    public void mSoundNumber() => Play(1);
    public void mSoundCoins() => Play(2);
    public void mSoundOpenDoor() => Play(3);
    public void mSoundOpenDoorCoins() => Play(4);
    public void mSoundPass() => Play(5);

    /// <summary>A wrong attempt. One attempt can shake many things at once, and it is one mistake: the sound
    /// plays once a frame at most.</summary>
    public void mSoundWrong()
    {
        if (_wrongFrame == Game.Time.Frames) return;
        _wrongFrame = Game.Time.Frames;
        Play(6);
    }

    void Play(int index)
    {
        if (inSound != 1 || index >= mClip.Length) return;
        audioSound.PlayOneShot(mClip[index]);
    }

    public void btnMusic()
    {
        inMusic = inMusic == 1 ? 0 : 1;
        audioMusic.Mute = inMusic != 1;
        setAudio();
    }

    public void btnSound()
    {
        inSound = inSound == 1 ? 0 : 1;
        audioSound.Mute = inSound != 1;
        setAudio();
    }

    public void loadAudio()
    {
        inMusic = Game.Store.GetInt(TEXT_AUDIO_MUSIC, 1);
        inSound = Game.Store.GetInt(TEXT_AUDIO_SOUND, 1);
    }

    public void setAudio()
    {
        Game.Store.SetInt(TEXT_AUDIO_MUSIC, inMusic);
        Game.Store.SetInt(TEXT_AUDIO_SOUND, inSound);
        Game.Store.Save();
    }
}

/// <summary>A panel that shows the music and sound switches, to be told when they change by a key.</summary>
public interface ISwitchPictures
{
    void ShowSwitches();
}
