namespace Tessaline.Content;

/// <summary>The tour board the game ships, for its back end.</summary>
public static class JumpTourBoards
{
    public static readonly JumpTourBoard Knight = new(JumpTourTemplates.Width, JumpTourTemplates.Width, JumpTourTemplates.KnightJumps);
}
