/*
 * Checks how DrawMotion compares two frames' draw commands and finds how many leading ones moved
 * by a single offset. Small builders make sprite, text and clip commands, and Panel combines them
 * into a frame that can be shifted sideways. The table pairs a current frame with the one before
 * it, and a single theory runs the rows.
 */
using Tessaline.Desktop;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class DrawMotionTests
{
    static DrawCommand Sprite(float x, float y, Color? tint = null) => new()
    {
        Kind = DrawKind.Sprite,
        Transform = new Affine2(1, 0, 0, 1, x, y),
        LocalRect = new Rect(-50, -50, 100, 100),
        Tint = tint ?? Color.White,
    };

    static DrawCommand Text(float x, float y, string text) => new()
    {
        Kind = DrawKind.Text,
        Transform = new Affine2(1, 0, 0, 1, x, y),
        LocalRect = new Rect(-80, -20, 160, 40),
        Text = text,
        FontSize = 40,
        Tint = Color.White,
    };

    static DrawCommand Clip(float x, float y) => new() { Kind = DrawKind.BeginClip, Clip = new Rect(x, y, 400, 300) };
    static readonly DrawCommand EndClip = new() { Kind = DrawKind.EndClip };

    /// <summary>
    /// Seven commands, with the clip opened at index 2 and closed at index 5; dx moves the clip
    /// rectangle along with the content.
    /// </summary>
    static DrawCommand[] Panel(float dx) =>
        [Sprite(-600 + dx, 0), Text(-600 + dx, 200, "Paused"), Clip(-800 + dx, -150), Sprite(-700 + dx, 0), Sprite(-500 + dx, 0), EndClip, Sprite(-600 + dx, -300)];

    /// <summary>
    /// Each row gives the frame now, the frame before, the expected run and its horizontal offset.
    /// A run may not end inside a clip: a changed command at index 3 cuts it back to 2, before the
    /// clip opens, while a change at index 6 leaves 6 because the clip has closed by then.
    /// </summary>
    public static TheoryData<string, DrawCommand[], DrawCommand[], int, float> Cases => new()
    {
        { "a panel slid, clip and all", Panel(40), Panel(0), 7, 40 },
        { "still: nothing moved", Panel(0), Panel(0), 0, 0 },
        { "the last piece stayed behind", [.. Panel(40)[..6], Sprite(-600, -300)], Panel(0), 6, 40 },
        { "a piece inside the clip changed colour: the run stops before the clip", [.. Panel(40)[..3], Sprite(-660, 0, Color.Black), .. Panel(40)[4..]], Panel(0), 2, 40 },
        { "the clip did not move with its content", [.. Panel(40)[..2], Clip(-800, -150), .. Panel(40)[3..]], Panel(0), 2, 40 },
        { "a text changed", [Sprite(-560, 0), Text(-560, 200, "Resumed")], [Sprite(-600, 0), Text(-600, 200, "Paused")], 1, 40 },
        { "the run closes a clip it did not open", [Sprite(-560, 0), EndClip, Sprite(-560, 10)], [Sprite(-600, 0), EndClip, Sprite(-600, 10)], 1, 40 },
        { "moved up", [Sprite(0, 25), Sprite(100, 25)], [Sprite(0, 0), Sprite(100, 0)], 2, 0 },
        { "a scale changed", [Sprite(10, 0), new DrawCommand { Kind = DrawKind.Sprite, Transform = new Affine2(2, 0, 0, 2, 110, 0), LocalRect = new Rect(-50, -50, 100, 100), Tint = Color.White }], [Sprite(0, 0), Sprite(100, 0)], 1, 10 },
        { "the frame before had fewer commands", Panel(40), Panel(0)[..4], 2, 40 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_run_is_the_leading_commands_that_moved_by_one_offset_with_every_clip_closed(
        string situation, DrawCommand[] now, DrawCommand[] before, int expectedRun, float expectedDx)
    {
        int run = DrawMotion.Run(now, before, out var offset);
        Assert.True(expectedRun == run, $"{situation}: a run of {run}, not {expectedRun}");
        // Only X is compared, to three decimals; with a run of zero the offset is not checked. The
        // row that moves up therefore expects 0 here although Y changed by 25.
        if (run > 0) Assert.Equal(expectedDx, offset.X, 3);
    }
}
