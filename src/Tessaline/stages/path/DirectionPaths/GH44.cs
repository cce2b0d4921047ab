namespace Tessaline;

/// <summary>The guided small arrow board: its cleared board shows every arrow bright.</summary>
public sealed class GH44 : DirectionPathGuide
{
    protected override int Reach => 3;
    protected override float ResetAlpha => DirectionPathLook.Full;
}
