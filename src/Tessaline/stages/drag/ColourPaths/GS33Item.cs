using Tessaline.Platform;

namespace Tessaline;

/// <summary>Marks a cell of the colour-path board; it carries no behaviour.</summary>
public sealed class GS33Item : Component;
