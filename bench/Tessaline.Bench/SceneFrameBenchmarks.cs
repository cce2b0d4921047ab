using BenchmarkDotNet.Attributes;
using Tessaline;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>One headless frame of a scene after warm-up: time and bytes allocated.</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    HeadlessHost _host = null!;

    [Params(SceneNames.Loading, SceneNames.Menu)]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        string dir = Path.Combine(Path.GetTempPath(), "tessaline-bench", Guid.NewGuid().ToString("N"));
        _host = HeadlessHost.Start(new TessalineGame(), dir);
        if (Scene == SceneNames.Loading)
        {
            // Hold the loading scene instead of handing over, so its steady frame is what is measured.
            _host.Game.FindAll<LoadingScene>().Single().inLoad = int.MinValue;
        }
        _host.StepUntil(() => _host.Scene == Scene);
        _host.StepSeconds(2);
    }

    [Benchmark]
    public void Frame()
    {
        _host.Step();
        _host.Game.BuildDrawList();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
