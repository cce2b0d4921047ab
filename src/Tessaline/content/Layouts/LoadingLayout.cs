/*
 * Sets up the start-up scene: a Services object whose children carry the game's controllers, the
 * title canvas, and an overlay for two notices. Build adds the controllers first, so they exist by
 * the time LoadingScene is added to the canvas. The notices come last, on a canvas of their own,
 * and BuildAudio and Notices hand their components the sources and labels they work with.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The first scene: the persistent services and a title card while they start.</summary>
public static class LoadingLayout
{
    public static void Build(Game game)
    {
        var services = game.CreateObject("Services");
        services.AddChild("ControlData").AddComponent<ControlData>();
        services.AddChild("ControlScene").AddComponent<ControlScene>();
        BuildAudio(services.AddChild("ControlAudio"));
        services.AddChild("ControGP").AddComponent<ControGP>();
        services.AddChild("NotificationsManager").AddComponent<NotificationsManager>();

        var canvas = Ui.Screen(game);
        Ui.Picture(canvas, "Logo", UiSprites.Logo, P(0, 260));
        Ui.Text(canvas, "Title", "Tessaline", P(0, -120), TypeScale.Title, Palette.White);
        Ui.Text(canvas, "Loading", "Loading…", P(0, -600), TypeScale.Body, Palette.Gold).GameObject.AddComponent<EffTwinkText>();
        canvas.AddComponent<LoadingScene>();
        Ui.FadeIn(canvas);
        Notices(game);
    }

    /// <summary>The toasts over every scene at the top edge, where they hide only a title or the level label for a
    /// while: narrow enough to leave the corner buttons, high enough to leave the badges and every main action.</summary>
    static void Notices(Game game)
    {
        var overlay = Ui.Canvas(game, "Overlay");
        var save = overlay.AddComponent<SaveNotice>();
        save.Toast = Toast(overlay, "SaveNotice", "Progress can't be saved", "It is lost when the game closes.");
        // Each notice sets its own showing time, because the shared Toast helper leaves
        // ShowSeconds alone.
        save.Toast.ShowSeconds = SaveNotice.ShowSeconds;
        var link = overlay.AddComponent<LinkNotice>();
        link.Toast = Toast(overlay, "LinkNotice", "No browser opened; rate us at", "");
        link.Toast.ShowSeconds = LinkNotice.ShowSeconds;
        // Lines[1] is the body label, created empty above so that LinkNotice can hold it for the
        // address. The order of Lines in Toast therefore matters.
        link.mTextAddress = link.Toast.Lines[1];
    }

    static Toast Toast(GameObject overlay, string name, string title, string body)
    {
        var backdrop = Ui.Picture(overlay, name, UiSprites.Notice, P(0, 870), P(760, 150));
        var panel = backdrop.GameObject;
        // The component goes on the overlay, not on the panel, because the panel is switched off
        // below. The overlay ends up with two Toast components, so each notice keeps a reference
        // to its own.
        var toast = overlay.AddComponent<Toast>();
        toast.Panel = panel;
        toast.Backdrop = backdrop;
        toast.Lines =
        [
            Ui.Text(panel, "Title", title, P(0, 28), TypeScale.Caption, Palette.Gold, 740),
            Ui.Text(panel, "Body", body, P(0, -28), TypeScale.Caption, Palette.White, 740),
        ];
        panel.SetActive(false);
        return toast;
    }

    static void BuildAudio(GameObject obj)
    {
        var content = obj.Game.Content;
        var audio = obj.AddComponent<ControlAudio>();
        var music = obj.AddChild("Music").AddComponent<AudioSource>();
        music.Clip = content.LoadClip(Sounds.Music);
        music.Loop = true;
        music.PlayOnStart = true;
        audio.audioMusic = music;
        // Effects get a second source, so playing one need not replace the music clip. It has no
        // clip at this point.
        audio.audioSound = obj.AddChild("Sound").AddComponent<AudioSource>();
        // Clips keep the order of Sounds.Effects, so an index into mClip is the index of that
        // effect's name; reordering one list reorders the other.
        audio.mClip = [.. Sounds.Effects.Select(content.LoadClip)];
    }
}
