/*
 * Registers the game's music and sound effects, pairing each resource path with the SoundBank
 * method that produces its clip.
 */
using Tessaline.Platform;

namespace Tessaline.Content;

/// <summary>The clips' resource paths, in the index order of the sound service.</summary>
public static class Sounds
{
    public const string Music = "audio/music";
    public static readonly string[] Effects = ["audio/button", "audio/number", "audio/coins", "audio/open_door", "audio/open_door_coins", "audio/pass", "audio/wrong"];

    public static void Register(ContentRegistry content)
    {
        content.Clip(Music, SoundBank.Music);
        // The pairing is by position, so an entry added to or moved in Effects needs the same
        // change here; a shorter list would throw in the loop.
        Func<AudioClip>[] synthesis = [SoundBank.Button, SoundBank.Number, SoundBank.Coins, SoundBank.OpenDoor, SoundBank.OpenDoorCoins, SoundBank.Pass, SoundBank.Wrong];
        for (int i = 0; i < Effects.Length; i++) content.Clip(Effects[i], synthesis[i]);
    }
}
