using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 34: drag every piece onto the shape so that together they fill it. With the hint bought,
/// the first three pieces start in their places.</summary>
public sealed class GS34 : PackingStage
{
    /// <summary>Where pieces 0, 1 and 2 lie in the solution, and where the hint puts them.</summary>
    public static readonly Vec2[] HeadStart = [new(-98, 298), new(50, 244), new(-98, 148)];

    protected override bool HasHeadStart => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ControlData.mData!.getLvHint(ControlGames.mLevel) < 1) return;
        for (int i = 0; i < HeadStart.Length; i++) arrItem[i].Rect.AnchoredPosition = HeadStart[i];
    }
}
