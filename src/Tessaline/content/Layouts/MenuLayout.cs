/*
 * Lays out the main menu: counters, logo, play and puzzle-box buttons, a row of round buttons, and
 * three panels that start hidden. SceneMenu is created first because the buttons take its methods
 * as their actions, and Build then fills its fields with the labels, animation and panels it is to
 * control. MenuPanel makes the frame the three panels share, and each panel's builder adds its own
 * component and contents to it. The panels are built after the rest of the menu, so they draw over
 * it.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

public static class MenuLayout
{
    public static void Build(Game game)
    {
        var canvas = Ui.Screen(game);
        // Its fields are filled in further down, so code that runs while it is being created can't
        // rely on them.
        var menu = canvas.AddComponent<SceneMenu>();

        menu.mTextIQ = Counter(canvas, "IQ", UiSprites.IQ, P(-310, 820), "IQ");
        menu.mTextCoins = Counter(canvas, "Coins", UiSprites.Coin, P(310, 820), "COINS");

        var logo = Ui.Picture(canvas, "Logo", UiSprites.Logo, P(0, 330));
        menu.mOpen = logo.GameObject.AddComponent<AniOpen>();
        Ui.Text(canvas, "Title", "Tessaline", P(0, 0), TypeScale.Title, Palette.White);
        Ui.Text(canvas, "Subtitle", "54 brain teasers", P(0, -110), TypeScale.Body, Palette.Gold);

        Ui.CaptionButton(canvas, "BtnPlay", UiSprites.PlayButton, P(0, -340), "PLAY", menu.btnPlay, TypeScale.Headline)
            .GameObject.Find("Caption")!.Rect.AnchoredPosition = P(50, 9);
        // Slim, to fit between PLAY and the row of round buttons.
        var box = Ui.CaptionButton(canvas, "BtnBox", UiSprites.WideTeal, P(0, -500), "Puzzle box", menu.btnBox, TypeScale.Body);
        box.Rect.Size = P(440, 92);
        // The caption has a rect of its own, so it is sized along with the button: the same width,
        // and 70 high to stay within the button's 92.
        box.GameObject.Find("Caption")!.Rect.Size = P(440, 70);

        (string name, string sprite, string caption, Action action)[] row =
        [
            ("BtnShop", UiSprites.RoundShop, "Shop", menu.btnShop),
            ("BtnSetting", UiSprites.RoundSettings, "Settings", menu.btnSetting),
            ("BtnRate", UiSprites.RoundRate, "Rate", menu.btnRate),
            ("BtnLeaderboard", UiSprites.RoundLeaderboard, "Ranking", menu.btnLeaderBroad),
            ("BtnMore", UiSprites.RoundMore, "More", menu.btnDownload),
        ];
        for (int i = 0; i < row.Length; i++)
        {
            // The 2 is the middle index of five buttons, giving x = -412, -206, 0, 206 and 412.
            // Adding or removing a button means changing it, or the row goes off centre. Captions
            // 200 wide leave 6 units between neighbours.
            float x = (i - 2) * 206;
            Ui.Button(canvas, row[i].name, row[i].sprite, P(x, -640), row[i].action);
            Ui.Text(canvas, row[i].name + "Caption", row[i].caption, P(x, -770), TypeScale.Caption, Palette.White, 200);
        }

        menu.mPanelSetting = SettingsPanel(canvas, menu);
        menu.mPanelRecord = RecordPanel(canvas, menu);
        menu.mPanelAbout = AboutPanel(canvas, menu);
        Ui.FadeIn(canvas);
    }

    /// <summary>
    /// Returns the value label, not the badge. It starts empty, and the caller stores it in
    /// SceneMenu to be filled.
    /// </summary>
    static Label Counter(GameObject canvas, string name, string icon, Vec2 position, string caption)
    {
        var badge = Ui.Picture(canvas, name, UiSprites.Badge, position).GameObject;
        Ui.Picture(badge, "Icon", icon, P(-110, 4));
        Ui.Text(badge, "Caption", caption, P(40, 36), TypeScale.Caption, Palette.Gold, 200);
        return Ui.Text(badge, "Value", "", P(40, -22), 64, Palette.White, 200);
    }

    /// <summary>A hidden panel: the shade, a card with its title, and Done and close buttons that hide it.</summary>
    static GameObject MenuPanel(GameObject canvas, string name, string title, Action close, out GameObject card)
    {
        // As large as the canvas, so the panel spans the whole screen and not just its card.
        var panel = Ui.Node(canvas, name, Vec2.Zero, canvas.Rect.Size);
        Ui.Shade(panel);
        card = Ui.DialogCard(panel, Vec2.Zero);
        Ui.Text(card, "Title", title, P(0, 420), TypeScale.Headline, Palette.Ink);
        // Both buttons run the same close action, but Done alone takes the back key.
        Ui.CaptionButton(card, "BtnDone", UiSprites.WideTeal, P(0, -370), "Done", close).WithBackKey();
        Ui.Button(card, "BtnClose", UiSprites.CloseButton, P(390, 460), close);
        // Hidden once its frame is built; the callers go on adding components and labels to the
        // inactive panel.
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The MenuRecord component sits on the panel while its labels sit on the card, so it gets them
    /// through its fields.
    /// </summary>
    static GameObject RecordPanel(GameObject canvas, SceneMenu menu)
    {
        var panel = MenuPanel(canvas, "PanelRecord", "Your record", menu.btnCloseRecord, out var card);
        var record = panel.AddComponent<MenuRecord>();
        Label Row(string name, string caption, float y)
        {
            // Caption and value share a line without overlapping: the caption runs from -360 to 60
            // and the value from 60 to 360, aligned to the outer edges.
            Ui.Text(card, name + "Caption", caption, P(-150, y), TypeScale.Body, Palette.InkSoft, 420, TextAlign.Left);
            return Ui.Text(card, name, "", P(210, y), TypeScale.Body, Palette.Ink, 300, TextAlign.Right);
        }
        record.mTextIQ = Row("IQ", "IQ", 250);
        record.mTextWon = Row("Won", "Levels won", 140);
        record.mTextHints = Row("Hints", "Hints used", 30);
        record.mTextSkips = Row("Skips", "Skips used", -80);
        // This row sits 90 below the last instead of 110, which leaves room for the note at -260.
        record.mTextBox = Row("Box", "Box puzzles", -170);
        Ui.Text(card, "Note", "Kept on this computer only", P(0, -260), TypeScale.Caption, Palette.InkSoft);
        return panel;
    }

    static GameObject AboutPanel(GameObject canvas, SceneMenu menu)
    {
        var panel = MenuPanel(canvas, "PanelAbout", "Tessaline", menu.btnCloseAbout, out var card);
        var about = panel.AddComponent<MenuAbout>();
        about.mTextVersion = Ui.Text(card, "Version", "", P(0, 260), TypeScale.Caption, Palette.InkSoft);
        Ui.Text(card, "Keys", MenuAbout.Keys, P(0, 130), TypeScale.Caption, Palette.Ink, 860);
        Ui.Text(card, "FolderCaption", "Your progress is kept in", P(0, -10), TypeScale.Caption, Palette.InkSoft);
        about.mTextFolder = Ui.Text(card, "Folder", "", P(0, -140), TypeScale.Caption, Palette.Ink, 860);
        // The label is still empty here, so its height can't be taken from its text. Room for
        // FolderMaxLines lines is set aside instead, at the same width of 860.
        about.mTextFolder.GameObject.Rect.Size = P(860, Ui.TextHeight(TypeScale.Caption, MenuAbout.FolderMaxLines));
        return panel;
    }

    static GameObject SettingsPanel(GameObject canvas, SceneMenu menu)
    {
        var panel = MenuPanel(canvas, "PanelSetting", "Settings", menu.btnCloseSetting, out var card);
        // Added before the buttons, since their actions are methods of this very component.
        var settings = panel.AddComponent<MenuSetting>();
        var content = canvas.Game.Content;
        settings.imgMusicOn = content.LoadSprite(UiSprites.MusicOn);
        settings.imgMusicOff = content.LoadSprite(UiSprites.MusicOff);
        settings.imgSoundOn = content.LoadSprite(UiSprites.SoundOn);
        settings.imgSoundOff = content.LoadSprite(UiSprites.SoundOff);
        settings.imgMotionOn = content.LoadSprite(UiSprites.MotionOn);
        settings.imgMotionOff = content.LoadSprite(UiSprites.MotionOff);

        // The sprite named here is just the first picture. MenuSetting keeps the button's Image
        // together with the on and off sprites, which is what it needs to show either state.
        settings.imgMusic = Ui.Button(card, "BtnMusic", UiSprites.MusicOn, P(0, 225), settings.btnMusic).GetComponent<Image>()!;
        settings.imgSound = Ui.Button(card, "BtnSound", UiSprites.SoundOn, P(0, 50), settings.btnSound).GetComponent<Image>()!;
        settings.imgMotion = Ui.Button(card, "BtnMotion", UiSprites.MotionOff, P(0, -125), settings.btnMotion).GetComponent<Image>()!;
        Ui.Text(card, "Hint", "Tap a switch to turn it on or off", P(0, -255), TypeScale.Caption, Palette.InkSoft);
        return panel;
    }
}
