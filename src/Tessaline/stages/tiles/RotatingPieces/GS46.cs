namespace Tessaline;

/// <summary>Stage 46: three turning pieces in a row.</summary>
public sealed class GS46 : TurningChainStage;
