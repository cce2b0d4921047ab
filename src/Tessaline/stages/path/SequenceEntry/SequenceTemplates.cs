using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.SequenceSprites;

namespace Tessaline.Content;

/// <summary>Templates of the sequence entry and single-control stages and their hints.</summary>
public static class SequenceTemplates
{
    /// <summary>How far the slider's ball travels, in canvas units.</summary>
    public const float SliderTravel = 720;

    /// <summary>Stage 4's figures, by card. Every figure but the twins differs from them in one shape (its
    /// mouth, its eyes, its head or its body), whatever its colour.</summary>
    static readonly TwinFigure Twin = new(Square: false, Eyes: 2, Ears: false, Open: false, Colour: 0);
    static readonly TwinFigure[] Figures =
    [
        Twin with { Open = true }, Twin, Twin with { Eyes = 1, Colour = 1 },
        Twin with { Ears = true }, Twin with { Square = true, Colour = 2 }, Twin,
    ];
    static readonly int[] TwinPair = [1, 5];
    public static readonly CodeBoard TwinsBoard = new(TwinPair, Figures.Length, AnyOrder: true);

    /// <summary>Stage 7's tiles, in button order; the order to press is the planets' order outwards from the Sun.</summary>
    static readonly string[] PlanetButtons = ["Jupiter", "Mars", "Mercury", "Saturn", "Earth", "Venus"];

    /// <summary>Stage 31's paint buttons: the paint at each place, so the order on the screen gives nothing away.</summary>
    static readonly int[] RainbowPlaces = [3, 5, 0, 2, 4, 1];

    /// <summary>Stage 31's bands: band k takes paint k, the paints being listed in rainbow order.</summary>
    public static readonly CodeBoard RainbowBoard = new([.. Enumerable.Range(0, Paints.Length)], Paints.Length);

    /// <summary>Stage 7's order: the planets outwards from the Sun.</summary>
    public static readonly SequenceBoard PlanetsBoard =
        SequenceBoard.InOrder(PlanetButtons.Length, [.. Planets.Select(p => Array.IndexOf(PlanetButtons, p))], GS11.PressesToWin);

    /// <summary>Stage 5's bubbles: the smallest number in the biggest bubble, so the numbers count, not the sizes.</summary>
    static readonly (int Value, Vec2 Position, float Size)[] FirstBubbles =
    [
        (23, P(-260, 400), 250), (51, P(200, 440), 220), (4, P(-120, 90), 300),
        (15, P(290, 60), 240), (40, P(-270, -280), 270), (9, P(170, -300), 230),
    ];
    public static readonly SequenceBoard FirstBubblesBoard = SequenceBoard.Smallest([.. FirstBubbles.Select(b => b.Value)]);

    /// <summary>Stage 11's buttons, in button order; the order to press is by result, smallest first.</summary>
    static readonly string[] Sums = ["3 + 5", "2 + 2", "4 × 3", "9 − 8", "15 − 5", "10 − 4"];
    static readonly int[] SumOrder = [3, 1, 5, 0, 4, 2];
    public static readonly SequenceBoard SumsBoard = SequenceBoard.InOrder(Sums.Length, SumOrder, GS11.PressesToWin);

    /// <summary>Stage 16's cards: only 4 and 6 make 10 (the lone 5 would need a twin).</summary>
    static readonly int[] Cards = [7, 4, 11, 2, 5, 12, 6, 9];
    static readonly int[] CardPair = [1, 6];
    public static readonly CodeBoard CardsBoard = new(CardPair, Cards.Length, AnyOrder: true);

    /// <summary>Stage 58's mixes, each two paints into one pot, top to bottom, with the paint they make.</summary>
    static readonly (int A, int B, int Mix)[] Mixes = [(0, 2, 1), (2, 4, 3), (4, 0, 5)];
    public static readonly CodeBoard MixesBoard = new([.. Mixes.Select(m => m.Mix)], Paints.Length);

    /// <summary>Stage 59's bubbles: look-alike numbers of ones, nines and noughts, in sizes that say nothing about them.</summary>
    static readonly (int Value, Vec2 Position, float Size)[] Bubbles =
    [
        (109, P(-270, 380), 260), (19, P(170, 430), 300), (901, P(-150, 80), 220),
        (190, P(290, 110), 250), (91, P(-300, -250), 280), (119, P(120, -220), 240),
    ];
    public static readonly SequenceBoard BubblesBoard = SequenceBoard.Smallest([.. Bubbles.Select(b => b.Value)]);

