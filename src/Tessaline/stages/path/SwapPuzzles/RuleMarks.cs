using Tessaline.Platform;

namespace Tessaline;

/// <summary>Shows, beside each rule of a number board, whether the numbers meet it now: the mark turns from
/// its open picture to its met one (a tick), so a player sees which lines are done.</summary>
public sealed class RuleMarks : Component
{
    /// <summary>The board's own list of values, read as it changes.</summary>
    public List<int> arrValue = [];
    public List<Func<IReadOnlyList<int>, bool>> arrRule = [];
    public List<Image> arrMark = [];
    public Sprite mOpen = null!;
    public Sprite mMet = null!;

    protected override void OnUpdate()
    {
        for (int i = 0; i < arrMark.Count; i++) arrMark[i].Sprite = arrRule[i](arrValue) ? mMet : mOpen;
    }

    protected override void OnDestroy()
    {
        arrRule.Clear();
        arrMark.Clear();
    }
}
