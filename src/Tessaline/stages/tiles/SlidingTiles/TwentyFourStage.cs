using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>The 5 × 5 sliding tiles the box makes. Its own shuffle (the cursor from the blank's home bottom right to
/// the top-right cell) only fills the board until the generated one is put on it.</summary>
public sealed class TwentyFourStage : SlidingTileStage
{
    public const int Side = 5;
    public static readonly SlidingStart Shuffle = new(Side, SlidingTemplates.TwentyFourBlank, new Vec2(4, 4), new Vec2(4, 0), 30);
    public const float CellPitch = 96;

    protected override SlidingStart Start => Shuffle;
    protected override float Pitch => CellPitch;
    protected override string SpritePrefix => "i/5x5_";
}
