using Tessaline.Platform;

namespace Tessaline;

/// <summary>Marks a hint template that shows the answer on a card rather than playing the level through, so the
/// hint offer can say which of the two it sells.</summary>
public sealed class AnswerCard : Component
{
}
