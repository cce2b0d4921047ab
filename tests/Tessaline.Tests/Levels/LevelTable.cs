/*
 * Joins the game's level table to the way each stage is won, so that tests can play any level
 * without knowing its puzzle. Drivers is keyed by stage number and covers stages 1 to 60; Built
 * has one row for each level and finds its stage through ControlData.arrLvLoad. Static fields are
 * initialised in the order they are written and Built reads Drivers, so Drivers has to stay above
 * it. A level whose stage has no driver makes that initialisation throw, and then every test that
 * uses this class fails, not just that level's.
 */
namespace Tessaline.Tests;

/// <summary>Every level of the game: the stage the game's own table gives it and how a player wins that stage.
/// <see cref="NotBuilt"/> may only shrink.</summary>
public static class LevelTable
{
    /// <summary>
    /// Level counts from 1 and is also the index into arrLvLoad; Stage is the key into Drivers, and
    /// the two numbers need not agree. The driver object is shared by all tests that ask for it, so
    /// it should keep nothing from one run to the next.
    /// </summary>
    public sealed record Row(int Level, int Stage, LevelDriver Driver);

    /// <summary>How a player wins each stage, by stage number: those the levels play and those shown by number.</summary>
    public static readonly IReadOnlyDictionary<int, LevelDriver> Drivers = new Dictionary<int, LevelDriver>
    {
        [1] = SequenceDrivers.Slider,
        [2] = new TapScript("Segment0 Segment1 Segment2"),
        [3] = new TapScript("Wheel0*3 Wheel1*4 Wheel2*5"),
        [4] = SequenceDrivers.Twins,
        [5] = SequenceDrivers.BubblesInOrder,
        [6] = new TapScript("Wheel0 Wheel1*2"),
        [7] = SequenceDrivers.PlanetsOutward,
        [8] = SlidingDrivers.Tiles,
        [9] = new TapScript("Wheel0*6 Wheel1*4 Wheel2*2"),
        [10] = OneStrokeDrivers.EulerStroke,
        [11] = SequenceDrivers.SumsInOrder,
        [12] = new TapScript("Wheel0 Wheel1*3"),
        [13] = CyclingDrivers.ArrowsAtTheStar,
        [14] = CyclingDrivers.NoteAndLock,
        [15] = new TapScript("Wheel0 Wheel1*4"),
        [16] = SequenceDrivers.PairOfTen,
        [17] = SwapPuzzlesDrivers.MendPicture,
        [18] = SlidingDrivers.Tiles,
        [19] = SwapPuzzlesDrivers.MendPicture,
        [20] = TokenDrivers.Home,
        [21] = DragToTargetDrivers.EveryPieceOnItsShadow,
        [22] = RotatingDrivers.Discs,
        [23] = SwapPuzzlesDrivers.Equations,
        [24] = PatternTilesDrivers.CopyThePicture,
        [25] = SwapPuzzlesDrivers.MagicSquare,
        [26] = MemoryPairsDrivers.RememberAndMatch,
        [27] = SlidingBlocksDrivers.SlideTheBigBlockOut,
        [28] = RotatingDrivers.Discs,
        [29] = ToggleSetsDrivers.EvensOn,
        [30] = TurningWindowDrivers.SortColumns,
        [31] = SequenceDrivers.Rainbow,
        [32] = SumGridsDrivers.MeetEverySum,
        [33] = ColourPathsDrivers.JoinTheDots,
        [34] = ShapePackingDrivers.FillTheShape,
        [35] = LightDrivers.AllOn,
        [36] = ToggleSetsDrivers.FloatingOnly,
        [37] = TokenDrivers.Home,
        [38] = NestingBoxesDrivers.NestAll,
        [39] = SwipeSlideDrivers.AllOnTheirMarks,
        [40] = SwapPuzzlesDrivers.TileSums,
        [41] = LineShiftingDrivers.EveryColumnOneColour,
        [42] = ToggleSetsDrivers.PrimesOnly,
        [43] = SumGridsDrivers.MeetEverySum,
        [44] = DirectionPathDrivers.ArrowPath,
        [45] = PegJumpingDrivers.ClearToOnePeg,
        [46] = RotatingDrivers.Discs,
        [47] = PegJumpingDrivers.ClearToOnePeg,
        [48] = new TapScript("Button0*2 Button1 Button2 Button3*3"),
        [49] = JumpTourDrivers.KnightTour,
        [50] = DirectionPathDrivers.ArrowPath,
        [51] = ToggleWalkDrivers.Walk,
        [52] = PairedPiecesDrivers.BothHome,
        [53] = RotatingDrivers.Discs,
        [54] = new TapScript("Board/Cell00 Board/Cell01*3 Board/Cell03*4 Board/Cell10*2 Board/Cell12 Board/Cell13*3 "
            + "Board/Cell21 Board/Cell22*4 Board/Cell23*2 Board/Cell30*4 Board/Cell31*2 Board/Cell32*3"),
        [55] = SlidingDrivers.Tiles,
        [56] = ToggleSetsDrivers.LampWord,
        [57] = new TapScript("Wheel0*5 Wheel1*9"),
        [58] = SequenceDrivers.PaintTheMixes,
        [59] = SequenceDrivers.BubblesInOrder,
        [60] = TurningWindowDrivers.SortColumns,
    };

    /// <summary>Every level, the stage the game's level table gives it, and that stage's driver.</summary>
    public static readonly IReadOnlyList<Row> Built =
    [
        .. Enumerable.Range(1, ControlGames.LEVEL_AMOUNT)
            .Select(level => new Row(level, ControlData.arrLvLoad[level], Drivers[ControlData.arrLvLoad[level]])),
    ];

    /// <summary>Levels whose stage is still to come.</summary>
    public static readonly IReadOnlyList<int> NotBuilt = [];

    /// <summary>
    /// Searches by level number, which avoids the offset between levels from 1 and list positions
    /// from 0. Single throws for level 0, for one past the last, and for a level listed twice.
    /// </summary>
    public static Row Of(int level) => Built.Single(row => row.Level == level);

    /// <summary>
    /// Takes a level, not a stage. A stage number within the range of levels would quietly give the
    /// driver of another puzzle; for a stage shown by number, use Drivers directly.
    /// </summary>
    public static LevelDriver DriverOf(int level) => Of(level).Driver;
}
