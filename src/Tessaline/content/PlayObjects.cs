using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The objects that stages and the play and hint scenes share: the guided-hint pointer, the touch
/// trail and its mark, the win fireworks, and their drawings.</summary>
public static class PlayObjects
{
    public const string PointerHand = "ui/pointer";
    public const string PointerRing = "ui/pointer_ring";
    public const string TouchMark = "fx/touch";
    public const string Spark = "fx/spark";
    public const string StarSpark = "fx/star";

    /// <summary>Template of the mark the touch trail leaves.</summary>
    public const string TouchEffect = "fx/touch";

    /// <summary>The win sequence's bursts, in the order the play scene sets them off.</summary>
    public static readonly IReadOnlyList<string> FireworkPaths = [.. Bursts().Select((_, i) => "fx/firework" + i)];

    /// <summary>Where the fingertip lies in the hand drawing (and in the pointer, whose centre is the hand's).</summary>
    public static readonly Vec2 HandTip = P(-95, 107);

    static readonly Vec2 HandSize = P(224, 236);

    public static void Register(ContentRegistry content)
    {
        content.Sprite(PointerHand, () => new Sprite(PointerHand, HandSize, HandDrawing()));
        content.Sprite(PointerRing, () => new Sprite(PointerRing, P(150, 150), [
            new Ring(Vec2.Zero, 66, 74, Palette.OrangeDeep),
            new Ring(Vec2.Zero, 50, 66, Palette.Gold),
            new Ring(Vec2.Zero, 44, 50, Color.White.WithAlpha(0.7f))]));
        content.Sprite(TouchMark, () => new Sprite(TouchMark, P(112, 112), TouchDrawing()));
        // A streak heading right, bright at its head: the burst turns it along the spark's flight.
        content.Sprite(Spark, () => new Sprite(Spark, P(150, 44), [
            new Line(P(-52, 0), P(53, 0), 36, Color.White.WithAlpha(0.2f)),
            new Circle(P(-52, 0), 18, Color.White.WithAlpha(0.2f)),
            new Circle(P(53, 0), 18, Color.White.WithAlpha(0.2f)),
            new Polygon([P(-66, 0), P(53, -9), P(53, 9)], Color.White),
            new Circle(P(53, 0), 12, Color.White)]));
        content.Sprite(StarSpark, () => new Sprite(StarSpark, P(64, 64), [
            new Circle(Vec2.Zero, 20, Color.White.WithAlpha(0.25f)),
            new Polygon([P(0, -31), P(7, 0), P(0, 31), P(-7, 0)], Color.White),
            new Polygon([P(-31, 0), P(0, -7), P(31, 0), P(0, 7)], Color.White),
            new Circle(Vec2.Zero, 8, Color.White)]));

        content.Template(TouchEffect, BuildTouchMark);
        var bursts = Bursts();
        for (int i = 0; i < bursts.Length; i++)
        {
            var burst = bursts[i];
            content.Template(FireworkPaths[i], root => BuildFirework(root, burst));
        }
    }

    /// <summary>The guided-hint pointer, hidden until a guided stage shows it: a hand that keeps pressing and
    /// a ring that rings out from its fingertip. Nothing in it takes pointer input, so a tap meant for the
    /// piece beneath reaches the piece. Build it after the stage's parent so it draws on top.</summary>
    public static GameTouchTutorial TutorialPointer(GameObject canvas)
    {
        var pointer = Ui.Node(canvas, "Pointer", Vec2.Zero, HandSize);
        var ring = Ui.Picture(pointer, "Ring", PointerRing, HandTip).GameObject.AddComponent<EffPulse>();
        (ring.mScaleFrom, ring.mScaleTo, ring.mAlphaFrom, ring.mAlphaTo) = (0.45f, 1.5f, 1, 0);
        (ring.mPeriod, ring.mLoop, ring.mEase) = (0.9f, LoopType.Restart, EaseType.OutQuad);
        // The hand presses about its fingertip, so the tip stays on the target while it moves.
        var press = Ui.Node(pointer, "Press", HandTip, Vec2.Zero);
        var tap = press.AddComponent<EffPulse>();
        (tap.mScaleFrom, tap.mScaleTo) = (0.88f, 1);
        (tap.mPeriod, tap.mLoop, tap.mEase) = (0.45f, LoopType.PingPong, EaseType.InOutSine);
        Ui.Picture(press, "Hand", PointerHand, -HandTip);
        var touch = pointer.AddComponent<GameTouchTutorial>();
        touch.mPosOffer = new Vec3(-HandTip.X, -HandTip.Y, 0) / CanvasUnits.PerWorldUnit;
        return touch;
    }

    /// <summary>The touch trail of a scene; its marks are root objects, drawn above everything made before them.</summary>
    public static ObjTouch TouchTrail(GameObject canvas)
    {
        var touch = Ui.Node(canvas, "TouchTrail", Vec2.Zero, Vec2.Zero).AddComponent<ObjTouch>();
        touch.mTouch = TouchEffect;
        return touch;
    }

