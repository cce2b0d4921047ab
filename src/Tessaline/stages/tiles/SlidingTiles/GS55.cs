using Tessaline.Content;
using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 55: the 3 × 3 sliding tiles. The shuffle's cursor starts top left, where the template's
/// blank (0) belongs, and the blank ends in the bottom-right cell.</summary>
public sealed class GS55 : SlidingTileStage
{
    public const int Side = 3;
    public static readonly SlidingStart Shuffle = new(Side, SlidingTemplates.EightBlank, new Vec2(0, 0), new Vec2(2, 2), 12);
    public const float CellPitch = 200;

    protected override SlidingStart Start => Shuffle;
    protected override float Pitch => CellPitch;
    protected override string SpritePrefix => "i/55_";
}
