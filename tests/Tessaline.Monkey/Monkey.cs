using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline.Monkey;

/// <summary>A seeded monkey: it plays the headless game through its input only (taps, drags, swipes, the wheel,
/// the back key, the keys the game reads, the window going away, and idle stretches) over sessions that each start the game afresh on the same
/// progress, and checks <see cref="Invariants"/> and the steady-frame allocations after every frame. It leans
/// towards what reaches every level and hint: the shown buttons and pieces more than bare canvas, the guided
/// pointer in the hint scene, and now and then an errand a player runs (buy the hint, skip, pick an unplayed
/// level in the pause grid). Between sessions it sometimes gives itself coins through the store file.</summary>
/// <remarks>The same seed replays the same run frame for frame, so a broken invariant is found again with its
/// seed and frame.</remarks>
public sealed class Monkey
{
    const float FrameTime = 1f / 60f;
    /// <summary>Frames an errand waits for its next button to show before it gives up.</summary>
    const int ErrandPatience = 120;

    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly Rect Canvas = new(-CanvasUnits.Width / 2, -CanvasUnits.Height / 2, CanvasUnits.Width, CanvasUnits.Height);
    static readonly Rect Board = new(StageKit.BoardArea.X + StageKit.Origin.X * CanvasUnits.PerWorldUnit,
        StageKit.BoardArea.Y + StageKit.Origin.Y * CanvasUnits.PerWorldUnit, StageKit.BoardArea.Width, StageKit.BoardArea.Height);

    readonly int _seed;
    readonly long _frames;
    readonly string _folder;
    readonly GameRandom _random;
    readonly MonkeyReport _report;
    readonly Invariants _invariants = new();
    readonly List<string> _broken = new();
    readonly SteadyFrames _steady = new();
    readonly Touchables _touchables = new();
    readonly GuideLearner _learner = new();
    readonly List<Step> _plan = new();
    readonly bool[] _hasHint = new bool[ControlGames.LEVEL_AMOUNT + 1];
    int _planIndex;

    HeadlessHost? _host;
    Game Running => _host!.Game;
    long _frame;
    Vec2 _pointer;

    string[] _errand = [];
    int _errandIndex;
    int _errandWait;
    int _errandLevel;

    string _scene = "";
    GameObject? _sceneRoot;
    int _levelPlayed;

    Monkey(long frames, int seed, string folder)
    {
        _frames = frames;
        _seed = seed;
        _folder = folder;
        _random = new GameRandom(seed);
        _report = new MonkeyReport(seed);
    }

