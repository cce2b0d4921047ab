using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>Plays the memory pairs as a careful player does: turns unknown cards two at a time and remembers
/// every picture seen, takes a pair as soon as both its cards are known, and after a miss (which turns every
/// card back) starts again from what it remembers.</summary>
public static class MemoryPairsDrivers
{
    public static readonly Solver RememberAndMatch = new("remember every card and match the pairs", run =>
    {
        var table = new MemoryScreen(run.Host, run.StagePath, run.Press);
        // The cards take no taps for a moment after the stage appears.
        run.Host.StepSeconds(1.3f);
        var known = new string?[table.Count];
        while (!table.AllUp)
        {
            var pair = KnownPair(table, known);
            if (pair is var (a, b))
            {
                table.Turn(a);
                table.Turn(b);
                continue;
            }
            int first = table.FaceDown().First(i => known[i] == null);
            known[first] = table.Turn(first);
            int second = table.FaceDown().FirstOrDefault(i => i != first && known[i] == known[first], -1);
            if (second < 0) second = table.FaceDown().First(i => i != first && known[i] == null);
            known[second] = table.Turn(second);
            if (known[first] != known[second]) table.WaitUntilDown(first, second);
        }
        // The win is counted a moment after the last pair turns up.
        run.Host.StepSeconds(GS26.ShowSeconds + 0.1f);
    });

    static (int, int)? KnownPair(MemoryScreen table, string?[] known)
    {
        var down = table.FaceDown().ToList();
        foreach (int a in down)
            foreach (int b in down)
                if (a < b && known[a] != null && known[a] == known[b]) return (a, b);
        return null;
    }
}

/// <summary>The cards as the screen shows them: a card is down while it shows its back at full width, up
/// while it shows a picture at full width.</summary>
public sealed class MemoryScreen(HeadlessHost host, string root, Action<string>? press = null)
{
    public int Count { get; } = Enumerable.Range(0, 64).TakeWhile(i => host.Game.Find($"{root}/Card{i}") != null).Count();

    public string Shown(int card) => host.Get<Image>($"{root}/Card{card}").Sprite!.Path;

    public bool AtRest(int card) => host.Find($"{root}/Card{card}").Rect.Scale.X == 1;

    public bool IsDown(int card) => AtRest(card) && Shown(card) == GS26Obj.BackPath;

    public bool IsUp(int card) => AtRest(card) && Shown(card) != GS26Obj.BackPath;

    public bool AllUp => Enumerable.Range(0, Count).All(IsUp);

    public IEnumerable<int> FaceDown() => Enumerable.Range(0, Count).Where(IsDown);

    /// <summary>Taps a card and returns the picture it shows once it has turned.</summary>
    public string Turn(int card)
    {
        (press ?? host.Click)($"{root}/Card{card}");
        host.StepUntil(() => IsUp(card), 1, $"card {card} to turn up");
        return Shown(card);
    }

    /// <summary>Waits for a wrong pair to turn back; every card that turns back with it goes at the same time.</summary>
    public void WaitUntilDown(int first, int second) =>
        host.StepUntil(() => IsDown(first) && IsDown(second) && Enumerable.Range(0, Count).All(AtRest), 3, "the wrong pair to turn back");
}
