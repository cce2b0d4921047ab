using Tessaline.Platform;

namespace Tessaline;

/// <summary>One stage in its family's table: its number, its board's size as a player reads it, how its stage
/// and its hint are built, the texts a player reads there, and the picture it shows where it has one of its
/// own. The builders take the row, so the texts live here and nowhere else.</summary>
public sealed record StageRow(int Stage, string Size, Action<GameObject, StageRow> Build, Action<GameObject, StageRow> BuildHint)
{
    /// <summary>The one line that tells a newcomer what to do.</summary>
    public required string Caption { get; init; }

    /// <summary>How to play, where the caption alone does not say it.</summary>
    public string? Help { get; init; }

    /// <summary>The hint of a stage that has no guided stage.</summary>
    public AnswerText? Answer { get; init; }

    /// <summary>The sprite of the picture the board is made of, or shows as its goal.</summary>
    public string? Picture { get; init; }

    public string StagePath => "p/GS" + Stage;
    public string HintPath => "hints/GH" + Stage;
}

/// <summary>What an answer card says: the answer in large type and one or two lines of why.</summary>
public sealed record AnswerText(string Answer, string Why);

/// <summary>A kind of puzzle: its name as a player would say it, the drawings its boards share, and its rows.</summary>
public sealed record StageFamily(string Name, Action<ContentRegistry> RegisterDrawings, IReadOnlyList<StageRow> Rows);
