using Tessaline.Platform;

namespace Tessaline;

/// <summary>Stage 14: the component has no behaviour; the level lies in its template alone.</summary>
public sealed class GS14 : Component
{
}
