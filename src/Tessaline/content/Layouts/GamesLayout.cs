/*
 * Registers the play scene and the level button template, then builds the scene whenever the
 * content registry calls Build. Build puts GameGeneral on the canvas and fills its fields as the
 * header, buttons and panels are made; the panels have components of their own, linked by shared
 * references to the coins panel and the delay overlay. Creation order is drawing order, so the
 * stage's node comes first and the overlay last. Panels and overlay start hidden. Several lookups
 * go by child name, so names such as "Card" and "BtnBuy/Caption" are part of the wiring.
 */
using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The play scene: the header with level, IQ and coins, the stage in the middle, hint, skip and
/// replay below, and the panels that those buttons open.</summary>
public static class GamesLayout
{
    /// <summary>
    /// Serves both as the key the template is registered under and as the value handed to
    /// GamePause, so the two can't drift apart.
    /// </summary>
    public const string LevelButton = "ui/level_button";
    const float PillY = -850;

    public static void Register(ContentRegistry content)
    {
        PlaySprites.Register(content);
        content.Scene(SceneNames.Games, Build);
        content.Template(LevelButton, BuildLevelButton);
    }

    static void Build(Game game)
    {
        var canvas = Ui.Screen(game);
        var general = canvas.AddComponent<GameGeneral>();
        // An empty node made before the other children, so what is placed in it draws beneath the
        // header and the buttons.
        general.mT_Lv = Ui.Node(canvas, "Level", Vec2.Zero, Vec2.Zero);
        general.mTextMissingStage = Ui.Text(canvas, "MissingStage", "This level is still being built.\nPick another one from the pause menu.",
            P(0, 0), TypeScale.Body, Palette.Gold);
        general.mTextMissingStage.GameObject.SetActive(false);
        general.arrFireWork = [.. PlayObjects.FireworkPaths];

        Header(canvas, general);
        // Read once while the scene is built, so ControlGames.mLevel has to be set before then.
        // With no data loaded the comparison with null is false and the caption is plain "Hint".
        bool hintBought = ControlData.mData?.getLvHint(ControlGames.mLevel) > 0;
        Pill(canvas, "BtnHint", PlaySprites.PillHint, -336, hintBought ? "Hint ✓" : "Hint", general.btnHint);
        Pill(canvas, "BtnSkip", PlaySprites.PillSkip, 0, "Skip", general.btnSkip);
        general.mBtnUndo = Ui.Button(canvas, "BtnUndo", PlaySprites.Undo, P(252, PillY), general.btnUndo);
        general.mBtnUndo.GameObject.AddComponent<KeyButton>().Key = Key.Undo;
        Ui.Button(canvas, "BtnReplay", PlaySprites.Replay, P(420, PillY), general.btnReplay);

        // The pause component comes back as well because the delay overlay it needs is made only
        // further down.
        general.mPanelPause = PausePanel(canvas, out var pause);
        var hint = Offer<GameHint>(canvas, "PanelHint", "Hint", PlaySprites.OfferHint, GameHint.GuidedOffer,
            "Buy for " + GameHint.Price, h => h.buttonHint, h => h.buttonCloseHint);
        general.mPanelHint = hint.GameObject;
        var hintCard = hint.GameObject.Find("Card")!;
        hint.mTextOffer = hintCard.Find("Text")!.RequireComponent<Label>();
        hint.mBtnBuy = hintCard.Find("BtnBuy")!;
        // Shares its place on the card with BtnBuy, so the two are alternatives: this one starts
        // hidden, and showing it calls for hiding the other.
        hint.mBtnNoHint = Ui.CaptionButton(hintCard, "BtnNoHint", UiSprites.WideTeal, P(0, -360), "OK", hint.buttonCloseHint).WithFirstFocus().GameObject;
        hint.mBtnNoHint.SetActive(false);
        var skip = Offer<GameSkip>(canvas, "PanelSkip", "Skip", PlaySprites.OfferSkip, "Go on to the next level\nwithout solving this one.",
            "Skip for " + GameSkip.Price, s => s.buttonSkip, s => s.buttonSkipClose);
        general.mPanelSkip = skip.GameObject;
        var skipCard = skip.GameObject.Find("Card")!;
        skip.mTextOffer = skipCard.Find("Text")!.RequireComponent<Label>();
        skip.mTextBuy = skipCard.Find("BtnBuy/Caption")!.RequireComponent<Label>();
        skip.mCoinBuy = skipCard.Find("BtnBuy/Coin")!;
        // Built after the offers, so it draws over the one that hands over to it.
        general.mPanelCoins = CoinsPanel(canvas, out general.mTextNotify);
        // Both offers point at the one coins panel, so its text and its closing are handled in a
        // single place.
        hint.mPanelCoins = general.mPanelCoins;
        skip.mPanelCoins = general.mPanelCoins;

        // Made after the other panels so that it covers them too; the pause panel shares this same
        // overlay.
        general.mPanelDelay = DelayOverlay(canvas);
        pause.mPanelDelay = general.mPanelDelay;
        Ui.FadeIn(canvas);
    }

