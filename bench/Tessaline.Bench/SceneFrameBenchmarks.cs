using BenchmarkDotNet.Attributes;
using Tessaline;
using Tessaline.Platform;

namespace Tessaline.Bench;

/// <summary>One headless frame of each scene, of the play scene with each offer panel and the pause panel shown
/// (the pause panel with the keyboard focus on its grid), of the menu with each of its cards shown, and of the
/// ending once its fireworks are over, after warm-up: time and bytes allocated (a steady frame allocates none).</summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    const string HintOffer = "PanelHint";
    const string SkipOffer = "PanelSkip";
    const string CoinsPanel = "PanelCoins";
    const string PausePanel = "PanelPause";
    const string RecordCard = "PanelRecord";
    const string AboutCard = "PanelAbout";
    const string Ending = "Finale";
    /// <summary>A level whose hint is a guided stage that replays its script.</summary>
    const int GuidedHintLevel = 47;

    HeadlessHost _host = null!;

    [Params(SceneNames.Loading, SceneNames.Menu, SceneNames.End, SceneNames.Hints, HintOffer, SkipOffer, CoinsPanel, PausePanel, RecordCard, AboutCard, Ending)]
    public string Scene { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchGame.Start();
        switch (Scene)
        {
            case SceneNames.Loading:
                // Hold the loading scene instead of handing over, so its steady frame is what is measured.
                _host.Game.FindAll<LoadingScene>().Single().inLoad = int.MinValue;
                break;
            case SceneNames.Menu:
                BenchGame.ToMenu(_host);
                break;
            case SceneNames.End:
                BenchGame.Open(_host, SceneNames.Games, 3);
                ControlGames.sendGameWin();
                _host.StepUntil(() => _host.Scene == SceneNames.End);
                break;
            case Ending:
                BenchGame.Open(_host, SceneNames.Games, ControlGames.LEVEL_AMOUNT);
                ControlGames.sendGameWin();
                _host.StepUntil(() => _host.Scene == SceneNames.End);
                // Past the cascade and the last round of fireworks.
                _host.StepSeconds(5);
                break;
            case SceneNames.Hints:
                BenchGame.Open(_host, SceneNames.Hints, GuidedHintLevel);
                break;
            case RecordCard or AboutCard:
                BenchGame.ToMenu(_host);
                _host.Click(Scene == RecordCard ? "Canvas/BtnLeaderboard" : "Canvas/BtnMore");
                break;
            default:
                BenchGame.Open(_host, SceneNames.Games, 3);
                _host.Click(Scene switch { HintOffer => "Canvas/BtnHint", SkipOffer => "Canvas/BtnSkip", PausePanel => "Canvas/BtnPause", _ => "Canvas/BtnCoins" });
                if (Scene == PausePanel) _host.PressKey(Key.Tab);
                break;
        }
        _host.StepSeconds(3);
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