    public static readonly StageFamily Family = new("Sequences", RegisterDrawings,
    [
        new(1, "", BuildSlider, SliderHint)
        {
            Caption = "Slide to start",
            Help = "Drag the ball to the star",
            Answer = new("Slide right", "Hold the orange ball and drag it\nall the way to the star."),
        },
        new(4, "", BuildTwins, TwinsHint)
        {
            Caption = "Find the twins and tap them both",
            Answer = new("These two", "Look at the shapes: each other\nfigure has another mouth, eyes,\nhead or body."),
        },
        new(5, "", (root, row) => BuildBubbles(root, row, FirstBubbles), (root, row) => BubblesHint(root, row, FirstBubbles))
        {
            Caption = "Pop the numbers, smallest to largest",
            Answer = new("4 first", "Read the numbers, not the bubbles:\nthe biggest bubble holds\nthe smallest number."),
        },
        new(7, "", BuildPlanets, PlanetsHint)
        {
            Caption = "Tap the planets, nearest the Sun first",
            Answer = new("Mercury first", "Earth is the third planet from\nthe Sun, so Mercury and Venus\ncome before it."),
        },
        new(11, "", BuildSums, SumsHint)
        {
            Caption = "Tap the results, smallest first",
            Answer = new("9 − 8 first", "Work out each one: the results\nare 1, 4, 6, 8, 10 and 12."),
        },
        new(16, "", BuildCards, CardsHint)
        {
            Caption = "Tap two cards that add up to 10",
            Answer = new("4 + 6", "No other two cards make 10:\nthere is only one 5, and a card\ncounts once."),
        },
        new(31, "", BuildRainbow, RainbowHint)
        {
            Caption = "Paint the rainbow, top to bottom",
            Answer = new("Red on top", "From the top down a rainbow runs\nred, orange, yellow, green,\nblue and purple."),
        },
        new(58, "", BuildMixes, MixesHint)
        {
            Caption = "What colour does each mix make?",
            Answer = new("Orange, green, purple", "Red and yellow make orange,\nyellow and blue make green,\nblue and red make purple."),
        },
        new(59, "", (root, row) => BuildBubbles(root, row, Bubbles), (root, row) => BubblesHint(root, row, Bubbles))
        {
            Caption = "Pop the bubbles, smallest number first",
            Answer = new("19 first", "Fewer digits make a smaller\nnumber; with as many digits,\ncompare from the left."),
        },
    ]);

    static void RegisterDrawings(ContentRegistry content)
    {
        SequenceSprites.Register(content);
        foreach (var figure in Figures.Distinct()) SequenceSprites.RegisterFigure(content, figure);
    }

    static Vec2 SumPosition(int button) => P(button % 2 == 0 ? -220 : 220, 300 - 270 * (button / 2));

    static Vec2 CardPosition(int card) => P(-345 + 230 * (card % 4), 180 - 330 * (card / 4));

    static Vec2 FigurePosition(int card) => P(-310 + 310 * (card % 3), 250 - 430 * (card / 3));

    static Vec2 PlanetPosition(int button) => P(button % 2 == 0 ? -225 : 225, 180 - 250 * (button / 2));

    static Vec2 PaintPosition(int place) => P(-310 + 310 * (place % 3), -190 - 180 * (place / 3));

