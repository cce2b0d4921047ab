namespace Tessaline.Content;

/// <summary>The arrow boards the game ships, for their back end: stage 44's reaches three cells, stage 50's
/// across the whole board.</summary>
public static class DirectionPathBoards
{
    public static readonly DirectionPathBoard Small =
        DirectionPathBoard.Of(4, 4, DirectionPathTemplates.Directions, DirectionPathTemplates.SmallArrows, reach: 3);

    public static readonly DirectionPathBoard Big =
        DirectionPathBoard.Of(6, 6, DirectionPathTemplates.Directions, DirectionPathTemplates.BigArrows, reach: 6);
}