    /// <summary>Plays <paramref name="frames"/> frames with <paramref name="seed"/> on progress kept in
    /// <paramref name="dataDirectory"/> (a fresh temporary folder, removed afterwards, when null).</summary>
    public static MonkeyReport Run(long frames, int seed, string? dataDirectory = null)
    {
        string folder = dataDirectory ?? Path.Combine(Path.GetTempPath(), "tessaline-monkey", Guid.NewGuid().ToString("N"));
        try
        {
            return new Monkey(frames, seed, folder).Run();
        }
        finally
        {
            if (dataDirectory == null && Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    MonkeyReport Run()
    {
        var clock = Stopwatch.StartNew();
        while (_frame < _frames)
        {
            long sessionEnd = Math.Min(_frames, _frame + _random.Range(3_000, 30_000));
            int? coins = MaybeGiveCoins();
            MaybeDamageTheStore();
            if (!StartSession(coins)) break;
            while (_frame < sessionEnd && Frame()) { }
            EndSession();
        }
        _report.Frames = _frame;
        _report.LevelsTaught.UnionWith(_learner.Taught);
        _report.Elapsed = clock.Elapsed;
        return _report;
    }

    /// <summary>A player short of coins edits the store file while the game is closed; the next session must read it.</summary>
    int? MaybeGiveCoins()
    {
        if (_invariants.Last.Coins >= 500 || _random.Value() < 0.3f) return null;
        int coins = _random.Range(500, 3_000);
        var store = new KeyValueStore(Path.Combine(_folder, Platform.Game.StoreFileName), new Log());
        store.SetInt(ControlData.TEXT_COINS, coins);
        store.Save();
        return coins;
    }

    /// <summary>Now and then one byte of the store file changes while the game is closed, as a bad sector or a
    /// flipped bit does: the store puts any one changed byte right, so the next session must lose nothing.</summary>
    void MaybeDamageTheStore()
    {
        string path = Path.Combine(_folder, Platform.Game.StoreFileName);
        if (_random.Value() >= 0.1f || !File.Exists(path)) return;
        byte[] bytes = File.ReadAllBytes(path);
        bytes[_random.Range(0, bytes.Length)] ^= (byte)_random.Range(1, 256);
        File.WriteAllBytes(path, bytes);
        _report.StoresDamaged++;
    }

    /// <summary>Boots a game on the progress; false (and reported) when it cannot start, which ends the run.</summary>
    [MemberNotNullWhen(true, nameof(_host))]
    bool StartSession(int? coinsGiven)
    {
        _report.Sessions++;
        try
        {
            _host = HeadlessHost.Start(new TessalineGame(), _folder, seed: _random.Range(0, int.MaxValue));
        }
        catch (Exception fault)
        {
            Record("the game failed to start: " + fault.Message);
            return false;
        }
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
        {
            _hasHint[level] = Running.Content.HasTemplate(SceneHints.TemplatePath(level));
            if (_hasHint[level]) _report.LevelsWithHint.Add(level);
            if (Running.Content.HasTemplate("p/GS" + ControlData.arrLvLoad[level])) _report.LevelsWithStage.Add(level);
        }
        _plan.Clear();
        _planIndex = 0;
        _errand = [];
        _scene = "";
        _sceneRoot = null;
        _steady.Reset();
        _invariants.BeginSession(Running, coinsGiven, _broken);
        Flush();
        return true;
    }

    /// <summary>Mostly the window closes (the game saves once more); sometimes the process is killed, with no last
    /// save: every change was saved as it was made, so the next session must find all of it.</summary>
    void EndSession()
    {
        if (_random.Value() < 0.3f) Running.Log.Dispose();
        else _host!.Dispose();
        _host = null;
    }

    /// <summary>One frame of input, the game's frame and the checks; false when an invariant broke, which ends
    /// the session (a fault can break every frame after it).</summary>
    bool Frame()
    {
        if (_planIndex >= _plan.Count) Plan();
        var step = _plan[_planIndex++];
        _pointer = step.Position;
        _learner.NoteInput(_pointer, step.Held, step.QuickClick);
        if (step.QuickClick)
        {
            Running.Pointer.Report(_pointer, true);
            Running.Pointer.Report(_pointer, false);
        }
        else Running.Pointer.Report(_pointer, step.Held, step.Wheel);
        if (step.Back) Running.Back();
        if (step.Key is { } key) Running.Keyboard.Report(key);
        if (step.Away is { } away)
        {
            Running.ReportPause(away);
            Running.ReportFocus(!away);
        }

        float frameTime = step.IsIdle ? FrameTime : NextFrameTime();
        _steady.Begin(Running, step.IsIdle);
        Running.Frame(frameTime);
        Running.BuildDrawList();
        bool sceneChanged = NoteScene();
        bool steady = _steady.End(Running, step.IsIdle, sceneChanged, frameTime, out long allocated);
        _frame++;

        Count(_report.FramesInScene);
        if (steady)
        {
            Count(_report.SteadyFramesInScene);
            if (allocated > 0) _broken.Add($"a steady frame allocated {allocated} bytes ({_steady.QuietSeconds:0.0} s quiet)");
        }
        _learner.AfterFrame();
        _invariants.Check(Running, _broken);
        return Flush();
    }

    /// <summary>Reports what broke; true when nothing did.</summary>
    bool Flush()
    {
        if (_broken.Count == 0) return true;
        foreach (string what in _broken) Record(what);
        _broken.Clear();
        return false;
    }

    void Record(string what) =>
        _report.Add(new BrokenInvariant(_seed, _frame, _report.Sessions, _host?.Scene ?? "", ControlGames.mLevel, what));

    void Count(SortedDictionary<string, long> frames) => frames[_scene] = frames.GetValueOrDefault(_scene) + 1;

    /// <summary>A frame with input: mostly 60 Hz, sometimes faster or slower, now and then a stall. Idle frames are
    /// all 60 Hz, so a warm-up is as many frames as the allocation tests wait.</summary>
    float NextFrameTime()
    {
        float roll = _random.Value();
        if (roll < 0.9f) return FrameTime;
        if (roll < 0.995f) return 1f / 144 + _random.Value() * (1f / 20 - 1f / 144);
        return 0.3f;
    }

    /// <summary>Notes a new scene (a replay loads the play scene again: that is a new one too) and what it reached.</summary>
    bool NoteScene()
    {
        var sceneRoot = Running.Find(Invariants.SceneRootName);
        if (sceneRoot == _sceneRoot) return false;
        _sceneRoot = sceneRoot;
        _scene = Running.SceneName;
        _errand = [];
        _learner.SceneOpened(Running);
        switch (_scene)
        {
            case SceneNames.Games:
                _levelPlayed = ControlGames.mLevel;
                _report.LevelsPlayed.Add(_levelPlayed);
                // The taught moves solve the level from its start, so they are played first or not at all.
                if (_learner.TryGetSolution(_levelPlayed, out var solution) && _random.Value() < 0.6f)
                {
                    _plan.Clear();
                    _planIndex = 0;
                    Idle(_random.Range(20, 60));
                    PlaySolution(solution);
                }
                break;
            case SceneNames.Hints:
                _report.HintsSeen.Add(ControlGames.mLevel);
                break;
            case SceneNames.End:
                _report.Wins++;
                _report.LevelsWon.Add(_levelPlayed);
                break;
        }
        return true;
    }

    void Plan()
    {
        _plan.Clear();
        _planIndex = 0;
        if (_errand.Length > 0) RunErrand();
        else if (_scene == SceneNames.Loading) Idle(1);
        else PlanAction();
        if (_plan.Count == 0) Idle(1);
    }

    void PlanAction()
    {
        if (_scene == SceneNames.Hints && GameTouchTutorial.mGTT is { GameObject.ActiveInHierarchy: true } guide && _random.Value() < 0.8f)
        {
            FollowTheGuide(guide);
            return;
        }
        float roll = _random.Value() * 100;
        if (roll < 30) TapTarget();
        else if (roll < 38) Tap(Anywhere(Canvas));
        else if (roll < 50) Tap(Anywhere(Board));
        else if (roll < 62) DragPiece();
        else if (roll < 70) Swipe();
        else if (roll < 73) Wheel();
        else if (roll < 76) _plan.Add(new Step(_pointer) { Back = true });
        else if (roll < 81) _plan.Add(new Step(_pointer) { Key = Keys[_random.Range(0, Keys.Length)] });
        else if (roll < 89) Idle(_random.Range(1, 30));
        else if (roll < 92.5f) Idle(_random.Range(150, 420));
        else if (roll < 93) GoAway();
        else StartErrand();
    }

    // Actions: each appends the frames of its input to the plan.

    void Idle(int frames)
    {
        for (int i = 0; i < frames; i++) _plan.Add(new Step(_pointer) { IsIdle = true });
    }

    void Tap(Vec2 at)
    {
        float roll = _random.Value();
        if (roll < 0.2f)
        {
            // A press and release between two frames, as a touchpad tap arrives.
            _plan.Add(new Step(at) { QuickClick = true });
            return;
        }
        int held = roll < 0.9f ? 1 : _random.Range(2, 40);
        // Now and then Escape goes with the press, in the same frame.
        _plan.Add(new Step(at) { Held = true, Back = _random.Value() < 0.03f });
        for (int i = 1; i < held; i++) _plan.Add(new Step(at) { Held = true });
        _plan.Add(new Step(at));
    }

    void Drag(Vec2 from, Vec2 to, int moves)
    {
        _plan.Add(new Step(from) { Held = true });
        for (int i = 1; i <= moves; i++) _plan.Add(new Step(Vec2.Lerp(from, to, i / (float)moves)) { Held = true });
        _plan.Add(new Step(to));
    }

    void TapTarget()
    {
        _touchables.Collect(Running);
        var taps = _touchables.Taps;
        if (taps.Count > 0) Tap(HeadlessHost.CenterOf(taps[_random.Range(0, taps.Count)]) + Jitter(12));
    }

    /// <summary>From a piece that takes drags (or anywhere on the board) to another piece, a board point or off the board.</summary>
    void DragPiece()
    {
        _touchables.Collect(Running);
        var (taps, drags) = (_touchables.Taps, _touchables.Drags);
        Vec2 from = drags.Count > 0 && _random.Value() < 0.8f
            ? HeadlessHost.CenterOf(drags[_random.Range(0, drags.Count)]) + Jitter(10)
            : Anywhere(Board);
        float roll = _random.Value();
        Vec2 to = roll < 0.4f && taps.Count > 0 ? HeadlessHost.CenterOf(taps[_random.Range(0, taps.Count)])
            : roll < 0.9f ? Anywhere(Board)
            : Anywhere(Canvas);
        Drag(from, to, _random.Range(2, 30));
    }

    void Swipe()
    {
        Vec2 from = Anywhere(Board);
        float length = 120 + _random.Value() * 330;
        Vec2 direction = _random.Range(0, 4) switch { 0 => new(1, 0), 1 => new(-1, 0), 2 => new(0, 1), _ => new(0, -1) };
        Drag(from, from + direction * length + Jitter(30), _random.Range(2, 8));
    }

    void Wheel()
    {
        Vec2 at = Anywhere(Canvas);
        _plan.Add(new Step(at) { Wheel = _random.Range(1, 4) * (_random.Value() < 0.5f ? -1 : 1) });
    }

    /// <summary>The window is minimised (or loses focus) for a while, then comes back.</summary>
    void GoAway()
    {
        _plan.Add(new Step(_pointer) { Away = true });
        for (int i = _random.Range(10, 200); i > 0; i--) _plan.Add(new Step(_pointer));
        _plan.Add(new Step(_pointer) { Away = false });
    }

    /// <summary>In the hint scene a player taps where the guided pointer points, and waits for the next step.</summary>
    void FollowTheGuide(GameTouchTutorial guide)
    {
        var target = guide.Rect.WorldPosition - guide.mPosOffer;
        Tap(new Vec2(target.X, target.Y) * CanvasUnits.PerWorldUnit);
        Idle(_random.Range(10, 60));
    }

    // Errands: a few taps on named buttons, each once it is shown, the way a player goes about buying, skipping
    // or picking a level.

    void StartErrand()
    {
        _errandIndex = 0;
        _errandWait = 0;
        _errandLevel = 0;
        switch (_scene)
        {
            case SceneNames.Menu:
                // The box once a few levels and the hint scene are seen, so the levels still get the most of a short run.
                bool levelsFirst = _report.LevelsPlayed.Count < 3 || !_report.FramesInScene.ContainsKey(SceneNames.Hints);
                _errand = [levelsFirst || _random.Value() < 0.7f ? "Canvas/BtnPlay" : "Canvas/BtnBox"];
                break;
            case SceneNames.Box:
                BoxErrand();
                break;
            case SceneNames.BoxPlay:
                // Mostly home again: the box is a side trip from the levels.
                float boxRoll = _random.Value();
                _errand = [boxRoll < 0.2f ? "Canvas/BtnHint" : boxRoll < 0.3f ? "Canvas/PanelWin/Card/BtnAnother" : "Canvas/BtnBack"];
                break;
            case SceneNames.Games:
                GamesErrand();
                break;
            case SceneNames.Hints:
                _errand = [_random.Value() < 0.7f ? "Canvas/BtnGames" : "Canvas/BtnSkip"];
                break;
            case SceneNames.End:
                _errand = [_random.Value() < 0.8f ? "Canvas/BtnNext" : "Canvas/BtnHome"];
                break;
            case SceneNames.Shop:
                _errand = ["Canvas/BtnClose"];
                break;
            case SceneNames.Rate:
                _errand = [_random.Value() < 0.5f ? "Canvas/Card/BtnRate" : "Canvas/Card/BtnCancel"];
                break;
        }
    }

    /// <summary>A hint not yet seen is bought first; otherwise the monkey skips on, or picks a level it has not
    /// played (else any open level) from the pause grid.</summary>
    void GamesErrand()
    {
        int level = ControlGames.mLevel;
        float roll = _random.Value();
        if (HintHasMore(level) && roll < 0.6f)
            _errand = ["Canvas/BtnHint", "Canvas/PanelHint/Card/BtnBuy"];
        else if (roll < 0.75f)
            _errand = ["Canvas/BtnSkip", "Canvas/PanelSkip/Card/BtnBuy"];
        else
        {
            _errandLevel = LevelToPick();
            _errand = ["Canvas/BtnPause", GridStep];
        }
    }

    const string GridStep = "Canvas/PanelPause/Card/Levels";

    /// <summary>In the box: a puzzle of some kind at some difficulty, the day's, another page of kinds, or home again.</summary>
    void BoxErrand()
    {
        var shown = SceneBox.Listed.Where(kind => Running.Find("Canvas/Kind" + kind.Id) is { ActiveInHierarchy: true }).ToList();
        string[] buttons = ["BtnEasy", "BtnMedium", "BtnHard", "BtnDaily"];
        float roll = _random.Value();
        if (roll < 0.5f && shown.Count > 0)
            _errand = [$"Canvas/Kind{shown[_random.Range(0, shown.Count)].Id}/{buttons[_random.Range(0, buttons.Length)]}"];
        else if (roll < 0.75f && Running.Find("Canvas/Pages") is { ActiveInHierarchy: true })
            _errand = [_random.Value() < 0.5f ? "Canvas/Pages/BtnPageNext" : "Canvas/Pages/BtnPagePrevious"];
        else _errand = ["Canvas/BtnBack"];
    }

    /// <summary>The moves the guided stage taught, each given time to play out.</summary>
    void PlaySolution(Gesture[] solution)
    {
        foreach (var move in solution)
        {
            if (move.IsTap) Tap(move.From);
            else Drag(move.From, move.To, _random.Range(8, 20));
            Idle(_random.Range(30, 70));
        }
    }

    /// <summary>The level has a hint not yet seen, or a guided stage not yet played to its end.</summary>
    bool HintHasMore(int level) => _hasHint[level] && (!_report.HintsSeen.Contains(level) || _learner.HasMoreToTeach(level));

    int LevelToPick()
    {
        var status = _invariants.Last.Status;
        var open = new List<int>();
        for (int level = 1; level <= ControlGames.LEVEL_AMOUNT; level++)
            if (status[level] != ControlGames.LV_LOCK) open.Add(level);
        var unplayed = open.Where(level => !_report.LevelsPlayed.Contains(level)).ToList();
        var worthAVisit = open.Where(level => HintHasMore(level) || _learner.TryGetSolution(level, out _) && !_report.LevelsWon.Contains(level)).ToList();
        var pool = unplayed.Count > 0 ? unplayed : worthAVisit.Count > 0 && _random.Value() < 0.7f ? worthAVisit : open;
        return pool[_random.Range(0, pool.Count)];
    }

    void RunErrand()
    {
        string path = _errand[_errandIndex];
        var target = path == GridStep ? GridButton() : Running.Find(path);
        if (target != null && Touchables.Reachable(Running, target))
        {
            Tap(HeadlessHost.CenterOf(target));
            Idle(_random.Range(5, 30));
            if (++_errandIndex == _errand.Length) _errand = [];
            _errandWait = 0;
            return;
        }
        if (++_errandWait > ErrandPatience)
        {
            _errand = [];
            return;
        }
        if (target != null && path == GridStep && Running.Find(GridStep) is { ActiveInHierarchy: true } view) ScrollTowards(view, target);
        else Idle(1);
    }

    GameObject? GridButton()
    {
        var grid = Running.Find(GridStep + "/Grid");
        if (grid == null) return null;
        foreach (var button in grid.Children)
            if (button.GetComponent<GamesBtnLevel>()?.inB == _errandLevel) return button;
        return null;
    }

    /// <summary>The wheel over the level grid, towards a button that is scrolled out of view.</summary>
    void ScrollTowards(GameObject view, GameObject button)
    {
        Vec2 centre = HeadlessHost.CenterOf(view);
        _plan.Add(new Step(centre) { Wheel = HeadlessHost.CenterOf(button).Y < centre.Y ? -1 : 1 });
        Idle(2);
    }

    Vec2 Anywhere(Rect area) => new(area.X + _random.Value() * area.Width, area.Y + _random.Value() * area.Height);

    Vec2 Jitter(float radius) => new((_random.Value() * 2 - 1) * radius, (_random.Value() * 2 - 1) * radius);

    /// <summary>One frame of input.</summary>
    readonly record struct Step(Vec2 Position)
    {
        public bool Held { get; init; }
        /// <summary>A press and release that both arrive before the frame.</summary>
        public bool QuickClick { get; init; }
        public float Wheel { get; init; }
        public bool Back { get; init; }
        public Key? Key { get; init; }
        /// <summary>The window goes away (minimised, unfocused) or comes back.</summary>
        public bool? Away { get; init; }
        /// <summary>No input at all: the frames that count towards a steady stretch.</summary>
        public bool IsIdle { get; init; }
    }
}
