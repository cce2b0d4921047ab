using System.Text.RegularExpressions;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the cycling value stages that read their board off the screen.</summary>
public static class CyclingDrivers
{
    public static readonly Solver ArrowsAtTheStar = new("turn each arrow until it points at the star", run =>
    {
        string board = run.StagePath + "/Board";
        for (int arrow = 0; run.Game.Find($"{board}/Arrow{arrow}") != null; arrow++)
        {
            for (int taps = 0; !PointsAtTheStar(run, arrow); taps++)
            {
                Assert.True(taps < 4, $"arrow {arrow} never points at the star");
                run.Press($"{board}/Arrow{arrow}");
            }
        }
    });

    public static readonly Solver NoteAndLock = new("read the riddle on the note and set the lock to its answer", run =>
    {
        string stage = run.StagePath;
        run.Press(stage + "/Note");
        run.Host.StepUntil(() => run.Host.Exists(stage + "/BigNote"), 2, "the note to open");
        int[] code = Digits(RiddleAnswer(run.Host.TextOf(stage + "/BigNote/Riddle")));
        run.Press(stage + "/BigNote/Paper");
        run.Host.StepUntil(() => GamePaperSmall.mGPS!.isCanRun, 2, "the note to come home");

        for (int wheel = 0; wheel < code.Length; wheel++)
        {
            string path = $"{stage}/Wheel{wheel}";
            int turns = (code[wheel] - int.Parse(run.Host.TextOf(path + "/Value")) + 10) % 10;
            for (int i = 0; i < turns; i++) run.Press(path);
        }
    });

    /// <summary>Which way an arrow's drawing points: from its centre to the tip of its head, the drawing's point
    /// farthest from the centre.</summary>
    public static Vec2 Pointing(Sprite arrow)
    {
        var tip = arrow.Shapes.OfType<Polygon>().SelectMany(p => p.Points).MaxBy(p => p.X * p.X + p.Y * p.Y);
        return tip / tip.Length;
    }

    /// <summary>Whether arrow <paramref name="arrow"/> as drawn points straight at the star.</summary>
    public static bool PointsAtTheStar(GameRun run, int arrow)
    {
        string board = run.StagePath + "/Board";
        var at = run.Host.Find($"{board}/Arrow{arrow}");
        var toStar = HeadlessHost.CenterOf(run.Host.Find(board + "/Star")) - HeadlessHost.CenterOf(at);
        var pointing = Pointing(at.RequireComponent<Image>().Sprite!);
        return pointing.X * toStar.X + pointing.Y * toStar.Y > 0.99f * toStar.Length;
    }

    static readonly Dictionary<string, int> Legs = new() { ["cats"] = 4, ["dogs"] = 4, ["hens"] = 2, ["ducks"] = 2, ["spiders"] = 8 };

    /// <summary>The legs of every "N animals" that a riddle counts.</summary>
    public static int RiddleAnswer(string riddle)
    {
        var counts = Regex.Matches(riddle, @"(\d+) (\w+)");
        Assert.NotEmpty(counts);
        return counts.Sum(m => int.Parse(m.Groups[1].Value) * Legs[m.Groups[2].Value]);
    }

    static int[] Digits(int n) => [.. n.ToString().Select(c => c - '0')];
}
