using Tessaline.Platform;

namespace Tessaline;

/// <summary>What the shifting stage and its guided variant share: the grid's colours, their pictures, and a press
/// of one of the arrows (the turn, the new pictures, the win test).</summary>
public sealed class ShiftGrid(List<int> values, List<Image> images, List<Sprite> sprites)
{
    public void Turn(Shift shift, int line) => ShiftRules.Apply(values, shift, line);

    /// <summary>An arrow's press: the turn and the new pictures; true when the grid is then solved.</summary>
    public bool Press(Shift shift, int line)
    {
        Turn(shift, line);
        Show();
        return IsSolved;
    }

    /// <summary>The creation step: the scramble, and its last three turns unless the hint is bought.</summary>
    public void Scramble(bool full)
    {
        ShiftRules.Apply(values, ShiftRules.Scramble);
        if (full) ShiftRules.Apply(values, ShiftRules.ScrambleWithoutHint);
    }

    public void Show()
    {
        for (int k = 0; k < images.Count; k++) images[k].Sprite = sprites[values[k]];
    }

    public bool IsSolved => ShiftRules.IsSolved(values);
}
