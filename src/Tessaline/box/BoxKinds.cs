namespace Tessaline;

/// <summary>Every kind the box makes, in the order it lists them.</summary>
public static class BoxKinds
{
    public static readonly IReadOnlyList<BoxKind> All = [new StrokeKind(), new ArrowKind(), new IceKind(), new TilesKind(), new LightsKind(),
        new BlocksKind(), new PathsKind(), new ShiftKind(), new NestingKind(),
        new EquationsKind(), new LampsKind(), new ShapesKind(),
        new PegKind(), new CountersKind(), new SumsKind(), new KnightKind()];

    public static BoxKind? Of(string id) => All.FirstOrDefault(kind => kind.Id == id);

    /// <summary>The code <paramref name="text"/> names when a kind and its generator version open it; else false,
    /// with the reason a player reads.</summary>
    public static bool TryRead(string? text, out PuzzleCode code, out string problem)
    {
        problem = "";
        if (!PuzzleCode.TryParse(text, out code)) problem = "That is not a puzzle code";
        else if (Of(code.Kind) is not { } kind) problem = $"No kind of puzzle is called '{code.Kind}'";
        else if (!kind.Opens(code.Version)) problem = $"{kind.Name} has no version {code.Version}";
        return problem.Length == 0;
    }

    /// <summary>The puzzle a typed code names, or null (with the reason) when no kind or generator version opens it.</summary>
    public static BoxPuzzle? Open(string? text, out string problem) =>
        TryRead(text, out var code, out problem) ? Of(code.Kind)!.Generate(code) : null;
}
