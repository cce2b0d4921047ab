using BenchmarkDotNet.Attributes;
using Tessaline;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>The play scene of each playable level of the first stage families: one steady frame after
/// warm-up, and the cost of building the level's stage template.</summary>
[MemoryDiagnoser]
public class PlaySceneBenchmarks
{
    HeadlessHost _host = null!;
    string _stagePath = "";
    GameObject _stageParent = null!;

    [Params(1, 2, 3, 6, 9, 12, 14, 18, 26, 28, 29, 47, 51, 54)]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tessaline-bench", Guid.NewGuid().ToString("N"));
        _host = HeadlessHost.Start(new TessalineGame(), dir);
        _host.StepUntil(() => _host.Scene == SceneNames.Menu);
        _host.StepSeconds(1);
        ControlGames.mLevel = Level;
        ControlScene.mControl!.sendSceneGames();
        _host.StepUntil(() => _host.Scene == SceneNames.Games);
        _host.StepSeconds(2);
        _stagePath = "p/GS" + ControlData.arrLvLoad[Level];
        _stageParent = _host.Find("Canvas/Level");
    }

    [Benchmark]
    public void Frame()
    {
        _host.Step();
        _host.Game.BuildDrawList();
    }

    /// <summary>Builds the stage template beside the live one and removes it again; the removal takes one frame.</summary>
    [Benchmark]
    public void LoadStage()
    {
        var stage = _host.Game.Instantiate(_stagePath, _stageParent);
        _host.Game.Destroy(stage);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
