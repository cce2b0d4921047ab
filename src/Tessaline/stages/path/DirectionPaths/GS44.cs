namespace Tessaline;

/// <summary>The small arrow board: an arrow reaches three cells, and a dead end leaves every arrow bright.</summary>
public sealed class GS44 : DirectionPathStage
{
    static readonly int[] Prefix = [15, 12, 0, 2];

    protected override int Reach => 3;
    protected override float ResetAlpha => DirectionPathLook.Full;
    protected override int[] HintPrefix => Prefix;
}
