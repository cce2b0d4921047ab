/*
 * Plays the sequence stages from what the screen shows. A Solver pairs an instruction with an
 * action on a GameRun, which reads labels or drawings under run.StagePath, works out an order and
 * presses the elements. SumOrder, PairsOfTen and AlikeFigures turn what is read into element
 * numbers, and Count finds how many elements there are by trying prefix + 0, 1, ... until one is
 * missing. No stage's stored answer is read, so a win here shows that the screen gives enough to
 * go by.
 */
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the sequence entry stages: they read the sums and numbers off the screen.</summary>
public static class SequenceDrivers
{
    public static readonly Solver Slider = new("drag the ball to the end", run =>
    {
        if (run.ByKeys)
        {
            // The knob takes the focus before the keys are sent, and the four presses together
            // have to carry the bar past its winning point.
            run.FocusOn(run.Host.Find(run.StagePath + "/Slider/Knob"));
            for (int i = 0; i < 4; i++) run.Host.PressKey(Key.Right);
            return;
        }
        var knob = HeadlessHost.CenterOf(run.Host.Find(run.StagePath + "/Slider/Knob"));
        // The drag aims 60 beyond the full travel, so the knob is pushed against its stop rather
        // than left just short of it.
        run.Host.Drag(knob, knob + new Vec2(SequenceTemplates.SliderTravel + 60, 0), steps: 6);
    });

    public static readonly Solver SumsInOrder = new("tap the sums by their results", run =>
    {
        foreach (int button in SumOrder(run)) run.Press($"{run.StagePath}/Button{button}");
    });

    public static readonly Solver PairOfTen = new("tap the two cards that make 10", run =>
    {
        // Assert.Single fails on no pair as well as on two or more, so the solver also checks that
        // the puzzle has one answer.
        var (first, second) = Assert.Single(PairsOfTen(run));
        run.Press($"{run.StagePath}/Card{first}");
        run.Press($"{run.StagePath}/Card{second}");
    });

    /// <summary>The planets outwards from the Sun, as a schoolchild learns them.</summary>
    public static readonly string[] PlanetsFromTheSun = ["Mercury", "Venus", "Earth", "Mars", "Jupiter", "Saturn", "Uranus", "Neptune"];

