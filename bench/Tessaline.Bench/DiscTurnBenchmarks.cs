using BenchmarkDotNet.Attributes;
using Tessaline;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>A disc of level 30 turned as a tap turns it, through the frames of its turn and the frame it settles in
/// (which hands its shared colours on and runs the win test): time and bytes allocated (none).</summary>
[MemoryDiagnoser]
public class DiscTurnBenchmarks
{
    const int Level = 30;
    /// <summary>A quarter turn takes 0.3 s; the settling follows in the next frame.</summary>
    const int FramesOfATurn = 24;

    HeadlessHost _host = null!;
    GS28 _stage = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchGame.Start();
        BenchGame.Open(_host, SceneNames.Games, Level);
        _host.StepSeconds(2);
        _stage = _host.Get<GS28>("Canvas/Level/GS" + ControlData.arrLvLoad[Level]);
    }

    [Benchmark]
    public void TurnAndSettle()
    {
        _stage.btnGames(0);
        for (int i = 0; i < FramesOfATurn; i++)
        {
            _host.Step();
            _host.Game.BuildDrawList();
        }
        // The recording audio device keeps every sound played; its room stays.
        _host.Audio.Clear();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