    static void Header(GameObject canvas, GameGeneral general)
    {
        Ui.Button(canvas, "BtnPause", PlaySprites.Pause, P(-450, 860), general.btnPause).WithBackKey();
        // The shop sprite is drawn at the small round size here instead of its own.
        Ui.Button(canvas, "BtnShop", UiSprites.RoundShop, P(450, 860), general.btnShop).Rect.Size = PlaySprites.SmallRoundSize;
        general.mTextLevel = Ui.Text(canvas, "TextLevel", "", P(0, 862), TypeScale.Headline, Palette.White, 560);

        general.mTextIQ = Badge(canvas, "IQ", UiSprites.IQ, P(-200, 740), "IQ");
        general.mTextCoins = Badge(canvas, "Coins", UiSprites.Coin, P(200, 740), "COINS");
        Ui.Button(canvas, "BtnCoins", PlaySprites.Plus, P(372, 740), general.btnCoins);
    }

    /// <summary>
    /// Returns only the value label, left blank for GameGeneral to hold; the icon and caption stay
    /// as built.
    /// </summary>
    static Label Badge(GameObject canvas, string name, string icon, Vec2 position, string caption)
    {
        var badge = Ui.Picture(canvas, name, UiSprites.Badge, position).GameObject;
        Ui.Picture(badge, "Icon", icon, P(-110, 4));
        Ui.Text(badge, "Caption", caption, P(30, 36), TypeScale.Caption, Palette.Gold, 200);
        return Ui.Text(badge, "Value", "", P(30, -22), 60, Palette.White, 200);
    }

    static void Pill(GameObject canvas, string name, string sprite, float x, string caption, Action onClick)
    {
        var button = Ui.Button(canvas, name, sprite, P(x, PillY), onClick);
        Ui.Text(button.GameObject, "Caption", caption, P(36, 8), TypeScale.Body, Palette.White, 200);
    }

