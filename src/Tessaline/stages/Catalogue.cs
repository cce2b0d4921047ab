using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Every stage of the game, one row each, from the families' tables. The stage and hint templates are
/// registered from here, and whatever must cover every stage (the command line, the gallery, the tests) reads
/// the rows.</summary>
public static class Catalogue
{
    public static readonly IReadOnlyList<StageFamily> Families =
    [
        SequenceTemplates.Family, CyclingTemplates.Family, OneStrokeTemplates.Family, SwapTemplates.Family,
        TurningWindowTemplates.Family, DirectionPathTemplates.Family, JumpTourTemplates.Family,
        ToggleWalkTemplates.Family, PairedPiecesTemplates.Family, SwipeSlideTemplates.Family,
        SlidingTemplates.Family, TokenTemplates.Family, RotatingTemplates.Family, SumGridTemplates.Family,
        ToggleTemplates.Family, PegTemplates.Family, LightTemplates.Family,
        PatternTemplates.Family, DragTargetTemplates.Family, MemoryTemplates.Family, BlockTemplates.Family,
        ColourPathTemplates.Family, PackingTemplates.Family, NestingTemplates.Family, ShiftTemplates.Family,
    ];

    /// <summary>Every row, by stage number.</summary>
    public static readonly IReadOnlyList<StageRow> Rows = [.. Families.SelectMany(family => family.Rows).OrderBy(row => row.Stage)];

    /// <summary>The stage shown in place of the level's own, when a stage no level plays was asked for by
    /// number; null in play.</summary>
    public static int? Preview { get; private set; }

    /// <summary>The row of <paramref name="stage"/>, or null when the catalogue has none.</summary>
    public static StageRow? Row(int stage)
    {
        for (int i = 0; i < Rows.Count; i++)
            if (Rows[i].Stage == stage) return Rows[i];
        return null;
    }

    /// <summary>The stage the play and hint scenes show for <paramref name="level"/>.</summary>
    public static int StageOf(int level) => Preview ?? ControlData.arrLvLoad[level];

    /// <summary>Shows <paramref name="stage"/>: at the first level that plays it, or, when none does, as a preview
    /// that books nothing, at the current level, until a level is chosen again.</summary>
    public static void Show(int stage)
    {
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
            if (ControlData.arrLvLoad[level] == stage)
            {
                Preview = null;
                ControlGames.mLevel = level;
                return;
            }
        Preview = stage;
    }

    /// <summary>A level chosen by the player ends a preview.</summary>
    public static void EndPreview() => Preview = null;

    public static void Register(ContentRegistry content)
    {
        var stages = new HashSet<int>();
        foreach (var family in Families)
        {
            family.RegisterDrawings(content);
            foreach (var row in family.Rows)
            {
                if (!stages.Add(row.Stage)) throw new InvalidOperationException($"stage {row.Stage} has two rows");
                content.Template(row.StagePath, root => row.Build(root, row));
                content.Template(row.HintPath, root => row.BuildHint(root, row));
            }
        }
    }
}
