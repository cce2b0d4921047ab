using Tessaline.Platform;

namespace Tessaline;

/// <summary>The box: every kind with its record at each difficulty, a fresh puzzle or the day's, and the keys to
/// type a shared code back in. The chosen puzzle is made off the frame; the play scene opens when it is ready.</summary>
public sealed class SceneBox : Component
{
    /// <summary>The day taken for today in place of the system clock's: a test sets one, or a clock set back.</summary>
    public static DateOnly? FixedDay;

    /// <summary>Today by the UTC calendar.</summary>
    public static DateOnly UtcToday() => FixedDay ?? DateOnly.FromDateTime(DateTime.UtcNow);

    /// <summary>Kinds a test lists in place of every kind (set after the boot, which clears it).</summary>
    public static BoxKind[]? StandIns;

    /// <summary>The kinds the list shows, in its order.</summary>
    public static IReadOnlyList<BoxKind> Listed => StandIns ?? BoxKinds.All;

    /// <summary>The page the list showed when it was left, so a player back from a puzzle finds its row again.</summary>
    static int _lastPage;

    /// <summary>Per kind, per difficulty, the record under its button.</summary>
    public List<Label> arrRecord = [];
    public GameObject mPanelMaking = null!;
    public GameObject mPanelCode = null!;
    public Label mTextCode = null!;
    public Label mTextCodeProblem = null!;
    /// <summary>Per kind, its row; only the rows of the page shown are active.</summary>
    public List<GameObject> arrKindRow = [];
    /// <summary>The page buttons and "Page x of y", shown only when the kinds take more than one page.</summary>
    public GameObject mPageBar = null!;
    public Label mTextPage = null!;

    BoxWork<BoxPuzzle?>? _making;

    // The code being typed: kind, difficulty, seed digits and version.
    int _kind;
    Difficulty _difficulty;
    string _seed = "";
    int _version = 1;
    int _page;

    public int Page => _page;

    public int PageCount => Math.Max(1, (arrKindRow.Count + Content.BoxLayout.RowsPerPage - 1) / Content.BoxLayout.RowsPerPage);

    protected override void OnCreate()
    {
        Stage.NoLevel = false;
        var store = Game.Store;
        for (int k = 0; k < Listed.Count; k++)
            foreach (var difficulty in Enum.GetValues<Difficulty>())
                arrRecord[k * 3 + (int)difficulty].Text = RecordText(BoxRecords.Of(store, Listed[k].Id, difficulty));
        mPageBar.SetActive(PageCount > 1);
        ShowPage(Math.Min(_lastPage, PageCount - 1));
        ShowCode();
    }

    /// <summary>The page buttons go round: past the last page is the first.</summary>
    public void btnPagePrevious()
    {
        if (Accept()) ShowPage((_page + PageCount - 1) % PageCount);
    }

    public void btnPageNext()
    {
        if (Accept()) ShowPage((_page + 1) % PageCount);
    }

    /// <summary>A swipe or the wheel over the list: <paramref name="step"/> pages on, stopping at the first and last.</summary>
    public void TurnPage(int step)
    {
        int page = Math.Clamp(_page + step, 0, PageCount - 1);
        if (page != _page && Accept()) ShowPage(page);
    }

    void ShowPage(int page)
    {
        _page = page;
        _lastPage = page;
        for (int k = 0; k < arrKindRow.Count; k++) arrKindRow[k].SetActive(k / Content.BoxLayout.RowsPerPage == page);
        mTextPage.Text = $"Page {page + 1} of {PageCount}";
    }

    public static string RecordText(BoxRecord record) =>
        record.Solved == 0 ? "not yet" : $"{record.Solved} won\n{Seconds(record.BestTenths)}";

    /// <summary>A time as a player reads it: tenths under a minute, minutes and seconds from there.</summary>
    public static string Seconds(int tenths) =>
        tenths < 600 ? $"{tenths / 10}.{tenths % 10} s" : $"{tenths / 600}:{tenths / 10 % 60:00}";

    protected override void OnUpdate()
    {
        ControlScene.mControl?.runUpdate();
        if (_making == null || !_making.Done(Game.Time.DeltaTime, out var puzzle, out var fault)) return;
        _making = null;
        mPanelMaking.SetActive(false);
        if (puzzle != null) Play(puzzle);
        else Game.Log.Error($"box: the puzzle could not be made: {fault?.Message}");
    }

    bool Accept()
    {
        if (_making != null || ControlScene.mControl is not { mTimeScene: < 0 }) return false;
        ControlAudio._instance?.mSoundButton();
        return true;
    }

    public void btnPuzzle(int kind, Difficulty difficulty)
    {
        if (!Accept()) return;
        int seed = Game.Random.Range(0, int.MaxValue);
        Make(() => Listed[kind].Generate(seed, difficulty));
    }

    /// <summary>The day's puzzle of a kind: its seed from the UTC date, at medium difficulty, the same for everyone.</summary>
    public void btnDaily(int kind)
    {
        if (!Accept()) return;
        var id = Listed[kind];
        int seed = PuzzleCode.DailySeed(UtcToday(), id.Id);
        Make(() => id.Generate(seed, Difficulty.Medium));
    }

    void Make(Func<BoxPuzzle?> make)
    {
        mPanelMaking.SetActive(true);
        _making = new BoxWork<BoxPuzzle?>(make);
    }

    void Play(BoxPuzzle puzzle)
    {
        BoxGame.Current = puzzle;
        ControlScene.mControl?.sendScene(SceneNames.BoxPlay);
    }

    public void btnBack()
    {
        if (Accept()) ControlScene.mControl!.sendSceneMenu();
    }

    public void btnCode()
    {
        if (!Accept()) return;
        mTextCodeProblem.Text = "";
        mPanelCode.SetActive(true);
    }

    public void btnCloseCode()
    {
        if (Accept()) mPanelCode.SetActive(false);
    }

    public void btnCodeKind()
    {
        if (!Accept()) return;
        _kind = (_kind + 1) % BoxKinds.All.Count;
        _version = Math.Min(_version, BoxKinds.All[_kind].Version);
        ShowCode();
    }

    public void btnCodeDifficulty()
    {
        if (!Accept()) return;
        _difficulty = (Difficulty)(((int)_difficulty + 1) % 3);
        ShowCode();
    }

    public void btnCodeVersion()
    {
        if (!Accept()) return;
        _version = _version % BoxKinds.All[_kind].Version + 1;
        ShowCode();
    }

    /// <summary>A digit key, or −1 for the key that rubs the last digit out. A seed has at most ten digits.</summary>
    public void btnCodeDigit(int digit)
    {
        if (!Accept()) return;
        if (digit < 0) _seed = _seed.Length > 0 ? _seed[..^1] : "";
        else if (_seed.Length < 10) _seed += (char)('0' + digit);
        ShowCode();
    }

    public void btnCodeOpen()
    {
        if (!Accept()) return;
        // Read as any typed code is, so a seed past the largest is refused here too.
        if (!BoxKinds.TryRead(mTextCode.Text, out var code, out string problem))
        {
            mTextCodeProblem.Text = problem;
            return;
        }
        mPanelCode.SetActive(false);
        Make(() => BoxKinds.Of(code.Kind)!.Generate(code));
    }

    void ShowCode() => mTextCode.Text = $"{BoxKinds.All[_kind].Id}-{"EMH"[(int)_difficulty]}-{(_seed.Length == 0 ? "0" : _seed)}-{_version}";
}
