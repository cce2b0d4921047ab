namespace Tessaline;

/// <summary>Stage 53: four turning pieces in a row.</summary>
public sealed class GS53 : TurningChainStage;
