using Tessaline.Platform;
using static Tessaline.Content.Draw;

namespace Tessaline.Content;

/// <summary>The memory pairs: sixteen cards, eight pictures. The stage deals them afresh each time it is
/// built; the guided stage keeps one deal and turns the pairs one after another.</summary>
public static class MemoryTemplates
{
    const int Columns = 4;
    const int Cards = 2 * MemorySprites.Faces;

    /// <summary>The guided stage's deal, row by row from the top.</summary>
    public static readonly int[] GuidedDeal = [0, 3, 5, 1, 6, 2, 7, 4, 1, 4, 0, 6, 5, 7, 3, 2];

    public static readonly StageFamily Family = new("Memory pairs", MemorySprites.Register,
    [
        new(26, "", BuildStage, (root, _) => BuildGuided(root, GuidedDeal)) { Caption = "Find all pairs: a miss turns all cards back" },
    ]);

    /// <summary>The guided taps on the guided deal.</summary>
    public static int[] GuidedScript() => ScriptOf(GuidedDeal);

    /// <summary>The taps that turn each picture's two cards in turn, from picture 0 up.</summary>
    static int[] ScriptOf(int[] deal) =>
        [.. Enumerable.Range(0, MemorySprites.Faces).SelectMany(id => Enumerable.Range(0, Cards).Where(card => deal[card] == id))];

    static void BuildStage(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS26>();
        Table(root, stage, MemoryPuzzle.Deal(root.Game.Random, MemorySprites.Faces));
    }

    static void BuildGuided(GameObject root, int[] deal)
    {
        StageKit.Caption(root, "Turn the cards the hand shows, two by two");
        var guide = root.AddComponent<GH26>();
        Table(root, guide, deal);
        guide.arrTuButton = [.. ScriptOf(deal)];
    }

    static void Table(GameObject root, GS26 stage, int[] deal)
    {
        stage.arrValue = [.. deal];
        for (int i = 0; i < deal.Length; i++)
        {
            int card = i;
            var image = Ui.Picture(root, "Card" + i, GS26Obj.BackPath, P(-345 + 230 * (i % Columns), 440 - 290 * (i / Columns)), takesInput: true);
            Ui.Picture(image.GameObject, "Shine", MemorySprites.Shine, Vec2.Zero).GameObject.AddComponent<WinReveal>();
            image.GameObject.AddComponent<Button>().OnClick(() => stage.btnGames(card));
            image.GameObject.AddComponent<GS26Obj>();
            stage.arrImage.Add(image);
        }
    }
}
