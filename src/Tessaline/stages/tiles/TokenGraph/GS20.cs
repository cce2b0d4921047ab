namespace Tessaline;

/// <summary>Stage 20: nine nodes, empty token 8. Every touch clicks, whether or not a token moves.</summary>
public sealed class GS20 : TokenGraphStage
{
    public const int Empty = 8;

    protected override int EmptyToken => Empty;

    public override void btnGames(int inB)
    {
        if (!TakesInput) return;
        ControlAudio._instance?.mSoundButton();
        Slide(inB);
    }
}