    /// <summary>The slider's scroll bar runs along its own y axis, so the bar is turned a quarter to lie
    /// left to right and its pictures are turned back to stand upright.</summary>
    static void BuildSlider(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        Ui.Picture(root, "Logo", UiSprites.Logo, P(0, 280));
        var slider = Ui.Node(root, "Slider", P(0, -150), P(KnobSize.X, SliderTravel));
        slider.Rect.Rotation = -90;
        var bar = slider.AddComponent<Scrollbar>();
        bar.SetValueWithoutNotify(0);
        // Track and ball take the pointer for the bar, so the whole ball can be grabbed, even past the bar's ends.
        Upright(Ui.Picture(slider, "Track", SliderTrack, Vec2.Zero, takesInput: true));
        StageKit.WinGlow(slider, "Glow", KnobAt(1), KnobSize, round: true);
        var knob = Upright(Ui.Picture(slider, "Knob", SliderKnob, KnobAt(0), takesInput: true));
        SliderKeys.Add(knob.GameObject, bar);
        StageKit.Help(root, row, P(0, -340));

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

    /// <summary>Buttons to press in a set order: <paramref name="count"/> of them at <paramref name="position"/>,
    /// each dressed by <paramref name="face"/>, showing the "on" sprite once pressed in turn.</summary>
    static void OrderBoard(GameObject root, StageRow row, (string Off, string On) sprites, SequenceBoard order, Func<int, Vec2> position,
        Action<GameObject, int> face)
    {
        int count = order.ButtonValues.Count;
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS11>();
        var content = root.Game.Content;
        stage.imgOn = content.LoadSprite(sprites.On);
        stage.imgOff = content.LoadSprite(sprites.Off);
        for (int i = 0; i < count; i++)
        {
            int button = i;
            var tile = Ui.Button(root, "Button" + i, sprites.Off, position(i), () => stage.btnButton(button));
            face(tile.GameObject, i);
            stage.arrImg.Add(tile.GetComponent<Image>()!);
        }
        stage.arrAnswer = [.. order.Sequence];
    }

    static void BuildSums(GameObject root, StageRow row) =>
        OrderBoard(root, row, (SumOff, SumOn), SumsBoard, SumPosition,
            (tile, i) => Ui.Text(tile, "Sum", Sums[i], P(0, 4), TypeScale.Headline, Palette.Ink, SumSize.X));

    static void BuildPlanets(GameObject root, StageRow row)
    {
        var sun = Ui.Picture(root, "Sun", Sun, P(0, 460)).GameObject;
        Ui.Text(sun, "Name", "Sun", P(0, 2), TypeScale.Body, Palette.OrangeDeep, 200);
        OrderBoard(root, row, (PlanetOff, PlanetOn), PlanetsBoard, PlanetPosition, PlanetFace);
    }

    /// <summary>A planet tile: the planet's picture on the left, its name on the right.</summary>
    static void PlanetFace(GameObject tile, int button)
    {
        string planet = PlanetButtons[button];
        Ui.Picture(tile, "Planet", Planet(planet), P(-118, 4));
        Ui.Text(tile, "Name", planet, P(68, 4), TypeScale.Body, Palette.Ink, 240);
    }

    /// <summary>Cards of which exactly one pair is right: <paramref name="count"/> of them at <paramref name="position"/>,
    /// each dressed by <paramref name="face"/>.</summary>
    static void PairBoard(GameObject root, StageRow row, (string Card, string Picked) sprites, CodeBoard pair, Func<int, Vec2> position,
        Action<GameObject, int> face)
    {
        int count = pair.Choices;
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS16>();
        var content = root.Game.Content;
        stage.mSpriOn = content.LoadSprite(sprites.Card);
        stage.mSpriteOff = content.LoadSprite(sprites.Picked);
        for (int i = 0; i < count; i++)
        {
            int cell = i;
            var card = Ui.Button(root, "Card" + i, sprites.Card, position(i), () => stage.btnGames(cell));
            face(card.GameObject, i);
            stage.arrImg.Add(card.GetComponent<Image>()!);
        }
        stage.arrAnswer = [.. pair.Answer];
        stage.arrValue = [0, 0];
    }

    static void BuildCards(GameObject root, StageRow row) =>
        PairBoard(root, row, (Card, CardPicked), CardsBoard, CardPosition,
            (card, i) => Ui.Text(card, "Number", Cards[i].ToString(), P(0, 0), 110, Palette.Ink, CardSize.X));

    static void BuildTwins(GameObject root, StageRow row) =>
        PairBoard(root, row, (FigureCard, FigurePicked), TwinsBoard, FigurePosition,
            (card, i) => Ui.Picture(card, "Figure", Figures[i].Path, P(0, -8), FigureSize * 1.15f));

    static void BuildMixes(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS58>();
        for (int i = 0; i < Mixes.Length; i++)
        {
            var mix = Ui.Node(root, "Mix" + i, P(0, 440 - 190 * i), P(960, 140));
            MixRow(mix, Mixes[i].A, Mixes[i].B, PaintChipSize, TypeScale.Caption, 1, Palette.White);
            var slot = Ui.Picture(mix, "Slot", PaintSlot, P(300, 0));
            NamePaint(slot, P(0, 2), TypeScale.Body, EmptySlot);
            stage.arrImg.Add(slot);
            stage.arrColorIn.Add(0);
        }
        stage.arrAnswer = [.. MixesBoard.Answer];
        Ui.Text(root, "Paints", "Paints", P(0, -90), TypeScale.Caption, Palette.Grey);
        PaintButtons(root, stage, paint => P(-310 + 310 * (paint % 3), -210 - 180 * (paint / 3)), EmptySlot);
    }

    /// <summary>Rainbow bands as the slots, outermost first, standing on two clouds, and the paints below. The
    /// paints are listed in rainbow order, so band k takes paint k.</summary>
    static void BuildRainbow(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS58>();
        var foot = P(0, 60);
        for (int band = 0; band < Paints.Length; band++)
        {
            float outer = BandOuter(band);
            var slot = Ui.Picture(root, "Band" + band, RainbowBandSprite(band), foot + P(0, outer / 2));
            NamePaint(slot, P(0, outer / 2 - RainbowBand / 2 + RainbowGap / 2), TypeScale.Caption, EmptyBand);
            stage.arrImg.Add(slot);
            stage.arrColorIn.Add(0);
        }
        stage.arrAnswer = [.. RainbowBoard.Answer];
        Ui.Picture(root, "CloudLeft", Cloud, foot + P(-254, -40));
        Ui.Picture(root, "CloudRight", Cloud, foot + P(254, -40));
        PaintButtons(root, stage, paint => PaintPosition(Array.IndexOf(RainbowPlaces, paint)), EmptyBand);
    }

    /// <summary>The paints and, last, the colour of a slot not painted yet.</summary>
    static List<Color> PaintColours(Color empty) => [.. Paints.Select(p => p.Colour), empty];

    /// <summary>Writes the name of the paint a slot is tinted with on the slot, and "?" while it is empty.</summary>
    static void NamePaint(Image slot, Vec2 at, float fontSize, Color empty)
    {
        var name = slot.GameObject.AddComponent<PaintName>();
        name.mSlot = slot;
        name.mName = Ui.Text(slot.GameObject, "Name", "?", at, fontSize, Palette.Ink, PaintSlotSize.X);
        name.arrColor = PaintColours(empty);
        name.arrName = [.. Paints.Select(p => p.Name), "?"];
    }

    /// <summary>One named button per paint at <paramref name="position"/>; <paramref name="empty"/> is the colour of an empty slot.</summary>
    static void PaintButtons(GameObject root, GS58 stage, Func<int, Vec2> position, Color empty)
    {
        for (int i = 0; i < Paints.Length; i++)
        {
            int paint = i;
            var button = Ui.Button(root, "Paint" + i, PaintButton(i), position(i), () => stage.btnGames(paint));
            Ui.Text(button.GameObject, "Name", Paints[i].Name, P(0, 4), TypeScale.Body, Palette.Ink, PaintButtonSize.X);
        }
        stage.arrColor = PaintColours(empty);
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

    static void BuildBubbles(GameObject root, StageRow row, (int Value, Vec2 Position, float Size)[] bubbles)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS59>();
        var made = new List<GameObject>();
        for (int i = 0; i < bubbles.Length; i++)
        {
            int button = i;
            var (value, position, size) = bubbles[i];
            var bubble = Ui.Button(root, "Bubble" + i, Bubble, position, () => stage.btnGames(button));
            bubble.Rect.Size = P(size, size);
            Ui.Text(bubble.GameObject, "Number", value.ToString(), Vec2.Zero, TypeScale.Headline, Palette.White, size);
            made.Add(bubble.GameObject);
            stage.arrBValue.Add(value);
        }
        stage.arrValue = [.. SequenceBoard.Smallest(stage.arrBValue).Sequence];
        // Each position's marker is the bubble that holds its value: entering it pops that bubble.
        stage.arrGO = [.. stage.arrValue.Select(v => made[stage.arrBValue.IndexOf(v)])];
    }

    static void SliderHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        const float scale = 0.7f;
        Ui.Picture(card, "Track", SliderTrack, Vec2.Zero, TrackSize * scale);
        Ui.Picture(card, "Knob", SliderKnob, P(SliderTravel / 2 * scale, 0), KnobSize * scale);
    }

