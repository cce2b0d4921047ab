using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 55: the 3 × 3 sliding tiles. The shuffle's cursor starts top left, where the template's
/// blank (0) belongs, and the blank ends in the bottom-right cell.</summary>
public sealed class GS55 : SlidingTileStage
{
    public const int Side = 3;
    public const float CellPitch = 200;

    protected override int Size => Side;
    protected override Vec2 ShuffleFrom => new(0, 0);
    protected override Vec2 ShuffleTo => new(2, 2);
    protected override int ShuffleDistance => 12;
    protected override float Pitch => CellPitch;
    protected override string SpritePrefix => "i/55_";
}
