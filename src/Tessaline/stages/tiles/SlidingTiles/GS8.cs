using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 8: the 4 × 4 sliding tiles. The shuffle's cursor starts bottom right, where the template's
/// blank (15) belongs, and the blank ends in the top-right cell.</summary>
public sealed class GS8 : SlidingTileStage
{
    public const int Side = 4;
    public const float CellPitch = 120;

    protected override int Size => Side;
    protected override Vec2 ShuffleFrom => new(3, 3);
    protected override Vec2 ShuffleTo => new(3, 0);
    protected override int ShuffleDistance => 20;
    protected override float Pitch => CellPitch;
    protected override string SpritePrefix => "i/8_";
}