    static void SumsHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        OrderOnCard(card, SumOn, SumSize * 0.6f, SumOrder.Length,
            (face, i) => Ui.Text(face, "Sum", (i + 1) + ".  " + Sums[SumOrder[i]], P(-10, 2), TypeScale.Caption, Palette.Ink, SumSize.X * 0.6f));
    }

    /// <summary>The presses of an ordered board on its answer card: lit tiles in two rows of three, in order.</summary>
    static void OrderOnCard(GameObject card, string sprite, Vec2 tile, int count, Action<GameObject, int> face)
    {
        float pitch = MathF.Max(270, tile.X + 14);
        for (int i = 0; i < count; i++)
            face(Ui.Picture(card, "Step" + i, sprite, P(pitch * (i % 3 - 1), 70 - 140 * (i / 3)), tile).GameObject, i);
    }

    static void CardsHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        for (int i = 0; i < CardPair.Length; i++)
        {
            var face = Ui.Picture(card, "Card" + i, CardPicked, P(i == 0 ? -130 : 130, 0), CardSize * 1.05f).GameObject;
            Ui.Text(face, "Number", Cards[CardPair[i]].ToString(), P(0, -4), 110, Palette.Ink, CardSize.X);
        }
    }

    static void MixesHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        // Three words do not fit the answer's usual size.
        card.Find("Answer")!.RequireComponent<Label>().FontSize = TypeScale.Headline * 0.8f;
        // Chips as large as the card's width allows, so that their names are of the smallest type, not below it.
        const float scale = 0.85f;
        for (int i = 0; i < Mixes.Length; i++)
        {
            var mix = Ui.Node(card, "Mix" + i, P(12, 100 - 100 * i), P(800, 100));
            MixRow(mix, Mixes[i].A, Mixes[i].B, PaintChipSize * scale, TypeScale.Caption, scale, Palette.Ink);
            Chip(mix, "Mix", Mixes[i].Mix, P(300 * scale, 0), PaintChipSize * scale, TypeScale.Caption);
        }
    }

    static void BubblesHint(GameObject root, StageRow row, (int Value, Vec2 Position, float Size)[] bubbles)
    {
        var card = StageKit.HintCard(root, row);
        var sorted = bubbles.Select(b => b.Value).Order().ToArray();
        for (int i = 0; i < sorted.Length; i++)
        {
            var bubble = Ui.Picture(card, "Bubble" + i, Bubble, P(-350 + 140 * i, 0), P(126, 126)).GameObject;
            Ui.Text(bubble, "Number", sorted[i].ToString(), Vec2.Zero, TypeScale.Caption, Palette.Ink, 126);
        }
    }

    /// <summary>The six cards small, the twins picked.</summary>
    static void TwinsHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        const float scale = 0.4f;
        for (int i = 0; i < Figures.Length; i++)
        {
            bool twin = TwinPair.Contains(i);
            var face = Ui.Picture(card, "Card" + i, twin ? FigurePicked : FigureCard, P(-150 + 150 * (i % 3), 76 - 156 * (i / 3)), FigureCardSize * scale);
            if (!twin) face.Color = Color.White.WithAlpha(0.5f);
            var figure = Ui.Picture(face.GameObject, "Figure", Figures[i].Path, P(0, -3), FigureSize * scale * 1.15f);
            if (!twin) figure.Color = Color.White.WithAlpha(0.5f);
        }
    }

    static void PlanetsHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        // The names alone: with the planets drawn beside them they would not fit the card at a legible size.
        // Inset from the tile's edge, which the names would otherwise touch.
        OrderOnCard(card, PlanetOn, P(280, 100), Planets.Length,
            (face, i) => Ui.Text(face, "Name", (i + 1) + ". " + Planets[i], P(0, 2), TypeScale.Caption, Palette.Ink, 256));
    }

    /// <summary>A small rainbow with its paints named in order beneath it.</summary>
    static void RainbowHint(GameObject root, StageRow row)
    {
        var card = StageKit.HintCard(root, row);
        const float scale = 0.3f;
        var foot = P(0, -10);
        for (int band = 0; band < Paints.Length; band++)
        {
            float outer = BandOuter(band);
            var arc = Ui.Picture(card, "Band" + band, RainbowBandSprite(band), foot + P(0, outer / 2 * scale), P(2 * outer, outer) * scale);
            arc.Color = Paints[band].Colour;
        }
        for (int i = 0; i < Paints.Length; i++)
            Chip(card, "Chip" + i, i, P(-240 + 240 * (i % 3), -75 - 95 * (i / 3)), PaintChipSize * 0.8f, TypeScale.Caption);
    }
}
