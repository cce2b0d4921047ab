using BenchmarkDotNet.Attributes;
using Tessaline;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>The play scene of every level whose stage is built: one steady frame after warm-up, and the cost of
/// building the level's stage template.</summary>
[MemoryDiagnoser]
public class PlaySceneBenchmarks
{
    HeadlessHost _host = null!;
    string _stagePath = "";
    GameObject _stageParent = null!;

    public static IEnumerable<int> Levels => BenchGame.BuiltLevels();

    [ParamsSource(nameof(Levels))]
    public int Level { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchGame.Start();
        BenchGame.Open(_host, SceneNames.Games, Level);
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
