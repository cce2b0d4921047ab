using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the sequence entry stages: they read the sums and numbers off the screen.</summary>
public static class SequenceDrivers
{
    public static readonly Solver Slider = new("drag the ball to the end", run =>
    {
        var knob = HeadlessHost.CenterOf(run.Host.Find(run.StagePath + "/Slider/Knob"));
        run.Host.Drag(knob, knob + new Vec2(SequenceTemplates.SliderTravel + 60, 0), steps: 6);
    });

    public static readonly Solver SumsInOrder = new("tap the sums by their results", run =>
    {
        foreach (int button in SumOrder(run)) run.Host.Click($"{run.StagePath}/Button{button}");
    });

    public static readonly Solver PairOfTen = new("tap the two cards that make 10", run =>
    {
        var (first, second) = Assert.Single(PairsOfTen(run));
        run.Host.Click($"{run.StagePath}/Card{first}");
        run.Host.Click($"{run.StagePath}/Card{second}");
    });

    /// <summary>The sum buttons, from the smallest result to the largest.</summary>
    public static int[] SumOrder(GameRun run)
    {
        int[] results = [.. Enumerable.Range(0, Count(run, "Button")).Select(i => Evaluate(run.Host.TextOf($"{run.StagePath}/Button{i}/Sum")))];
        Assert.Equal(results.Length, results.Distinct().Count());
        return [.. Enumerable.Range(0, results.Length).OrderBy(i => results[i])];
    }

    /// <summary>Every pair of cards whose numbers add up to 10.</summary>
    public static List<(int, int)> PairsOfTen(GameRun run)
    {
        int cards = Count(run, "Card");
        int[] numbers = [.. Enumerable.Range(0, cards).Select(i => int.Parse(run.Host.TextOf($"{run.StagePath}/Card{i}/Number")))];
        return [.. from a in Enumerable.Range(0, cards) from b in Enumerable.Range(a + 1, cards - a - 1)
                   where numbers[a] + numbers[b] == 10 select (a, b)];
    }

    /// <summary>How many elements named prefix + 0, 1, ... the stage has.</summary>
    public static int Count(GameRun run, string prefix) =>
        Enumerable.Range(0, 30).TakeWhile(i => run.Game.Find($"{run.StagePath}/{prefix}{i}") != null).Count();

    static int Evaluate(string sum)
    {
        string[] parts = sum.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        int a = int.Parse(parts[0]), b = int.Parse(parts[2]);
        return parts[1] switch
        {
            "+" => a + b,
            "−" => a - b,
            "×" => a * b,
            _ => throw new FormatException($"no operator in '{sum}'"),
        };
    }
}
