using Tessaline.Platform;

namespace Tessaline.Monkey;

/// <summary>Where a press began and where it was let go.</summary>
readonly record struct Gesture(Vec2 From, Vec2 To)
{
    public bool IsTap => Vec2.Distance(From, To) < PointerRouter.DragThreshold;
}

/// <summary>Learns a level's solution the way a player does, by watching its guided stage: each step that a gesture
/// of the monkey's moved on is a right move, and once the moves have taken the script to its end (it reports the
/// win, or starts over) they are the solution, to be played in the level itself. A guided stage that plays itself
/// moves on without a gesture and teaches nothing.</summary>
sealed class GuideLearner
{
    readonly Dictionary<int, Gesture[]> _solutions = new();
    readonly List<Gesture> _moves = new();
    /// <summary>Levels whose hint scene showed a guided stage that has not yet taught its moves.</summary>
    readonly HashSet<int> _untaught = new();
    GuidedStage? _guide;
    int _level;
    int _index;
    Gesture _gesture;
    bool _held;
    bool _gestureUsed = true;

    public IEnumerable<int> Taught => _solutions.Keys;

    public bool TryGetSolution(int level, out Gesture[] moves) => _solutions.TryGetValue(level, out moves!);

    /// <summary>The hint scene of the level showed a guided stage that has more to teach.</summary>
    public bool HasMoreToTeach(int level) => _untaught.Contains(level);

    /// <summary>The input reported before a frame.</summary>
    public void NoteInput(Vec2 position, bool held, bool quickClick)
    {
        if (quickClick || held && !_held) _gesture = new Gesture(position, position);
        if (!held && _held) _gesture = _gesture with { To = position };
        if (quickClick || !held && _held) _gestureUsed = false;
        _held = held;
    }

    public void SceneOpened(Game game)
    {
        _guide = null;
        _moves.Clear();
        if (game.SceneName != SceneNames.Hints || _solutions.ContainsKey(ControlGames.mLevel)) return;
        var guides = game.FindAll<GuidedStage>();
        if (guides.Count == 0) return;
        _guide = guides[0];
        _level = ControlGames.mLevel;
        _index = _guide.mIndex;
        _untaught.Add(_level);
    }

    public void AfterFrame()
    {
        if (_guide == null) return;
        int index = _guide.mIndex;
        if (index < _index)
        {
            if (_moves.Count > 0 && _moves.Count == _index) Learnt();
            _moves.Clear();
        }
        else if (index > _index && !_gestureUsed)
        {
            _moves.Add(_gesture);
            _gestureUsed = true;
        }
        _index = index;
        if (_guide is { isWin: true } && _moves.Count > 0) Learnt();
    }

    void Learnt()
    {
        _solutions[_level] = [.. _moves];
        _untaught.Remove(_level);
        _guide = null;
    }
}
