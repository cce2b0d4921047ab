namespace Tessaline;

/// <summary>The guided big arrow board: its cleared board shows the arrows dimmed.</summary>
public sealed class GH50 : DirectionPathGuide
{
    protected override int Reach => numW;
    protected override float ResetAlpha => DirectionPathLook.Dimmed;
}
