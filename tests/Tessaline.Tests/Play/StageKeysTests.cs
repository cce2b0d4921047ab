using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>The keys on what a stage has besides buttons: free pieces (held, stepped, put down, put back), wheels,
/// and the focus rim on a stage's own colours.</summary>
public class StageKeysTests
{
    static bool Paused(GameRun run) => run.Host.Find("Canvas/PanelPause").ActiveInHierarchy;

    static void AssertNear(Vec2 expected, Vec2 actual, string what) =>
        Assert.True(Vec2.Distance(expected, actual) < 0.01f, $"{what}: expected {expected}, got {actual}");

    /// <summary>Tab reaches a piece; Enter picks it up; each arrow moves it one step (a cell of its board, its
    /// reference point on that cell's centre, or 20 units) the way the arrow points on screen, and the focus stays
    /// on it; moving the focus away puts it down there, as a release. Picked up again and moved, Escape puts it back
    /// where it was picked up and opens no pause panel; Escape with nothing held pauses as before.</summary>
    [Theory]
    [InlineData(23)]
    [InlineData(26)]
    [InlineData(34)]
    public void A_piece_held_by_the_keys_steps_with_the_arrows_and_Escape_puts_it_back(int level)
    {
        using var run = new GameRun().PlayLevel(level);
        var piece = run.Game.FindAll<DragPiece>().First(p => p.GameObject.Path.StartsWith(run.StagePath + "/", StringComparison.Ordinal));
        var keys = piece.GameObject.RequireComponent<PieceKeys>();
        run.FocusOn(piece.GameObject);
        run.Host.PressKey(Key.Enter);
        Assert.True(keys.IsHeld);

        Vec2 After(Vec2 from, Vec2 unit) => piece.Cells is { } board
            ? board.CellCentre(board.CellAt(from) + unit)
            : from + unit * PieceKeys.FreeStep;
        var expected = After(After(piece.ReferencePoint, new Vec2(1, 0)), new Vec2(0, 1));
        run.Host.PressKey(Key.Right);
        run.Host.PressKey(Key.Up);
        AssertNear(expected, piece.ReferencePoint, "two steps, right then up");
        Assert.Same(piece.GameObject, run.Focused);

        run.Host.Audio.Clear();
        run.Host.PressKey(Key.Tab);
        Assert.False(keys.IsHeld);
        AssertNear(expected, piece.ReferencePoint, "put down where the keys left it");
        Assert.Equal(1, run.Host.Audio.CountOf("number"));

        var pickedUpAt = piece.mRT.AnchoredPosition;
        run.FocusOn(piece.GameObject);
        run.Host.PressKey(Key.Enter);
        run.Host.PressKey(Key.Left);
        run.Host.PressKey(Key.Down);
        run.Game.Back();
        run.Host.Step(2);
        Assert.False(keys.IsHeld);
        AssertNear(pickedUpAt, piece.mRT.AnchoredPosition, "put back by Escape");
        Assert.False(Paused(run));

        run.Game.Back();
        run.Host.Step(2);
        Assert.True(Paused(run));
    }

    /// <summary>On a focused wheel Up turns it on as a press does and Down turns it back, 0 round to 9; Left and Right
    /// still move the focus to the next wheel.</summary>
    [Fact]
    public void Up_and_Down_turn_a_focused_wheel_and_Right_moves_on()
    {
        using var run = new GameRun().PlayLevel(3);
        string wheel = run.StagePath + "/Wheel0";
        int Value() => int.Parse(run.Host.TextOf(wheel + "/Value"));
        run.FocusOn(run.Host.Find(wheel));
        int start = Value();
        run.Host.PressKey(Key.Up);
        Assert.Equal((start + 1) % 10, Value());
        for (int i = 0; i < 3; i++) run.Host.PressKey(Key.Down);
        Assert.Equal((start + 8) % 10, Value());
        Assert.Equal("Wheel0", run.Focused?.Name);
        run.Host.PressKey(Key.Right);
        Assert.Equal("Wheel1", run.Focused?.Name);
    }

    /// <summary>Contrast of two colours as the web's accessibility guidelines measure it, 1 to 21.</summary>
    static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>On level 38's blue pool the focus rim's outer band, the one that borders the pool, stands out from
    /// both ends of the pool's gradient by 3 to 1 or more, and so does it on the dark screen behind the stages.</summary>
    [Fact]
    public void The_focus_rim_stands_out_on_the_blue_pool_of_level_38()
    {
        using var run = new GameRun().PlayLevel(38);
        var pool = run.Host.Get<Image>(run.StagePath + "/Pool").Sprite!.Shapes.OfType<Gradient>().Single();
        var item = run.Host.Find(run.StagePath + "/Item0");
        run.FocusOn(item);
        run.Game.BuildDrawList();
        var rims = run.Game.DrawList.Items.ToArray().Where(c => c.Silhouette && c.Sprite == item.RequireComponent<Image>().Sprite).ToList();
        Assert.Equal(2, rims.Count);
        // The first drawn is the wider: it is what shows beyond the other.
        Assert.True(rims[0].LocalRect.Width > rims[1].LocalRect.Width);
        foreach (var behind in new[] { pool.Top, pool.Bottom, Palette.Ink })
            Assert.True(Contrast(rims[0].Tint, behind) >= 3, $"{rims[0].Tint} on {behind}: {Contrast(rims[0].Tint, behind):0.00}");
    }
}
