using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>What a sum grid and its guided stage share: dealing a fresh board into the component's lists and
/// drawing it. The lists stay the component's; this only works on them.</summary>
public sealed class SumGridView
{
    readonly int _width;
    readonly List<Sprite> _sprites;
    readonly List<int> _values;
    readonly List<bool> _on;
    readonly List<bool> _answer;
    readonly List<Image> _images = [];
    readonly List<Label> _labels = [];

    public SumGridView(int width, List<Sprite> sprites, List<GameObject> cells, List<int> values, List<bool> on, List<bool> answer)
    {
        _width = width;
        _sprites = sprites;
        _values = values;
        _on = on;
        _answer = answer;
        foreach (var cell in cells)
        {
            _images.Add(cell.RequireComponent<Image>());
            _labels.Add(cell.Find(SumGridTemplates.ValueLabel)!.RequireComponent<Label>());
        }
    }

    /// <summary>A fresh board as the back end deals it (see <see cref="SumPuzzle.Dealt"/>): every inner cell on,
    /// none of the sums met yet.</summary>
    public void Deal(GameRandom random, IReadOnlyList<int> offCells) => Show(SumPuzzle.Dealt(_width, offCells, random), offCells);

    /// <summary>Mirrors <paramref name="board"/> into the lists and draws it: the corners hidden, each number and
    /// target written, the answer's <paramref name="offCells"/> off in the answer, every cell and sum drawn.
    /// True when every sum is met.</summary>
    public bool Show(SumState board, IReadOnlyList<int> offCells)
    {
        foreach (int corner in SumGridRules.Corners(_width)) _images[corner].GameObject.SetActive(false);
        for (int tag = 0; tag < _values.Count; tag++)
        {
            bool inner = SumGridRules.IsInner(tag, _width);
            _values[tag] = board.Values[tag];
            _on[tag] = board.On[tag];
            _answer[tag] = inner && !offCells.Contains(tag);
            if (inner || _images[tag].GameObject.ActiveSelf) _labels[tag].Text = _values[tag].ToString();
        }
        ShowCells();
        return ShowSums();
    }

    /// <summary>Each inner cell as it is: raised when on, sunk with its number faded when off.</summary>
    public void ShowCells()
    {
        for (int tag = 0; tag < _values.Count; tag++)
        {
            if (!SumGridRules.IsInner(tag, _width)) continue;
            _images[tag].Sprite = _sprites[_on[tag] ? 0 : 1];
            _labels[tag].Color = _on[tag] ? SumGridSprites.NumberOn : SumGridSprites.NumberOff;
        }
    }

    /// <summary>Tests and colours every line, with no early exit; true when all are met.</summary>
    public bool ShowSums()
    {
        bool all = true;
        foreach (bool column in SumGridRules.Directions)
            for (int line = 1; line <= _width - 2; line++)
            {
                bool met = SumGridRules.LineMet(_values, _on, _width, line, column);
                ShowSum(line, column, met);
                all &= met;
            }
        return all;
    }

    void ShowSum(int line, bool column, bool met)
    {
        var (first, second) = SumGridRules.SumCells(_width, line, column);
        _images[first].Sprite = _images[second].Sprite = _sprites[met ? 3 : 2];
    }

    public Vec3 WorldPositionOf(int tag) => _images[tag].Rect.WorldPosition;
}
