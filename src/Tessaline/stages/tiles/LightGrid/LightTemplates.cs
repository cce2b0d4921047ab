using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.LightSprites;

namespace Tessaline.Content;

/// <summary>Templates of the light grid and its guided stage: five lamps a side, a touch switching the lamp and
/// its four neighbours. The stage starts where the guided stage does, and the guided script lights every lamp.</summary>
public static class LightTemplates
{
    public const int Width = 5;
    public const float Pitch = 166;

    public static readonly Vec2[] Plus = [P(0, 0), P(-1, 0), P(1, 0), P(0, -1), P(0, 1)];
    public static readonly int[] Script = [6, 8, 12, 16, 18];
    static readonly Vec2 GridAt = P(0, 70);

    public static readonly StageFamily Family = new("Light grid", LightSprites.Register,
    [
        new(35, "5 × 5", Lights, GuidedLights)
            { Caption = "Turn every light on", Help = "A tap switches a lamp\nand its four neighbours" },
    ]);

    static void Lights(GameObject root, StageRow row)
    {
        var stage = root.AddComponent<GS35>();
        StageKit.Caption(root, row);
        stage.inW = Width;
        stage.arrImage = Lamps(root, stage.btnWin);
        stage.arrValue = [.. Enumerable.Range(0, Width * Width).Select(lamp => GH35.ResetLit.Contains(lamp))];
        stage.arrDir = [.. Plus];
        stage.mS_On = root.Game.Content.LoadSprite(On);
        stage.mS_Off = root.Game.Content.LoadSprite(Off);
        StageKit.Help(root, row, P(0, -470));
    }

    static void GuidedLights(GameObject root, StageRow row)
    {
        var guide = root.AddComponent<GH35>();
        StageKit.Caption(root, "Tap the lamps the hand shows");
        guide.inW = Width;
        guide.arrImage = Lamps(root, guide.btnWin);
        guide.arrValue = [.. Enumerable.Repeat(false, Width * Width)];
        guide.arrDir = [.. Plus];
        guide.mS_On = root.Game.Content.LoadSprite(On);
        guide.mS_Off = root.Game.Content.LoadSprite(Off);
        guide.arrIDB = [.. Script];
    }

    /// <summary>The panel and a button per lamp, in tag order (rows from the top), each passing its tag.</summary>
    static List<Image> Lamps(GameObject root, Action<int> touch)
    {
        var grid = Ui.Picture(root, "Grid", Panel, GridAt).GameObject;
        var lamps = new List<Image>();
        for (int t = 0; t < Width * Width; t++)
        {
            int tag = t;
            var at = P((t % Width - (Width - 1) / 2f) * Pitch, ((Width - 1) / 2f - t / Width) * Pitch);
            lamps.Add(Ui.Button(grid, "Lamp" + t, Off, at, () => touch(tag)).GameObject.RequireComponent<Image>());
        }
        return lamps;
    }
}
