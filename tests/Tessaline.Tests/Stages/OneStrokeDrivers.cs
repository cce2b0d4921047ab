using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Drivers of the one-stroke figure: they read the dots and lines off the screen and trace them.</summary>
public static class OneStrokeDrivers
{
    public static readonly Solver EulerStroke = new("trace every line once, from a dot where an odd number meet", run =>
    {
        var figure = Figure.Read(run.Host, run.StagePath);
        var stroke = figure.Starts().Select(figure.StrokeFrom).First(s => s != null)!;
        foreach (int point in stroke) run.Press($"{run.StagePath}/Point{point}");
    });

    /// <summary>A figure as drawn: the canvas centre of each dot, and for each line picture the two dots at its ends.</summary>
    public sealed record Figure(Vec2[] Points, (int A, int B)[] Lines)
    {
        /// <summary>Dots are "Point0", "Point1", ... and lines "Line0", ...; a line's ends are the middles of its
        /// picture's short sides, wherever the picture is turned.</summary>
        public static Figure Read(HeadlessHost host, string root)
        {
            var points = new List<Vec2>();
            for (int i = 0; host.Game.Find($"{root}/Point{i}") is { } dot; i++) points.Add(HeadlessHost.CenterOf(dot));
            var lines = new List<(int, int)>();
            for (int i = 0; host.Game.Find($"{root}/Line{i}") is { } line; i++)
            {
                var rect = line.Rect.LocalRect;
                var toCanvas = line.Rect.LocalToCanvas;
                lines.Add((Nearest(points, toCanvas.Apply(new Vec2(rect.X, rect.Center.Y))),
                    Nearest(points, toCanvas.Apply(new Vec2(rect.Right, rect.Center.Y)))));
            }
            return new Figure([.. points], [.. lines]);
        }

        static int Nearest(List<Vec2> points, Vec2 end)
        {
            int best = Enumerable.Range(0, points.Count).MinBy(i => Vec2.Distance(points[i], end));
            Assert.True(Vec2.Distance(points[best], end) < 1, $"a line ends at {end}, on no dot");
            return best;
        }

        public int Degree(int point) => Lines.Count(l => l.A == point) + Lines.Count(l => l.B == point);

        /// <summary>Where a stroke can begin: the dots of odd degree, or any dot when there are none.</summary>
        public IEnumerable<int> Starts()
        {
            var odd = Enumerable.Range(0, Points.Length).Where(p => Degree(p) % 2 == 1).ToList();
            return odd.Count > 0 ? odd : Enumerable.Range(0, Points.Length);
        }

        /// <summary>The dots of a walk from <paramref name="start"/> over every line exactly once, by depth-first
        /// search; null when there is none.</summary>
        public List<int>? StrokeFrom(int start)
        {
            var used = new bool[Lines.Length];
            var walk = new List<int> { start };
            bool Extend(int at)
            {
                if (walk.Count == Lines.Length + 1) return true;
                for (int i = 0; i < Lines.Length; i++)
                {
                    if (used[i] || (Lines[i].A != at && Lines[i].B != at)) continue;
                    int next = Lines[i].A == at ? Lines[i].B : Lines[i].A;
                    used[i] = true;
                    walk.Add(next);
                    if (Extend(next)) return true;
                    used[i] = false;
                    walk.RemoveAt(walk.Count - 1);
                }
                return false;
            }
            return Extend(start) ? walk : null;
        }
    }
}
