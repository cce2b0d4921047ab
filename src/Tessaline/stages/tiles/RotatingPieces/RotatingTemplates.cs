using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.RotatingSprites;

namespace Tessaline.Content;

/// <summary>Templates of the turning pieces: two discs for stage 28 and its guided stage, three for stages 22
/// (level 24) and 46, four for stage 53, with answer cards for the three that have no guided stage. The
/// colours are given spot by spot along the row: the first disc's quarters left, top, right, bottom, then
/// each next disc's top, right and bottom (its left being the spot it shares with the disc before).</summary>
public static class RotatingTemplates
{
    const string Caption = "Turn the discs: each shape into its frame";
    const string Help = "Tap a disc: a quarter turn anticlockwise";
    const string Why = "Each tap turns a disc a quarter\nanticlockwise; the shape they share\ngoes with the disc that turns.";

    /// <summary>Degrees a second: a quarter turn takes 0.3 s.</summary>
    public const float TurnSpeed = 300;

    /// <summary>A row of discs: how many, how they are drawn, the colours spot by spot at the start and in the
    /// answer (negative for a spot that takes any), the taps of its answer card or guided script, and its wheel.</summary>
    public sealed record Chain(int Pieces, float Reach, float Radius, float QuarterWidth, int[] Start, int[] Answer, int[] Solution, int WheelStage)
    {
        /// <summary>The row at its start, as the back end holds it.</summary>
        public RotatingState State => new(Pieces, Start, Answer);
    }

    public static readonly Chain TwoDiscs = new(2, 170, 255, 110,
        [2, 1, 1, 0, 3, 0, 2], [3, 0, 1, 1, 2, 0, 2], [0, 1, 0, 1, 0], 28);

    public static readonly Chain ThreeEasy = new(3, 125, 190, 84,
        [0, 1, 1, 3, 0, 1, 0, 3, 2, 2], [0, 1, 3, 3, 0, 1, 0, 2, 2, 1], [2, 1, 1], 46);

    public static readonly Chain ThreeDiscs = new(3, 125, 190, 84,
        [2, 2, 3, 1, 0, 0, 3, 1, 0, 1], [0, 3, 2, 2, 3, 0, 1, 1, 0, 1], [1, 1, 0, 1, 0], 46);

    public static readonly Chain FourDiscs = new(4, 95, 145, 66,
        [2, 2, 1, 2, 1, 3, 0, 3, 3, 0, 1, 0, 4], [2, 1, 3, 1, 0, 2, 2, 3, 3, 0, 1, 0, 4], [0, 0, 1, 0, 1], 53);

    static readonly Vec2 ChainAt = P(0, 120);

    public static readonly StageFamily Family = new("Turning discs", RegisterDrawings,
    [
        WithCard<GS46>(22, ThreeEasy),
        new(28, "2 discs", (root, row) => Stage<GS28>(root, row, TwoDiscs), GuidedTwoDiscs)
            { Caption = Caption, Help = Help, Picture = Wheel(TwoDiscs.WheelStage) },
        WithCard<GS46>(46, ThreeDiscs),
        WithCard<GS53>(53, FourDiscs),
    ]);

    /// <summary>The row of a board whose hint is its answer card: the taps of its solution and why.</summary>
    static StageRow WithCard<T>(int stage, Chain chain) where T : TurningChainStage, new() =>
        new(stage, chain.Pieces + " discs", (root, row) => Stage<T>(root, row, chain), (root, row) => Card(root, row, chain))
        {
            Caption = Caption,
            Help = Help,
            Answer = new("Tap " + string.Join(", ", chain.Solution.Select(k => k + 1)), Why),
            Picture = Wheel(chain.WheelStage),
        };

    /// <summary>The discs of each size, drawn once for every board of that size.</summary>
    static void RegisterDrawings(ContentRegistry content)
    {
        RotatingSprites.Register(content);
        foreach (var chain in (Chain[])[TwoDiscs, ThreeDiscs, FourDiscs])
            RotatingSprites.RegisterWheel(content, chain.WheelStage, chain.Radius, chain.Reach);
    }

    static void Stage<T>(GameObject root, StageRow row, Chain chain) where T : TurningChainStage, new()
    {
        var stage = root.AddComponent<T>();
        StageKit.Caption(root, row);
        stage.arrMove = Pieces(root, chain, stage.btnGames);
        StageKit.Help(root, row, P(0, -470));
    }

