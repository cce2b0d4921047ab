using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.SequenceSprites;

namespace Tessaline.Content;

/// <summary>Templates of the sequence entry and single-control stages and their hints.</summary>
public static class SequenceTemplates
{
    /// <summary>How far the slider's ball travels, in canvas units.</summary>
    public const float SliderTravel = 720;

    /// <summary>Stage 11's buttons, in button order; the order to press is by result, smallest first.</summary>
    static readonly string[] Sums = ["3 + 5", "2 + 2", "4 × 3", "9 − 8", "15 − 5", "10 − 4"];
    static readonly int[] SumOrder = [3, 1, 5, 0, 4, 2];

    /// <summary>Stage 16's cards: only 4 and 6 make 10 (the lone 5 would need a twin).</summary>
    static readonly int[] Cards = [7, 4, 11, 2, 5, 12, 6, 9];
    static readonly int[] CardPair = [1, 6];

    /// <summary>Stage 58's mixes, each two paints into one pot, top to bottom, with the paint they make.</summary>
    static readonly (int A, int B, int Mix)[] Mixes = [(0, 2, 1), (2, 4, 3), (4, 0, 5)];

    /// <summary>Stage 59's bubbles: look-alike numbers of ones, nines and noughts, in sizes that say nothing about them.</summary>
    static readonly (int Value, Vec2 Position, float Size)[] Bubbles =
    [
        (109, P(-270, 380), 260), (19, P(170, 430), 300), (901, P(-150, 80), 220),
        (190, P(290, 110), 250), (91, P(-300, -250), 280), (119, P(120, -220), 240),
    ];

    public static void Register(ContentRegistry content)
    {
        SequenceSprites.Register(content);
        content.Template("p/GS1", BuildSlider);
        content.Template("p/GS11", BuildSums);
        content.Template("p/GS16", BuildCards);
        content.Template("p/GS58", BuildMixes);
        content.Template("p/GS59", BuildBubbles);
        content.Template("hints/GH1", SliderHint);
        content.Template("hints/GH11", SumsHint);
        content.Template("hints/GH16", CardsHint);
        content.Template("hints/GH58", MixesHint);
        content.Template("hints/GH59", BubblesHint);
    }

    static Vec2 SumPosition(int button) => P(button % 2 == 0 ? -220 : 220, 300 - 270 * (button / 2));

    static Vec2 CardPosition(int card) => P(-345 + 230 * (card % 4), 180 - 330 * (card / 4));

    /// <summary>The slider's scroll bar runs along its own y axis, so the bar is turned a quarter to lie
    /// left to right and its pictures are turned back to stand upright.</summary>
    static void BuildSlider(GameObject root)
    {
        StageKit.Caption(root, "Slide to start");
        Ui.Picture(root, "Logo", UiSprites.Logo, P(0, 280));
        var slider = Ui.Node(root, "Slider", P(0, -150), P(KnobSize.X, SliderTravel));
        slider.Rect.Rotation = -90;
        var bar = slider.AddComponent<Scrollbar>();
        bar.SetValueWithoutNotify(0);
        // Track and ball take the pointer for the bar, so the whole ball can be grabbed, even past the bar's ends.
        Upright(Ui.Picture(slider, "Track", SliderTrack, Vec2.Zero, takesInput: true));
        var knob = Upright(Ui.Picture(slider, "Knob", SliderKnob, KnobAt(0), takesInput: true));
        Ui.Text(root, "Help", "Drag the ball to the star", P(0, -340), TypeScale.Caption, Palette.Grey);

        var stage = root.AddComponent<Gs1>();
        stage.mScroll = bar;
        // The ball follows first: the stage snaps the bar to its end from inside this event.
        bar.ValueChanged += value => knob.Rect.AnchoredPosition = KnobAt(value);
        bar.ValueChanged += stage.OnValueChanged;
    }

    static Vec2 KnobAt(float value) => P(0, (value - 0.5f) * SliderTravel);

    static Image Upright(Image image)
    {
        image.Rect.Rotation = 90;
        return image;
    }

