using Tessaline.Platform;

namespace Tessaline;

/// <summary>One stage in its family's table: its number, its board's size as a player reads it, how its
/// stage and its hint are built, and the picture it shows where it has one of its own.</summary>
public sealed record StageRow(int Stage, string Size, Action<GameObject> Build, Action<GameObject> BuildHint)
{
    /// <summary>The sprite of the picture the board is made of, or shows as its goal.</summary>
    public string? Picture { get; init; }

    public string StagePath => "p/GS" + Stage;
    public string HintPath => "hints/GH" + Stage;
}

/// <summary>A kind of puzzle: its name as a player would say it, the drawings its boards share, and its rows.</summary>
public sealed record StageFamily(string Name, Action<ContentRegistry> RegisterDrawings, IReadOnlyList<StageRow> Rows);