    static void BuildTouchMark(GameObject root)
    {
        var image = root.AddComponent<Image>();
        image.Sprite = root.Game.Content.LoadSprite(TouchMark);
        image.RaycastTarget = false;
        image.SetNativeSize();
        root.AddComponent<TouchRipple>();
    }

    /// <summary>A burst's centre on the canvas, its spark count and its colours.</summary>
    readonly record struct Burst(Vec2 Centre, int Count, Color[] Colours);

    // Spread over the upper two thirds of the screen, alternating sides, each with its own colours; kept
    // far enough in that a full burst (about 280 units across its shell) stays on the screen.
    static Burst[] Bursts() =>
    [
        new(P(-220, 600), 30, [Palette.Gold, Palette.Orange]),
        new(P(220, 380), 27, [Palette.Teal, Palette.Sky]),
        new(P(-40, 100), 36, [Palette.Coral, Palette.Gold]),
        new(P(210, 640), 33, [Palette.Violet, Palette.Sky]),
        new(P(-230, 280), 30, [Palette.Green, Palette.Teal]),
        new(P(150, -60), 39, [Palette.Orange, Palette.Coral, Palette.Gold]),
    ];

    static void BuildFirework(GameObject root, Burst burst)
    {
        var firework = root.AddComponent<FireworkBurst>();
        for (int i = 0; i < burst.Count; i++)
        {
            // Every third spark is a paler star inside the shell, so a burst glitters rather than reading
            // as one flat colour.
            bool star = i % 3 == 0;
            var colour = burst.Colours[i % burst.Colours.Length];
            var spark = Ui.Picture(root, "Spark" + i, star ? StarSpark : Spark, burst.Centre);
            spark.Color = star ? Color.Lerp(colour, Palette.White, 0.45f) : colour;
            (star ? firework.mStars : firework.mStreaks).Add(spark);
        }
    }

    /// <summary>A hand with its index finger up, tilted to point up and left, drawn as capsules: an ink
    /// silhouette first, the white hand over it, and the folded fingers outlined so the knuckles read.</summary>
    static List<Shape> HandDrawing()
    {
        const float outline = 7;
        // Laid out upright with the fingertip at the origin, then turned and moved so the tip is at HandTip.
        (Vec2 From, Vec2 To, float Radius)[] body =
        [
            (P(44, -150), P(44, -165), 52),
            (P(-4, -140), P(-40, -112), 15),
            (P(0, -16), P(0, -96), 16),
        ];
        (Vec2 From, Vec2 To, float Radius)[] knuckles =
        [
            (P(32, -92), P(32, -108), 16),
            (P(61, -98), P(61, -112), 15),
            (P(87, -106), P(87, -116), 13),
        ];
        var cuff = (From: P(10, -228), To: P(80, -228), Radius: 20f);
        float turn = 28 * MathF.PI / 180;
        Vec2 Place(Vec2 p) => HandTip + P(p.X * MathF.Cos(turn) - p.Y * MathF.Sin(turn), p.X * MathF.Sin(turn) + p.Y * MathF.Cos(turn));

        var shapes = new List<Shape>();
        void Capsule(Vec2 from, Vec2 to, float radius, Color fill)
        {
            var a = Place(from);
            var b = Place(to);
            shapes.Add(new Line(a, b, radius * 2, fill));
            shapes.Add(new Circle(a, radius, fill));
            shapes.Add(new Circle(b, radius, fill));
        }
        foreach (var part in body.Concat(knuckles).Append(cuff)) Capsule(part.From, part.To, part.Radius + outline, Palette.Ink);
        Capsule(cuff.From, cuff.To, cuff.Radius, Palette.Sky);
        foreach (var part in body) Capsule(part.From, part.To, part.Radius, Palette.White);
        foreach (var part in knuckles)
        {
            Capsule(part.From, part.To, part.Radius + outline / 2, Palette.Ink);
            Capsule(part.From, part.To, part.Radius, Palette.White);
        }
        // A shade along the palm's lower edge and a nail on the tip give the flat shape some body.
        shapes.Add(new Ring(Place(P(44, -165)), 38, 50, Palette.PaperShade, -110 + 28, 10 + 28));
        shapes.Add(new Circle(Place(P(0, -22)), 8, Palette.PaperShade));
        return shapes;
    }

    static List<Shape> TouchDrawing()
    {
        var shapes = new List<Shape>
        {
            new Circle(Vec2.Zero, 30, Color.White.WithAlpha(0.25f)),
            new Ring(Vec2.Zero, 30, 40, Palette.Gold),
            new Circle(Vec2.Zero, 10, Color.White),
        };
        for (int i = 0; i < 4; i++)
        {
            float a = (45 + 90 * i) * MathF.PI / 180;
            shapes.Add(Regular(P(MathF.Cos(a), MathF.Sin(a)) * 48, 7, 4, Palette.Gold));
        }
        return shapes;
    }
}
