using Tessaline.Platform;

namespace Tessaline;

/// <summary>One firework burst. Its template places the sparks at the burst's centre; each then flies
/// outward, slows against the air, sinks under gravity, shrinks and fades, and after <see cref="Lifetime"/>
/// the whole burst removes itself. Streaks are the fast outer shell, drawn stretched along their flight
/// so they shorten to dots as they slow; stars are slower, fill the inside and twinkle. Directions and
/// speeds come from the game's random numbers, so a game with a given seed bursts the same way every time.
/// With reduced motion nothing flies: one large star at the centre flashes and fades.</summary>
public sealed class FireworkBurst : Component, IAnimating
{
    public const float Lifetime = 1.5f;

    // Canvas units and seconds. Outward travel comes to rest near speed / drag (streaks 185 to 275 units
    // out, stars 75 to 200); the fall tends to gravity / drag (about 115 units a second), so a spark sinks
    // about 100 units before it is gone.
    const float Drag = 2.6f;
    const float Gravity = 300;
    const float StreakSpeedMin = 480;
    const float StreakSpeedMax = 720;
    const float StarSpeedMin = 200;
    const float StarSpeedMax = 520;
    const float SparkLifeMin = 1.0f;
    const float SparkLifeMax = 1.4f;
    const float FadeFrom = 0.5f;
    const float EndScale = 0.5f;
    /// <summary>Below this speed a streak is drawn at its shortest.</summary>
    const float ShortestStreak = 0.3f;
    const float FlashScale = 5;
    const float FlashSeconds = 0.9f;

    /// <summary>The fast outer shell, stretched along the flight.</summary>
    public List<Image> mStreaks = [];
    /// <summary>The slower sparks inside the shell.</summary>
    public List<Image> mStars = [];

    readonly record struct Spark(Image Image, Vec2 Start, Vec2 Velocity, float Life, Color Color, float Phase, bool Streak);

    Spark[] _sparks = [];
    float _age;
    Image? _flash;

    protected override void OnCreate()
    {
        if (Game.ReduceMotion && mStars.Count > 0)
        {
            Flash();
            return;
        }
        _sparks = new Spark[mStreaks.Count + mStars.Count];
        for (int i = 0; i < mStreaks.Count; i++)
        {
            // Even spacing with a little jitter keeps the shell round without looking drawn with a ruler.
            float angle = (i + Game.Random.Value() * 0.7f) / mStreaks.Count * 2 * MathF.PI;
            _sparks[i] = Launch(mStreaks[i], angle, StreakSpeedMin, StreakSpeedMax, true);
        }
        for (int i = 0; i < mStars.Count; i++)
            _sparks[mStreaks.Count + i] = Launch(mStars[i], Game.Random.Value() * 2 * MathF.PI, StarSpeedMin, StarSpeedMax, false);
        // Posed before the first frame draws them, so the burst never shows its sparks unturned.
        Pose();
    }

    /// <summary>The still form: every spark hidden but one star, which stands enlarged at the centre.</summary>
    void Flash()
    {
        foreach (var spark in mStreaks) spark.Color = spark.Color.WithAlpha(0);
        foreach (var spark in mStars) spark.Color = spark.Color.WithAlpha(0);
        _flash = mStars[0];
        _flash.Rect.Scale = new Vec3(FlashScale, FlashScale, 1);
        Pose();
    }

    Spark Launch(Image image, float angle, float speedMin, float speedMax, bool streak)
    {
        var random = Game.Random;
        float speed = speedMin + (speedMax - speedMin) * random.Value();
        float life = SparkLifeMin + (SparkLifeMax - SparkLifeMin) * random.Value();
        float phase = random.Value() * 2 * MathF.PI;
        var velocity = new Vec2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        return new Spark(image, image.Rect.AnchoredPosition, velocity, life, image.Color, phase, streak);
    }

    public float NextStepIn => 0;

    protected override void OnUpdate()
    {
        _age += Game.Time.DeltaTime;
        if (_age >= Lifetime)
        {
            Game.Destroy(GameObject);
            return;
        }
        Pose();
    }

    void Pose()
    {
        if (_flash != null)
        {
            float left = MathF.Max(0, 1 - _age / FlashSeconds);
            _flash.Color = _flash.Color.WithAlpha(left * left);
            return;
        }
        // The closed form of motion under linear drag and gravity: exact at any frame rate.
        float slowing = MathF.Exp(-Drag * _age);
        float travel = (1 - slowing) / Drag;
        float fallSpeed = Gravity / Drag;
        var sink = new Vec2(0, fallSpeed * (_age - travel));
        var fall = new Vec2(0, fallSpeed * (1 - slowing));
        for (int i = 0; i < _sparks.Length; i++)
        {
            var spark = _sparks[i];
            var rect = spark.Image.Rect;
            rect.AnchoredPosition = spark.Start + spark.Velocity * travel - sink;
            float t = MathF.Min(_age / spark.Life, 1);
            float fade = t <= FadeFrom ? 1 : 1 - (t - FadeFrom) / (1 - FadeFrom);
            float size = 1 + (EndScale - 1) * t;
            if (spark.Streak)
            {
                var velocity = spark.Velocity * slowing - fall;
                rect.Rotation = MathF.Atan2(velocity.Y, velocity.X) * 180 / MathF.PI;
                rect.Scale = new Vec3(MathF.Max(velocity.Length / StreakSpeedMax, ShortestStreak) * size, size, 1);
                spark.Image.Color = spark.Color.WithAlpha(fade * fade);
            }
            else
            {
                rect.Scale = new Vec3(size, size, 1);
                spark.Image.Color = spark.Color.WithAlpha(fade * fade * (0.85f + 0.15f * MathF.Sin(_age * 28 + spark.Phase)));
            }
        }
    }
}
