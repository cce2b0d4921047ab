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
        // The slide's sound comes before a win's.
        if (CanSlide(inB)) ControlAudio._instance?.mSoundNumber();
        Slide(inB);
    }
}