    static void BuildSums(GameObject root)
    {
        StageKit.Caption(root, "Tap the sums, smallest answer first");
        var stage = root.AddComponent<GS11>();
        var content = root.Game.Content;
        stage.imgOn = content.LoadSprite(SumOn);
        stage.imgOff = content.LoadSprite(SumOff);
        for (int i = 0; i < Sums.Length; i++)
        {
            int button = i;
            var face = Ui.Button(root, "Button" + i, SumOff, SumPosition(i), () => stage.btnButton(button));
            Ui.Text(face.GameObject, "Sum", Sums[i], P(0, 4), TypeScale.Headline, Palette.Ink, SumSize.X);
            stage.arrImg.Add(face.GetComponent<Image>()!);
        }
        stage.arrAnswer = [.. SumOrder];
    }

    static void BuildCards(GameObject root)
    {
        StageKit.Caption(root, "Tap two cards that add up to 10");
        var stage = root.AddComponent<GS16>();
        var content = root.Game.Content;
        stage.mSpriOn = content.LoadSprite(Card);
        stage.mSpriteOff = content.LoadSprite(CardPicked);
        for (int i = 0; i < Cards.Length; i++)
        {
            int cell = i;
            var card = Ui.Button(root, "Card" + i, Card, CardPosition(i), () => stage.btnGames(cell));
            Ui.Text(card.GameObject, "Number", Cards[i].ToString(), P(0, 0), 110, Palette.Ink, CardSize.X);
            stage.arrImg.Add(card.GetComponent<Image>()!);
        }
        stage.arrAnswer = [.. CardPair];
        stage.arrValue = [0, 0];
    }

    static void BuildMixes(GameObject root)
    {
        StageKit.Caption(root, "What colour does each mix make?");
        var stage = root.AddComponent<GS58>();
        for (int i = 0; i < Mixes.Length; i++)
        {
            var row = Ui.Node(root, "Mix" + i, P(0, 440 - 190 * i), P(960, 140));
            MixRow(row, Mixes[i].A, Mixes[i].B, PaintChipSize, TypeScale.Caption, 1, Palette.White);
            var slot = Ui.Picture(row, "Slot", PaintSlot, P(300, 0));
            stage.arrImg.Add(slot);
            var name = slot.GameObject.AddComponent<PaintName>();
            name.mSlot = slot;
            name.mName = Ui.Text(slot.GameObject, "Name", "?", P(0, 2), TypeScale.Body, Palette.Ink, PaintSlotSize.X);
            name.arrColor = [.. Paints.Select(p => p.Colour), EmptySlot];
            name.arrName = [.. Paints.Select(p => p.Name), "?"];
            stage.arrColorIn.Add(0);
            stage.arrAnswer.Add(Mixes[i].Mix);
        }
        Ui.Text(root, "Paints", "Paints", P(0, -90), TypeScale.Caption, Palette.Grey);
        for (int i = 0; i < Paints.Length; i++)
        {
            int paint = i;
            var button = Ui.Button(root, "Paint" + i, PaintButton(i), P(-310 + 310 * (i % 3), -210 - 180 * (i / 3)), () => stage.btnGames(paint));
            Ui.Text(button.GameObject, "Name", Paints[i].Name, P(0, 4), TypeScale.Body, Palette.Ink, PaintButtonSize.X);
        }
        stage.arrColor = [.. Paints.Select(p => p.Colour), EmptySlot];
    }

    /// <summary>"A + B =" as two named paint chips, at <paramref name="scale"/> of the stage's size, the signs in <paramref name="signs"/>.</summary>
    static void MixRow(GameObject row, int a, int b, Vec2 chipSize, float fontSize, float scale, Color signs)
    {
        Chip(row, "A", a, P(-330, 0) * scale, chipSize, fontSize);
        Ui.Text(row, "Plus", "+", P(-185, 0) * scale, TypeScale.Headline * scale, signs, 80);
        Chip(row, "B", b, P(-40, 0) * scale, chipSize, fontSize);
        Ui.Text(row, "Equals", "=", P(135, 0) * scale, TypeScale.Headline * scale, signs, 80);
    }

    static void Chip(GameObject parent, string name, int paint, Vec2 position, Vec2 size, float fontSize)
    {
        var chip = Ui.Picture(parent, name, PaintChip(paint), position, size).GameObject;
        Ui.Text(chip, "Name", Paints[paint].Name, P(0, 2), fontSize, Palette.Ink, size.X);
    }

