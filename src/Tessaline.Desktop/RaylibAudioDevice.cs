using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaline.Platform;

namespace Tessaline.Desktop;

/// <summary>Plays the game's synthesised clips through raylib. Without a device (or with --no-audio) it
/// is silent and says so through <see cref="IsAvailable"/>; every call is guarded on the device.</summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    /// <summary>Copies of each one-shot that can sound at once; a fifth overlapping play restarts the oldest.</summary>
    public const int VoicesPerClip = 4;

    readonly Dictionary<AudioClip, Voices> _oneShots = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioClip, Loop> _loops = new(ReferenceEqualityComparer.Instance);
    readonly List<Loop> _playing = new();
    bool _opened;

    public RaylibAudioDevice(bool open)
    {
        if (!open) return;
        if (OperatingSystem.IsLinux()) SilenceAlsa();
        Raylib.InitAudioDevice();
        _opened = true;
    }

    /// <summary>Without a sound card the ALSA library prints pages of its own errors while the device is
    /// probed; the game says once that it runs silent instead.</summary>
    static void SilenceAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    // ALSA calls this with a printf format and its arguments after it; ignoring them all is safe.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsaError(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }

    public bool IsAvailable => _opened && Raylib.IsAudioDeviceReady();

    public void PlayOneShot(AudioClip clip)
    {
        if (!IsAvailable || clip.Samples.Length == 0) return;
        if (!_oneShots.TryGetValue(clip, out var voices))
        {
            voices = Voices.Load(clip);
            _oneShots[clip] = voices;
        }
        voices.Play();
    }

    public void PlayLoop(AudioClip clip)
    {
        if (!IsAvailable || clip.Samples.Length == 0) return;
        if (_loops.ContainsKey(clip)) return;
        var loop = Loop.Load(clip);
        if (loop == null) return;
        _loops[clip] = loop;
        _playing.Add(loop);
    }

    public void StopLoop(AudioClip clip)
    {
        if (!_loops.Remove(clip, out var loop)) return;
        _playing.Remove(loop);
        if (Raylib.IsAudioDeviceReady()) loop.Unload();
    }

    public void SetLoopMuted(AudioClip clip, bool muted)
    {
        if (IsAvailable && _loops.TryGetValue(clip, out var loop)) Raylib.SetMusicVolume(loop.Music, muted ? 0f : 1f);
    }

    /// <summary>Feeds the music streams; called once a frame, throttled frames included.</summary>
    public void Update()
    {
        if (!IsAvailable) return;
        for (int i = 0; i < _playing.Count; i++) Raylib.UpdateMusicStream(_playing[i].Music);
    }

    public void Dispose()
    {
        if (!_opened) return;
        if (Raylib.IsAudioDeviceReady())
        {
            foreach (var voices in _oneShots.Values) voices.Unload();
            foreach (var loop in _loops.Values) loop.Unload();
            Raylib.CloseAudioDevice();
        }
        _oneShots.Clear();
        _loops.Clear();
        _playing.Clear();
        _opened = false;
    }

    /// <summary>One loaded sound and its aliases, which share its samples but play independently.</summary>
    sealed class Voices(Sound[] sounds)
    {
        int _next;

        public static Voices Load(AudioClip clip)
        {
            byte[] wav = WavEncoder.Encode(clip);
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            var sounds = new Sound[VoicesPerClip];
            sounds[0] = sound;
            for (int i = 1; i < sounds.Length; i++) sounds[i] = Raylib.LoadSoundAlias(sound);
            return new Voices(sounds);
        }

        /// <summary>The first idle voice from the round-robin position, or the next one in turn when all sound.</summary>
        public void Play()
        {
            int chosen = _next;
            for (int i = 0; i < sounds.Length; i++)
            {
                int candidate = (_next + i) % sounds.Length;
                if (!Raylib.IsSoundPlaying(sounds[candidate]))
                {
                    chosen = candidate;
                    break;
                }
            }
            Raylib.PlaySound(sounds[chosen]);
            _next = (chosen + 1) % sounds.Length;
        }

        public void Unload()
        {
            for (int i = sounds.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(sounds[i]);
            Raylib.UnloadSound(sounds[0]);
        }
    }

    /// <summary>A streamed looping clip. raylib decodes the WAV from memory while it plays, so the bytes
    /// live in unmanaged memory that the collector can neither move nor free until the stream is unloaded.</summary>
    sealed class Loop(Music music, nint data)
    {
        public Music Music { get; } = music;

        public static Loop? Load(AudioClip clip)
        {
            byte[] wav = WavEncoder.Encode(clip);
            nint data = (nint)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>((void*)data, wav.Length));
            Music music;
            fixed (byte* extension = ".wav\0"u8)
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)extension, (byte*)data, wav.Length);
            if (!Raylib.IsMusicValid(music))
            {
                NativeMemory.Free((void*)data);
                return null;
            }
            music.Looping = true;
            Raylib.PlayMusicStream(music);
            return new Loop(music, data);
        }

        public void Unload()
        {
            Raylib.StopMusicStream(Music);
            Raylib.UnloadMusicStream(Music);
            NativeMemory.Free((void*)data);
        }
    }
}
