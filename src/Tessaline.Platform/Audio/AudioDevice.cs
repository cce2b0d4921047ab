namespace Tessaline.Platform;

/// <summary>What plays sound: the desktop program's device, or a recorder when there is none.</summary>
public interface IAudioDevice
{
    bool IsAvailable { get; }
    /// <summary>Starts a one-shot that overlaps any other playing copy of the clip.</summary>
    void PlayOneShot(AudioClip clip);
    /// <summary>Starts a looping clip (the music), or leaves it playing if it already is.</summary>
    void PlayLoop(AudioClip clip);
    void StopLoop(AudioClip clip);
    /// <summary>A muted loop goes on playing silently, so it resumes where it has got to.</summary>
    void SetLoopMuted(AudioClip clip, bool muted);
}

/// <summary>Keeps what would have played; the headless host and a window without sound use it.</summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    readonly List<string> _oneShots = new();
    readonly Dictionary<string, bool> _loops = new();

    public bool IsAvailable => false;
    public IReadOnlyList<string> OneShots => _oneShots;
    public IReadOnlyDictionary<string, bool> LoopsMuted => _loops;

    public int CountOf(string clipName) => _oneShots.Count(name => name == clipName);

    public void Clear() => _oneShots.Clear();

    public void PlayOneShot(AudioClip clip) => _oneShots.Add(clip.Name);

    public void PlayLoop(AudioClip clip) => _loops.TryAdd(clip.Name, false);

    public void StopLoop(AudioClip clip) => _loops.Remove(clip.Name);

    public void SetLoopMuted(AudioClip clip, bool muted)
    {
        if (_loops.ContainsKey(clip.Name)) _loops[clip.Name] = muted;
    }
}

/// <summary>A sound channel of an object: one-shots, or a looping clip that can be muted.</summary>
public sealed class AudioSource : Component
{
    bool _mute;
    bool _playing;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }

    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (_playing && Clip != null) Game.Audio.SetLoopMuted(Clip, value);
        }
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    public void Play()
    {
        if (Clip == null) return;
        if (Loop)
        {
            Game.Audio.PlayLoop(Clip);
            Game.Audio.SetLoopMuted(Clip, _mute);
            _playing = true;
        }
        else if (!_mute) Game.Audio.PlayOneShot(Clip);
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (!_mute) Game.Audio.PlayOneShot(clip);
    }

    protected internal override void OnDestroy()
    {
        if (_playing && Clip != null) Game.Audio.StopLoop(Clip);
        _playing = false;
    }
}