    static void BuildBubbles(GameObject root)
    {
        StageKit.Caption(root, "Pop the bubbles, smallest number first");
        var stage = root.AddComponent<GS59>();
        var bubbles = new List<GameObject>();
        for (int i = 0; i < Bubbles.Length; i++)
        {
            int button = i;
            var (value, position, size) = Bubbles[i];
            var bubble = Ui.Button(root, "Bubble" + i, Bubble, position, () => stage.btnGames(button));
            bubble.Rect.Size = P(size, size);
            Ui.Text(bubble.GameObject, "Number", value.ToString(), Vec2.Zero, TypeScale.Headline, Palette.White, size);
            bubbles.Add(bubble.GameObject);
            stage.arrBValue.Add(value);
        }
        stage.arrValue = [.. stage.arrBValue.Order()];
        // Each position's marker is the bubble that holds its value: entering it pops that bubble.
        stage.arrGO = [.. stage.arrValue.Select(v => bubbles[stage.arrBValue.IndexOf(v)])];
    }

    static void SliderHint(GameObject root)
    {
        var card = StageKit.HintCard(root, "Slide to start", "Slide right",
            "Hold the orange ball and drag it\nall the way to the star.");
        const float scale = 0.7f;
        Ui.Picture(card, "Track", SliderTrack, Vec2.Zero, TrackSize * scale);
        Ui.Picture(card, "Knob", SliderKnob, P(SliderTravel / 2 * scale, 0), KnobSize * scale);
    }

    static void SumsHint(GameObject root)
    {
        var card = StageKit.HintCard(root, "Tap the sums, smallest answer first", "9 − 8 first",
            "Work out every sum: the answers are\n1, 4, 6, 8, 10 and 12.");
        var tile = SumSize * 0.6f;
        for (int i = 0; i < SumOrder.Length; i++)
        {
            var face = Ui.Picture(card, "Step" + i, SumOn, P(-270 + 270 * (i % 3), 70 - 140 * (i / 3)), tile).GameObject;
            Ui.Text(face, "Sum", (i + 1) + ".  " + Sums[SumOrder[i]], P(-10, 2), TypeScale.Caption, Palette.Ink, tile.X);
        }
    }

    static void CardsHint(GameObject root)
    {
        var card = StageKit.HintCard(root, "Tap two cards that add up to 10", "4 + 6",
            "No other two cards make 10:\nthere is only one 5, and a card counts once.");
        for (int i = 0; i < CardPair.Length; i++)
        {
            var face = Ui.Picture(card, "Card" + i, CardPicked, P(i == 0 ? -130 : 130, 0), CardSize * 1.05f).GameObject;
            Ui.Text(face, "Number", Cards[CardPair[i]].ToString(), P(0, -4), 110, Palette.Ink, CardSize.X);
        }
    }

    static void MixesHint(GameObject root)
    {
        var card = StageKit.HintCard(root, "What colour does each mix make?", "Orange, green, purple",
            "Red and yellow make orange, yellow and\nblue make green, blue and red make purple.");
        // Three words do not fit the answer's usual size.
        card.Find("Answer")!.RequireComponent<Label>().FontSize = TypeScale.Headline * 0.8f;
        const float scale = 0.6f;
        for (int i = 0; i < Mixes.Length; i++)
        {
            var row = Ui.Node(card, "Mix" + i, P(60, 95 - 95 * i), P(800, 90));
            MixRow(row, Mixes[i].A, Mixes[i].B, PaintChipSize * scale, 26, scale, Palette.Ink);
            Chip(row, "Mix", Mixes[i].Mix, P(300 * scale, 0), PaintChipSize * scale, 26);
        }
    }

    static void BubblesHint(GameObject root)
    {
        var card = StageKit.HintCard(root, "Pop the bubbles, smallest number first", "19 first",
            "Fewer digits make a smaller number;\nwith as many digits, compare from the left.");
        var sorted = Bubbles.Select(b => b.Value).Order().ToArray();
        for (int i = 0; i < sorted.Length; i++)
        {
            var bubble = Ui.Picture(card, "Bubble" + i, Bubble, P(-350 + 140 * i, 0), P(126, 126)).GameObject;
            Ui.Text(bubble, "Number", sorted[i].ToString(), Vec2.Zero, TypeScale.Caption, Palette.Ink, 126);
        }
    }
}
