namespace Tessaline.Platform;

/// <summary>Marks the button that the back key (Escape) presses while it is shown; the topmost shown one wins.</summary>
public sealed class BackKey : Component
{
}