    /// <summary>
    /// Hidden before the caller adds a component or children, so whatever is built into it starts
    /// out of sight and callers need no step of their own for that.
    /// </summary>
    static GameObject Panel(GameObject canvas, string name)
    {
        var panel = Ui.Node(canvas, name, Vec2.Zero, canvas.Rect.Size);
        Ui.Shade(panel);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>An offer card: a picture, what the coins buy, and a buy button with the price.</summary>
    static T Offer<T>(GameObject canvas, string name, string title, string icon, string text, string buy,
        Func<T, Action> buyAction, Func<T, Action> closeAction) where T : Component, new()
    {
        // The component is created in here, so callers can't name its handlers beforehand. They
        // pass functions that pick a handler from the component, and these run once it exists.
        var panel = Panel(canvas, name);
        var offer = panel.AddComponent<T>();
        var card = Ui.DialogCard(panel, Vec2.Zero);
        Ui.Text(card, "Title", title, P(0, 420), TypeScale.Headline, Palette.Ink);
        Ui.Picture(card, "Icon", icon, P(0, 170));
        Ui.Text(card, "Text", text, P(0, -60), TypeScale.Body, Palette.Ink, 820);
        // The balance is the coin count at the moment the scene is built.
        Ui.Text(card, "Balance", "You have " + ControlData.inCoin + " coins", P(0, -190), TypeScale.Caption, Palette.InkSoft, 820);
        var button = Ui.CaptionButton(card, "BtnBuy", UiSprites.WideOrange, P(0, -360), buy, buyAction(offer)).WithFirstFocus();
        // The caption moves 40 to the right to make room for the coin, which is 72 wide and spans
        // -236 to -164 on the button.
        button.GameObject.Find("Caption")!.Rect.AnchoredPosition = P(40, 7);
        Ui.Picture(button.GameObject, "Coin", UiSprites.Coin, P(-200, 8)).Rect.Size = P(72, 72);
        Ui.Button(card, "BtnClose", UiSprites.CloseButton, P(390, 460), closeAction(offer)).WithBackKey();
        return offer;
    }

    static GameObject CoinsPanel(GameObject canvas, out Label? notify)
    {
        var panel = Panel(canvas, "PanelCoins");
        var coins = panel.AddComponent<GameCoins>();
        var card = Ui.DialogCard(panel, Vec2.Zero);
        Ui.Text(card, "Title", "Coins", P(0, 420), TypeScale.Headline, Palette.Ink);
        Ui.Button(card, "BtnGetCoins", PlaySprites.OfferCoins, P(0, 170), coins.btnCoins);
        coins.mTextNotify = Ui.Text(card, "Notify", "Not enough coins for that yet.", P(0, -20), TypeScale.Body, Palette.CoralDeep, 820);
        // The amounts are written out in the text, while the offers print GameHint.Price and
        // GameSkip.Price; a change of price has to be made here as well.
        Ui.Text(card, "Text", "Every level you win pays 10 coins.\nA hint costs 45, a skip 100.", P(0, -150), TypeScale.Caption, Palette.Ink, 820);
        // Both buttons close the panel, but only this one answers the back key and takes the first
        // focus.
        Ui.CaptionButton(card, "BtnOk", UiSprites.WideTeal, P(0, -360), "OK", coins.btnClose).WithBackKey().WithFirstFocus();
        Ui.Button(card, "BtnClose", UiSprites.CloseButton, P(390, 460), coins.btnClose);
        notify = coins.mTextNotify;
        return panel;
    }

    static GameObject PausePanel(GameObject canvas, out GamePause pause)
    {
        var panel = Panel(canvas, "PanelPause");
        pause = panel.AddComponent<GamePause>();
        var card = Ui.Picture(panel, "Card", PlaySprites.BigCard, P(0, -10)).GameObject;
        card.AddComponent<EffDialog>();
        Ui.Text(card, "Title", "Paused", P(0, 690), TypeScale.Headline, Palette.Ink);

        var view = Ui.Node(card, "Levels", P(0, 40), P(896, 1060));
        var scroll = view.AddComponent<ScrollView>();
        // Takes input so that a press between the level buttons still lands on something inside
        // the view.
        Ui.Picture(view, "Well", UiSprites.Cover, Vec2.Zero, view.Rect.Size, takesInput: true).Color = Palette.PaperShade;
        // The grid stops with its first row where the lowest opening position shows it, and with its last row
        // as far above the view's bottom.
        float band = -GamePause.FirstRowY - PlaySprites.LevelSize.Y / 2 - GamePause.TopScroll;
        // Depths count down from the grid's top, hence the negated FirstRowY. With made-up
        // numbers: a first row at -300, buttons 160 high and a top scroll of 180 give a band of
        // 300 - 80 - 180 = 40. Ten rows at a pitch of 200 then need 300 + 1800 + 80 + 40 = 2220.
        float rowsHeight = -GamePause.FirstRowY + GamePause.RowPitch * (GamePause.Rows - 1) + PlaySprites.LevelSize.Y / 2 + band;
        var grid = Ui.Node(view, "Grid", Vec2.Zero, P(896, rowsHeight));
        // Anchor and pivot both sit at the top centre, so the grid hangs from the view's upper
        // edge and grows downwards.
        grid.Rect.Anchor = P(0.5f, 1);
        grid.Rect.Pivot = P(0.5f, 1);
        scroll.Content = grid.Rect;
        // The lower stop brings the grid's bottom edge level with the view's. In the example above
        // that is 2220 - 1060 = 1160, which leaves the band of 40 under the last row.
        scroll.StopAt(GamePause.TopScroll, rowsHeight - view.Rect.Size.Y);
        pause.mParent = grid.Rect;
        pause.mLevelsView = scroll;
        pause.mBtnObject = LevelButton;

        var content = canvas.Game.Content;
        // Both looks of each switch are handed over so that GamePause can swap them; the buttons
        // below start with the "on" sprites whatever the setting is.
        pause.imgMusicOn = content.LoadSprite(PlaySprites.MusicOn);
        pause.imgMusicOff = content.LoadSprite(PlaySprites.MusicOff);
        pause.imgSoundOn = content.LoadSprite(PlaySprites.SoundOn);
        pause.imgSoundOff = content.LoadSprite(PlaySprites.SoundOff);
        pause.imgMusic = Ui.Button(card, "BtnMusic", PlaySprites.MusicOn, P(-370, -640), pause.btnMusic).GetComponent<Image>()!;
        pause.imgSound = Ui.Button(card, "BtnSound", PlaySprites.SoundOn, P(-210, -640), pause.btnSound).GetComponent<Image>()!;
        Ui.Button(card, "BtnHome", PlaySprites.Home, P(-50, -640), pause.btnHome);
        var resume = Ui.CaptionButton(card, "BtnResume", UiSprites.WideTeal, P(250, -640), "Resume", pause.btnResume, TypeScale.Body).WithBackKey();
        resume.Rect.Size = P(380, 140);
        // Resizing the button leaves its caption's box as it was, so that is narrowed separately
        // to the same 380.
        resume.GameObject.Find("Caption")!.Rect.Size = P(380, 70);
        return panel;
    }

    static GameObject DelayOverlay(GameObject canvas) => WaitOverlay(canvas, "PanelDelay", "Loading…");

    /// <summary>A hidden shade over the whole scene with a twinkling line: shown while something is on its way.</summary>
    public static GameObject WaitOverlay(GameObject canvas, string name, string text)
    {
        var overlay = Ui.Node(canvas, name, Vec2.Zero, canvas.Rect.Size);
        Ui.Shade(overlay);
        Ui.Text(overlay, "Text", text, Vec2.Zero, TypeScale.Headline, Palette.White).GameObject.AddComponent<EffTwinkText>();
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>One level of the grid: a face that reads open, a veil with a padlock that the locked levels keep.</summary>
    static void BuildLevelButton(GameObject root)
    {
        // Anchored to the top left of its parent, so positions in the grid count rightwards and,
        // with negative y, downwards.
        root.Rect.Anchor = P(0, 1);
        var face = root.AddComponent<Image>();
        face.Sprite = root.Game.Content.LoadSprite(PlaySprites.LevelFace);
        face.RaycastTarget = true;
        // Has to follow the sprite, since the size is taken from it.
        face.SetNativeSize();
        var level = root.AddComponent<GamesBtnLevel>();
        level.imgButton = face;
        level.mTextLevel = Ui.Text(root, "Number", "", P(0, 4), TypeScale.Headline, Palette.Ink, 160);
        // Made after the number, so the veil and padlock draw over it; it is visible until
        // something hides it for an open level.
        level.imgStatus = Ui.Picture(root, "Status", PlaySprites.LevelLocked, Vec2.Zero);
        root.AddComponent<Button>().OnClick(level.btnLevel);
        var mark = root.AddComponent<CurrentLevelMark>();
        mark.mLevelButton = level;
        root.AddComponent<FocusFirst>();
        // The last child made, so the current-level mark draws above both the number and the veil.
        mark.mMark = Ui.Picture(root, "Current", PlaySprites.LevelCurrent, Vec2.Zero).GameObject;
    }
}
