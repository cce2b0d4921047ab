using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 8: the 4 × 4 sliding tiles. The shuffle's cursor starts bottom right, where the template's
/// blank (15) belongs, and the blank ends in the top-right cell.</summary>
public sealed class GS8 : SlidingTileStage
{
    public const int Side = 4;
    public static readonly SlidingStart Shuffle = new(Side, SlidingTemplates.FifteenBlank, new Vec2(3, 3), new Vec2(3, 0), 20);
    public const float CellPitch = 120;

    protected override SlidingStart Start => Shuffle;
    protected override float Pitch => CellPitch;
    protected override string SpritePrefix => "i/8_";
}
