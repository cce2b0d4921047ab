namespace Tessaline.Tests;

/// <summary>How a player wins the stage on the screen: presses, drags and releases only, worked out from
/// what the screen shows. The level table, the road tests and the family tests share these.</summary>
public abstract record LevelDriver
{
    /// <summary>Plays the stage of the current level, shown at <see cref="GameRun.StagePath"/>, to its win.</summary>
    public abstract void Win(GameRun run);
}

/// <summary>A fixed list of taps on the stage's elements: "Wheel0*3 Wheel1" taps Wheel0 three times, then
/// Wheel1. For stages whose start is fixed and shown.</summary>
public sealed record TapScript(string Script) : LevelDriver
{
    public string[] Taps { get; } = Script.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .SelectMany(t => t.Split('*') is [var name, var times] ? Enumerable.Repeat(name, int.Parse(times)) : [t])
        .ToArray();

    public override void Win(GameRun run)
    {
        foreach (string tap in Taps) run.Press(run.StagePath + "/" + tap);
    }
}

/// <summary>A small solver that reads the stage from the screen and plays what it works out.</summary>
public sealed record Solver(string Name, Action<GameRun> Play) : LevelDriver
{
    public override void Win(GameRun run) => Play(run);

    public override string ToString() => Name;
}
