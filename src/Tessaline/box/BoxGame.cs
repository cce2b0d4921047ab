using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>A box puzzle in play: its stage built by its family's template code on the generated start, the
/// moves and the time counted, a hint of one move from the board as it stands, and a win moment of its own that
/// books the record and the coins and offers another puzzle or the way back. No level is read or written.</summary>
public sealed class BoxGame : Component
{
    public const int HintPrice = 5;
    /// <summary>How long the stage's own win moment plays before the box's panel shows.</summary>
    public const float WinPanelDelay = 1.2f;

    /// <summary>The puzzle the box chose; the scene plays it.</summary>
    public static BoxPuzzle? Current;

    public GameObject mT_Lv = null!;
    public Label mTextCoins = null!;
    public Label mTextHint = null!;
    public Button mBtnUndo = null!;
    public GameObject mPanelWin = null!;
    public Label mTextWin = null!;
    public GameObject mPanelMaking = null!;

    BoxKind _kind = null!;
    BoxPuzzle _puzzle = null!;
    Stage? _stage;
    IBoardStage? _board;
    object? _shown;
    int _moves;
    float _seconds;
    bool _won;
    int _coinsShown = -1;
    BoxWork<object?>? _hinting;
    BoxWork<BoxPuzzle>? _making;

    /// <summary>The moves counted so far, undos left out.</summary>
    public int Moves => _moves;

    protected override void OnCreate()
    {
        Stage.NoLevel = true;
        _puzzle = Current ?? BoxKinds.All[0].Generate(0, Difficulty.Easy);
        _kind = BoxKinds.Of(_puzzle.Code.Kind)!;
        ControlGames.inStatus = ControlGames.GAMES_PLAY;
        var root = Game.Instantiate(BoxLayout.StageTemplate, mT_Lv);
        root.Rect.WorldPosition = StageKit.Origin;
        _stage = root.GetComponent<Stage>();
        _board = root.GetComponent<IBoardStage>();
        mBtnUndo.GameObject.SetActive(_board?.Undoable == true);
        mTextHint.Text = "";
    }

    /// <summary>The stage has made its start by now: moves are counted from it.</summary>
    protected override void OnStart()
    {
        if (_stage == null) return;
        _kind.Begin(_stage, _puzzle);
        _shown = _kind.BoardOf(_stage);
    }

    protected override void OnDestroy()
    {
        Stage.NoLevel = false;
        GameTouchTutorial.mGTT?.runTouchHidden();
    }

    /// <summary>Builds the current puzzle's stage: the template the scene instantiates.</summary>
    public static void BuildStage(GameObject root)
    {
        var puzzle = Current ?? BoxKinds.All[0].Generate(0, Difficulty.Easy);
        BoxKinds.Of(puzzle.Code.Kind)!.Build(root, puzzle);
    }

    protected override void OnUpdate()
    {
        ControlScene.mControl?.runUpdate();
        if (_coinsShown != ControlData.inCoin)
        {
            _coinsShown = ControlData.inCoin;
            mTextCoins.Text = _coinsShown.ToString();
        }
        if (_making != null && _making.Done(Game.Time.DeltaTime, out var another, out var fault)) Another(another, fault);
        if (_stage == null || _won) return;
        _seconds += Game.Time.UnscaledDeltaTime;
        var board = _kind.BoardOf(_stage);
        if (board != _shown)
        {
            _shown = board;
            _moves++;
            GameTouchTutorial.mGTT?.runTouchHidden();
            if (mTextHint.Text.Length > 0) mTextHint.Text = "";
        }
        if (_hinting != null && _hinting.Done(Game.Time.DeltaTime, out var move, out var failed)) ShowHint(move, failed);
        if (_stage.isWin) Won();
    }

    void Won()
    {
        _won = true;
        _hinting = null;
        GameTouchTutorial.mGTT?.runTouchHidden();
        mTextHint.Text = "";
        int paid = BoxRecords.Win(Game.Store, ControlData.mData, _puzzle.Code, _seconds, _moves, SceneBox.UtcToday());
        int tenths = (int)MathF.Round(_seconds * 10);
        string against = _puzzle.Shortest is { } shortest ? $" (fewest possible: {shortest})" : "";
        mTextWin.Text = $"Solved in {SceneBox.Seconds(tenths)}\n{_moves} moves{against}\n+{paid} coins";
        Game.Log.Info($"box: {_puzzle.Code} solved in {_moves} moves, {SceneBox.Seconds(tenths)}, {paid} coins");
        Game.Scheduler.Invoke(this, nameof(ShowWin), WinPanelDelay, ShowWin);
    }

    void ShowWin() => mPanelWin.SetActive(true);

    bool Accept()
    {
        if (_making != null || ControlScene.mControl is not { mTimeScene: < 0 }) return false;
        ControlAudio._instance?.mSoundButton();
        return true;
    }

    /// <summary>Asks the solver for the next move from the board as it stands, off the frame. The coins go only for
    /// a move shown; a board with no way on says so for nothing.</summary>
    public void btnHint()
    {
        if (_won || _hinting != null || _stage == null || !Accept()) return;
        if (ControlData.inCoin < HintPrice)
        {
            mTextHint.Text = $"A hint costs {HintPrice} coins";
            return;
        }
        var board = _kind.BoardOf(_stage);
        var kind = _kind;
        mTextHint.Text = "Thinking…";
        _hinting = new BoxWork<object?>(() => kind.NextMove(board));
    }

    void ShowHint(object? move, Exception? fault)
    {
        _hinting = null;
        if (fault != null)
        {
            Game.Log.Error($"box: the hint failed: {fault.Message}");
            mTextHint.Text = "";
            return;
        }
        if (move == null)
        {
            mTextHint.Text = "No way on from here: Undo back to where it still solves";
            GameTouchTutorial.mGTT?.runTutorialTouch(mBtnUndo.Rect.WorldPosition);
            return;
        }
        ControlData.mData?.addCoins(-HintPrice);
        mTextHint.Text = _kind.HintText(move);
        GameTouchTutorial.mGTT?.runTutorialTouch(_kind.TargetOf(_stage!, move));
    }

    public void btnUndo()
    {
        if (_won || !Accept() || _board is not { CanUndo: true } board) return;
        board.Undo();
        // Taking a move back is not a move.
        _shown = _kind.BoardOf(_stage!);
    }

    /// <summary>A fresh puzzle of the same kind and difficulty, made off the frame.</summary>
    public void btnAnother()
    {
        if (!Accept()) return;
        int seed = Game.Random.Range(0, int.MaxValue);
        var (kind, difficulty) = (_kind, _puzzle.Code.Difficulty);
        mPanelMaking.SetActive(true);
        _making = new BoxWork<BoxPuzzle>(() => kind.Generate(seed, difficulty));
    }

    void Another(BoxPuzzle? puzzle, Exception? fault)
    {
        _making = null;
        if (puzzle == null)
        {
            mPanelMaking.SetActive(false);
            Game.Log.Error($"box: the puzzle could not be made: {fault?.Message}");
            return;
        }
        Current = puzzle;
        ControlScene.mControl?.sendScene(SceneNames.BoxPlay);
    }

    public void btnBack()
    {
        if (Accept()) ControlScene.mControl!.sendScene(SceneNames.Box);
    }
}
