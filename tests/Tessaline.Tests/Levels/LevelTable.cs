/*
 * Maps each level to the stage it plays and to a driver that wins that stage through input. The
 * rows are plain data built once when the class is first used; tests list them to get their cases
 * and then fetch a single row or driver by level number. Simple stages carry a fixed tap script,
 * the others a solver that reads the screen, and levels with the same kind of stage can share one
 * solver.
 */
namespace Tessaline.Tests;

/// <summary>Every level of the game: the stage it plays and how a player wins it. A level joins
/// <see cref="Built"/> when its stage is built and leaves <see cref="NotBuilt"/>, which may only shrink.</summary>
public static class LevelTable
{
    /// <summary>
    /// Level and Stage are separate numberings: level 8 plays stage 31, while stage 8 belongs to
    /// level 52. Stage has to agree with ControlData.arrLvLoad, which the level tests compare.
    /// </summary>
    public sealed record Row(int Level, int Stage, LevelDriver Driver);

    /// <summary>
    /// Script names are paths below the stage. The space that ends the first half of level 51's
    /// script is needed: without it "3Board/Cell21" would be parsed as a tap count and building the
    /// table would throw.
    /// </summary>
    public static readonly IReadOnlyList<Row> Built =
    [
        new(1, 1, SequenceDrivers.Slider),
        new(2, 2, new TapScript("Segment0 Segment1 Segment2")),
        new(3, 3, new TapScript("Wheel0*3 Wheel1*4 Wheel2*5")),
        new(4, 4, SequenceDrivers.Twins),
        new(5, 5, SequenceDrivers.BubblesInOrder),
        new(6, 6, new TapScript("Wheel0 Wheel1*2")),
        new(7, 7, SequenceDrivers.PlanetsOutward),
        new(8, 31, SequenceDrivers.Rainbow),
        new(9, 9, new TapScript("Wheel0*6 Wheel1*4 Wheel2*2")),
        new(10, 10, OneStrokeDrivers.EulerStroke),
        new(11, 40, SwapPuzzlesDrivers.TileSums),
        new(12, 11, SequenceDrivers.SumsInOrder),
        new(13, 29, ToggleSetsDrivers.EvensOn),
        new(14, 12, new TapScript("Wheel0 Wheel1*3")),
        new(15, 13, CyclingDrivers.ArrowsAtTheStar),
        new(16, 14, CyclingDrivers.NoteAndLock),
        new(17, 15, new TapScript("Wheel0 Wheel1*4")),
        new(18, 16, SequenceDrivers.PairOfTen),
        new(19, 17, SwapPuzzlesDrivers.MendPicture),
        new(20, 18, SlidingDrivers.Tiles),
        new(21, 19, SwapPuzzlesDrivers.MendPicture),
        new(22, 20, TokenDrivers.Home),
        new(23, 21, DragToTargetDrivers.EveryPieceOnItsShadow),
        new(24, 22, RotatingDrivers.Discs),
        new(25, 23, SwapPuzzlesDrivers.Equations),
        new(26, 24, PatternTilesDrivers.CopyThePicture),
        new(27, 25, SwapPuzzlesDrivers.MagicSquare),
        new(28, 26, MemoryPairsDrivers.RememberAndMatch),
        new(29, 27, SlidingBlocksDrivers.SlideTheBigBlockOut),
        new(30, 28, RotatingDrivers.Discs),
        new(31, 30, TurningWindowDrivers.SortColumns),
        new(32, 32, SumGridsDrivers.MeetEverySum),
        new(33, 43, SumGridsDrivers.MeetEverySum),
        new(34, 34, ShapePackingDrivers.FillTheShape),
        new(35, 45, PegJumpingDrivers.ClearToOnePeg),
        new(36, 47, PegJumpingDrivers.ClearToOnePeg),
        new(37, 35, LightDrivers.AllOn),
        new(38, 36, ToggleSetsDrivers.FloatingOnly),
        new(39, 42, ToggleSetsDrivers.PrimesOnly),
        new(40, 37, TokenDrivers.Home),
        new(41, 38, NestingBoxesDrivers.NestAll),
        new(42, 39, SwipeSlideDrivers.AllOnTheirMarks),
        new(43, 41, LineShiftingDrivers.EveryColumnOneColour),
        new(44, 44, DirectionPathDrivers.ArrowPath),
        new(45, 50, DirectionPathDrivers.ArrowPath),
        new(46, 33, ColourPathsDrivers.JoinTheDots),
        new(47, 48, new TapScript("Button0*2 Button1 Button2 Button3*3")),
        new(48, 49, JumpTourDrivers.KnightTour),
        new(49, 51, ToggleWalkDrivers.Walk),
        new(50, 52, PairedPiecesDrivers.BothHome),
        new(51, 54, new TapScript("Board/Cell00 Board/Cell01*3 Board/Cell03*4 Board/Cell10*2 Board/Cell12 Board/Cell13*3 "
            + "Board/Cell21 Board/Cell22*4 Board/Cell23*2 Board/Cell30*4 Board/Cell31*2 Board/Cell32*3")),
        new(52, 8, SlidingDrivers.Tiles),
        new(53, 56, ToggleSetsDrivers.LampWord),
        new(54, 57, new TapScript("Wheel0*5 Wheel1*9")),
    ];

    /// <summary>Levels whose stage is still to come.</summary>
    public static readonly IReadOnlyList<int> NotBuilt = [];

    /// <summary>
    /// Single throws when the level has no row, as for 55, and also when two rows claim it.
    /// </summary>
    public static Row Of(int level) => Built.Single(row => row.Level == level);

    public static LevelDriver DriverOf(int level) => Of(level).Driver;
}