    /// <summary>The colours of a rainbow from its top band down.</summary>
    public static readonly string[] RainbowFromTheTop = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];

    public static readonly Solver Twins = new("tap the two figures drawn alike", run =>
    {
        // With colours compared, two figures of one shape in different colours do not count as
        // twins.
        var (first, second) = Assert.Single(AlikeFigures(run, withColours: true));
        run.Press($"{run.StagePath}/Card{first}");
        run.Press($"{run.StagePath}/Card{second}");
    });

    public static readonly Solver BubblesInOrder = new("pop the bubbles by their numbers", run =>
    {
        // The numbers are read into an array before the first press, so popping bubbles cannot
        // disturb the order being followed.
        int[] numbers = [.. Enumerable.Range(0, Count(run, "Bubble")).Select(i => int.Parse(run.Host.TextOf($"{run.StagePath}/Bubble{i}/Number")))];
        foreach (int bubble in Enumerable.Range(0, numbers.Length).OrderBy(i => numbers[i])) run.Press($"{run.StagePath}/Bubble{bubble}");
    });

    public static readonly Solver PlanetsOutward = new("tap the planets outwards from the Sun", run =>
    {
        string[] names = [.. Enumerable.Range(0, Count(run, "Button")).Select(i => run.Host.TextOf($"{run.StagePath}/Button{i}/Name"))];
        // Where keeps the order of PlanetsFromTheSun and skips planets without a button: buttons
        // Mars, Venus, Earth are pressed as 1, 2, 0.
        foreach (string planet in PlanetsFromTheSun.Where(names.Contains)) run.Press($"{run.StagePath}/Button{Array.IndexOf(names, planet)}");
    });

    /// <summary>What two paints make, either way round.</summary>
    public static string Mix(string a, string b) => Mixing.TryGetValue((a, b), out var m) ? m : Mixing[(b, a)];

    /// <summary>
    /// A mix is stored under one order of its paints, and Mix tries the other when that misses:
    /// (Blue, Yellow) is found as (Yellow, Blue), Green. A pair stored in neither order throws.
    /// </summary>
    static readonly Dictionary<(string, string), string> Mixing = new()
    {
        [("Red", "Yellow")] = "Orange",
        [("Yellow", "Blue")] = "Green",
        [("Blue", "Red")] = "Purple",
    };

    public static readonly Solver PaintTheMixes = new("paint each pot with the mix of its two paints", run =>
    {
        string[] paints = [.. Enumerable.Range(0, Count(run, "Paint")).Select(i => run.Host.TextOf($"{run.StagePath}/Paint{i}/Name"))];
        // A press names a paint but no pot, and the paint goes to the next empty pot, so the pots
        // must be worked through in order.
        for (int i = 0; i < Count(run, "Mix"); i++)
        {
            string mix = Mix(run.Host.TextOf($"{run.StagePath}/Mix{i}/A/Name"), run.Host.TextOf($"{run.StagePath}/Mix{i}/B/Name"));
            run.Press($"{run.StagePath}/Paint{Array.IndexOf(paints, mix)}");
        }
    });

    public static readonly Solver Rainbow = new("paint the bands in rainbow order", run =>
    {
        string[] paints = [.. Enumerable.Range(0, Count(run, "Paint")).Select(i => run.Host.TextOf($"{run.StagePath}/Paint{i}/Name"))];
        // Fewer bands than colours take the colours from the top: five bands would leave out
        // Purple.
        foreach (string colour in RainbowFromTheTop.Take(Count(run, "Band"))) run.Press($"{run.StagePath}/Paint{Array.IndexOf(paints, colour)}");
    });

    /// <summary>Every pair of cards whose figures are drawn alike, shape for shape; without colours, colour is no difference.</summary>
    public static List<(int, int)> AlikeFigures(GameRun run, bool withColours)
    {
        string[] drawings = [.. Enumerable.Range(0, Count(run, "Card"))
            .Select(i => DrawingKey(run.Host.Get<Image>($"{run.StagePath}/Card{i}/Figure").Sprite!, withColours))];
        // Starting b at a + 1 gives a pair once, lower number first, and never a card with itself:
        // three cards give (0,1), (0,2), (1,2).
        return [.. from a in Enumerable.Range(0, drawings.Length) from b in Enumerable.Range(a + 1, drawings.Length - a - 1)
                   where drawings[a] == drawings[b] select (a, b)];
    }

    /// <summary>A drawing as text, shape by shape, with its colours or without them.</summary>
    public static string DrawingKey(Sprite sprite, bool withColours) =>
        string.Join(";", sprite.Shapes.Select(shape => (withColours ? shape : Colourless(shape)) switch
        {
            // A polygon's points are an array, which a record prints by its type only.
            Polygon p => $"Polygon {string.Join(" ", p.Points)} {p.Fill}",
            var plain => plain.ToString(),
        }));

    /// <summary>
    /// The with expressions make copies, so the sprite's own shapes keep their colours. Position
    /// and size stay in the comparison, and a kind of shape not listed here keeps its colour too.
    /// </summary>
    static Shape Colourless(Shape shape) => shape switch
    {
        RoundedRect r => r with { Fill = default },
        RoundedRectOutline o => o with { Stroke = default },
        Circle c => c with { Fill = default },
        Ring r => r with { Fill = default },
        Polygon p => p with { Fill = default },
        Line l => l with { Stroke = default },
        Gradient g => g with { Top = default, Bottom = default },
        TextShape t => t with { Fill = default },
        _ => shape,
    };

    /// <summary>The sum buttons, from the smallest result to the largest.</summary>
    public static int[] SumOrder(GameRun run)
    {
        int[] results = [.. Enumerable.Range(0, Count(run, "Button")).Select(i => Evaluate(run.Host.TextOf($"{run.StagePath}/Button{i}/Sum")))];
        // Two equal results would leave the order of their buttons open, so they fail here instead
        // of giving an arbitrary order.
        Assert.Equal(results.Length, results.Distinct().Count());
        // The buttons' numbers are returned, not their results: results 7, 1, 4 give 1, 2, 0.
        return [.. Enumerable.Range(0, results.Length).OrderBy(i => results[i])];
    }

    /// <summary>Every pair of cards whose numbers add up to 10.</summary>
    public static List<(int, int)> PairsOfTen(GameRun run)
    {
        int cards = Count(run, "Card");
        int[] numbers = [.. Enumerable.Range(0, cards).Select(i => int.Parse(run.Host.TextOf($"{run.StagePath}/Card{i}/Number")))];
        // A card is not paired with itself, so a lone 5 makes no ten.
        return [.. from a in Enumerable.Range(0, cards) from b in Enumerable.Range(a + 1, cards - a - 1)
                   where numbers[a] + numbers[b] == 10 select (a, b)];
    }

    /// <summary>How many elements named prefix + 0, 1, ... the stage (or the element at <paramref name="root"/>) has.</summary>
    public static int Count(GameRun run, string prefix, string? root = null) =>
        Enumerable.Range(0, 100).TakeWhile(i => run.Game.Find($"{root ?? run.StagePath}/{prefix}{i}") != null).Count();

    /// <summary>
    /// The text must be number, sign, number with spaces between: "9 − 8" splits into three parts
    /// and gives 1.
    /// </summary>
    static int Evaluate(string sum)
    {
        string[] parts = sum.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int a = int.Parse(parts[0]), b = int.Parse(parts[2]);
        // The signs are the typographic minus and times, so a plain hyphen or a letter x ends in
        // the exception.
        return parts[1] switch
        {
            "+" => a + b,
            "−" => a - b,
            "×" => a * b,
            _ => throw new FormatException($"no operator in '{sum}'"),
        };
    }
}
