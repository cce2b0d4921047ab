namespace Tessaline;

/// <summary>Stage 37: six nodes, empty token 5. Only a token that moves makes a sound.</summary>
public sealed class GS37 : TokenGraphStage
{
    public const int Empty = 5;

    protected override int EmptyToken => Empty;

    public override void btnGames(int inB)
    {
        if (!TakesInput) return;
        Game.Log.Debug($"token graph: node {inB} touched");
        if (Slide(inB)) ControlAudio._instance?.mSoundNumber();
        ReportWin(TokenRules.IsSolved(arrValue));
    }
}
