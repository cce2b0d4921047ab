namespace Tessaline;

/// <summary>Every kind the box makes, in the order it lists them.</summary>
public static class BoxKinds
{
    public static readonly IReadOnlyList<BoxKind> All = [new StrokeKind(), new ArrowKind(), new IceKind()];

    public static BoxKind? Of(string id) => All.FirstOrDefault(kind => kind.Id == id);

    /// <summary>The puzzle a typed code names, or null (with the reason) when no kind or generator version opens it.</summary>
    public static BoxPuzzle? Open(string? text, out string problem)
    {
        problem = "";
        if (!PuzzleCode.TryParse(text, out var code))
        {
            problem = "That is not a puzzle code";
            return null;
        }
        var kind = Of(code.Kind);
        if (kind == null) problem = $"No kind of puzzle is called '{code.Kind}'";
        else if (!kind.Opens(code.Version)) problem = $"{kind.Name} has no version {code.Version}";
        return kind?.Generate(code);
    }
}
