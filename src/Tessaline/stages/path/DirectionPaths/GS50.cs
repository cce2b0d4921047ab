namespace Tessaline;

/// <summary>The big arrow board: an arrow reaches across the whole board, and a dead end dims the arrows again.</summary>
public sealed class GS50 : DirectionPathStage
{
    static readonly int[] Prefix = [35, 30, 0, 5, 29, 24];

    protected override int Reach => numW;
    protected override float ResetAlpha => DirectionPathLook.Dimmed;
    protected override int[] HintPrefix => Prefix;
}
