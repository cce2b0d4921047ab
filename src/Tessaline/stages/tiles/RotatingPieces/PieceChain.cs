namespace Tessaline;

/// <summary>What the turning-piece stages do to their row of pieces when one turns, and when its turn ends.</summary>
public static class PieceChain
{
    /// <summary>Starts piece <paramref name="piece"/> turning, drawn above its neighbours, which hide their
    /// copies of the spots it shares with them so it alone shows those while it turns.</summary>
    public static void Turn(List<GS28Move> chain, int piece)
    {
        ControlAudio._instance?.mSoundButton();
        var turning = chain[piece];
        turning.setRotated();
        turning.GameObject.SetSiblingIndex(int.MaxValue);
        if (piece > 0) chain[piece - 1].setHiddenItem(RotatingRules.Right);
        if (piece < chain.Count - 1) chain[piece + 1].setHiddenItem(RotatingRules.Left);
    }

    /// <summary>Whether piece <paramref name="turning"/> has just stopped: it then settles, and no piece turns.</summary>
    public static bool Stopped(List<GS28Move> chain, ref int turning)
    {
        if (turning < 0 || chain[turning].isUpdateRotated) return false;
        Settle(chain, turning);
        turning = -1;
        return true;
    }

    /// <summary>The turned piece hands its shared spots' colours to its neighbours, which show them again.</summary>
    public static void Settle(List<GS28Move> chain, int piece)
    {
        var turned = chain[piece];
        if (piece > 0) chain[piece - 1].setColor(RotatingRules.Right, turned.arrValue[RotatingRules.Left]);
        if (piece < chain.Count - 1) chain[piece + 1].setColor(RotatingRules.Left, turned.arrValue[RotatingRules.Right]);
    }
}
