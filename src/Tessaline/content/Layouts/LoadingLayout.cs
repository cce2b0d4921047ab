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
        SaveNotice(game);
    }

    /// <summary>A toast over every scene at the top edge, where it hides only a title or the level label for a
    /// while: narrow enough to leave the corner buttons, high enough to leave the badges and every main action.</summary>
    static void SaveNotice(Game game)
    {
        var overlay = Ui.Canvas(game, "Overlay");
        var backdrop = Ui.Picture(overlay, "SaveNotice", UiSprites.Notice, P(0, 870), P(760, 150));
        var panel = backdrop.GameObject;
        var notice = overlay.AddComponent<SaveNotice>();
        notice.Panel = panel;
        notice.Backdrop = backdrop;
        notice.Lines =
        [
            Ui.Text(panel, "Title", "Progress can't be saved", P(0, 28), TypeScale.Caption, Palette.Gold, 740),
            Ui.Text(panel, "Body", "It is lost when the game closes.", P(0, -28), TypeScale.Caption, Palette.White, 740),
        ];
        panel.SetActive(false);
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
        audio.audioSound = obj.AddChild("Sound").AddComponent<AudioSource>();
        audio.mClip = [.. Sounds.Effects.Select(content.LoadClip)];
    }
}
