using Tessaline.Platform;

namespace Tessaline;

/// <summary>The ring on the piece a stage's arrow keys move: every such piece carries one as a child named
/// <see cref="Name"/>, and only the chosen piece shows it. A ring, not a tick: it says "this one", not "right".</summary>
public static class PickedMark
{
    public const string Name = "Picked";

    /// <summary>Shows the ring of piece <paramref name="chosen"/> and hides every other; returns
    /// <paramref name="chosen"/>.</summary>
    public static int Show<T>(List<T> pieces, int chosen) where T : Component
    {
        for (int i = 0; i < pieces.Count; i++) pieces[i].GameObject.Find(Name)!.SetActive(i == chosen);
        return chosen;
    }
}