    static void GuidedTwoDiscs(GameObject root, StageRow row)
    {
        var guide = root.AddComponent<GH28>();
        StageKit.Caption(root, "Tap the discs the hand shows");
        guide.arrMove = Pieces(root, TwoDiscs, guide.btnGames);
        guide.arrTuList = [.. TwoDiscs.Solution];
    }

    /// <summary>The discs, each a button passing its index, with its quarters placed clockwise from the left
    /// (0 left, 1 top, 2 right, 3 bottom) and its number on the hub, over the glows of a won stage; then the
    /// frames above them.</summary>
    static List<GS28Move> Pieces(GameObject root, Chain chain, Action<int> touch)
    {
        var row = Ui.Node(root, "Chain", ChainAt, Vec2.Zero);
        // The discs overlap, so every glow goes in before the first disc.
        for (int k = 0; k < chain.Pieces; k++)
            StageKit.WinGlow(row, "Glow" + k, Centre(chain, k), P(2 * chain.Radius, 2 * chain.Radius), round: true);
        var pieces = new List<GS28Move>();
        for (int k = 0; k < chain.Pieces; k++)
        {
            int piece = k;
            var disc = Ui.Picture(row, "Piece" + k, Wheel(chain.WheelStage), Centre(chain, k), takesInput: true).GameObject;
            disc.AddComponent<Button>().OnClick(() => touch(piece));
            var move = disc.AddComponent<GS28Move>();
            move.mSpeed = TurnSpeed;
            for (int j = 0; j < RotatingRules.Quarters; j++)
            {
                int colour = chain.Start[RotatingRules.Spot(k, j)];
                move.arrImg.Add(Ui.Picture(disc, "Quarter" + j, Quarter(colour), QuarterAt(chain, j), P(chain.QuarterWidth, chain.QuarterWidth)));
                move.arrValue.Add(colour);
                move.arrAnswer.Add(chain.Answer[RotatingRules.Spot(k, j)]);
            }
            Ui.Text(disc, "Number", (k + 1).ToString(), P(0, 2), TypeScale.AtScale(chain.Radius * 0.24f, 1), Palette.White, chain.Radius * 0.4f);
            pieces.Add(move);
        }
        Frames(root, chain);
        return pieces;
    }

    /// <summary>A frame of the answer's shape over every spot that asks for one.</summary>
    static void Frames(GameObject root, Chain chain)
    {
        var frames = Ui.Node(root, "Frames", ChainAt, Vec2.Zero);
        float size = chain.QuarterWidth * FrameSize / QuarterSize;
        for (int k = 0; k < chain.Pieces; k++)
            for (int j = 0; j < RotatingRules.Quarters; j++)
            {
                int colour = chain.Answer[RotatingRules.Spot(k, j)];
                if (colour < 0 || (k > 0 && j == RotatingRules.Left)) continue;
                Ui.Picture(frames, $"Frame{RotatingRules.Spot(k, j)}", Frame(colour), Centre(chain, k) + QuarterAt(chain, j), P(size, size));
            }
    }

    static Vec2 Centre(Chain chain, int piece) => P((piece - (chain.Pieces - 1) / 2f) * 2 * chain.Reach, 0);

    static Vec2 QuarterAt(Chain chain, int quarter) => quarter switch
    {
        0 => P(-chain.Reach, 0),
        1 => P(0, chain.Reach),
        2 => P(chain.Reach, 0),
        _ => P(0, -chain.Reach),
    };

    /// <summary>The answer card: which discs to tap, and the row drawn solved.</summary>
    static void Card(GameObject root, StageRow row, Chain chain)
    {
        var card = StageKit.HintCard(root, row);
        float scale = 260f / (2 * chain.Radius);
        var solved = Ui.Node(card, "Solved", Vec2.Zero, Vec2.Zero);
        solved.Rect.Scale = new Vec3(scale, scale, 1);
        for (int k = 0; k < chain.Pieces; k++)
        {
            var disc = Ui.Picture(solved, "Piece" + k, Wheel(chain.WheelStage), Centre(chain, k)).GameObject;
            for (int j = 0; j < RotatingRules.Quarters; j++)
                Ui.Picture(disc, "Quarter" + j, Quarter(chain.Answer[RotatingRules.Spot(k, j)]), QuarterAt(chain, j), P(chain.QuarterWidth, chain.QuarterWidth));
            Ui.Text(disc, "Number", (k + 1).ToString(), P(0, 2), TypeScale.AtScale(chain.Radius * 0.24f, scale), Palette.White, chain.Radius * 0.4f);
        }
    }
}
