using Tessaline;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>Starts a headless game and brings it to the scene a benchmark measures, past the switch guard.</summary>
static class BenchGame
{
    public static HeadlessHost Start() =>
        HeadlessHost.Start(new TessalineGame(), Path.Combine(Path.GetTempPath(), "tessaline-bench", Guid.NewGuid().ToString("N")));

    public static void ToMenu(HeadlessHost host)
    {
        host.StepUntil(() => host.Scene == SceneNames.Menu);
        WaitForGuard(host);
    }

    /// <summary>Opens <paramref name="scene"/> ("SceneGames" or "SceneHints") at <paramref name="level"/>.</summary>
    public static void Open(HeadlessHost host, string scene, int level)
    {
        ToMenu(host);
        ControlGames.mLevel = level;
        ControlScene.mControl!.sendScene(scene);
        host.StepUntil(() => host.Scene == scene);
        WaitForGuard(host);
    }

    /// <summary>The levels 1 … 54 whose stage template is there; levels built later join without an edit.</summary>
    public static IEnumerable<int> BuiltLevels()
    {
        var content = new ContentRegistry();
        new TessalineGame().Register(content);
        return Enumerable.Range(1, ControlGames.LEVEL_AMOUNT).Where(level => content.HasTemplate("p/GS" + ControlData.arrLvLoad[level]));
    }

    static void WaitForGuard(HeadlessHost host) => host.StepUntil(() => ControlScene.mControl!.mTimeScene < 0);
}
