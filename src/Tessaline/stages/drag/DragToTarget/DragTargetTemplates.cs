using Tessaline.Platform;
using static Tessaline.Content.Draw;
using static Tessaline.Content.DragTargetSprites;

namespace Tessaline.Content;

/// <summary>The face puzzle of stage 21: five parts lie on a tray below an empty face that shows each part's
/// shadow where it belongs; its guided stage drags both eyes home.</summary>
public static class DragTargetTemplates
{
    static readonly Vec2 FaceAt = P(0, 190);

    /// <summary>A part: its drawing, its size, where it belongs and where it starts.</summary>
    sealed record Part(string Sprite, Vec2 Size, Vec2 Place, Vec2 Start);

    static readonly Part[] Parts =
    [
        new(Hat, HatSize, P(0, 510), P(-220, -440)),
        new(EyeOpen, EyeSize, P(-105, 250), P(250, -440)),
        new(EyeWink, EyeSize, P(105, 250), P(-350, -250)),
        new(Nose, NoseSize, P(0, 150), P(330, -240)),
        new(Mouth, MouthSize, P(0, 30), P(-20, -250)),
    ];

    /// <summary>The picture as the solver sees it, every piece where it starts.</summary>
    public static DragTargetState Start() => new([.. Parts.Select(p => p.Place)], [.. Parts.Select(p => p.Start)]);

    /// <summary>The guided picture: the pieces it drags at their starts, the rest in place; it drags them in this order.</summary>
    public static DragTargetState GuidedStart() =>
        new([.. Parts.Select(p => p.Place)], [.. Parts.Select((p, i) => GuidedOrder.Contains(i) ? p.Start : p.Place)]);

    /// <summary>The parts the guided stage drags, in order: the open eye, then the winking one.</summary>
    public static readonly int[] GuidedOrder = [1, 2];

    public static readonly StageFamily Family = new("Pieces on shadows", DragTargetSprites.Register,
    [
        new(21, "", BuildStage, (root, _) => BuildGuide(root, GuidedOrder))
        {
            Caption = "Put the face back together",
            Help = "Drag each piece onto its shadow",
        },
    ]);

    static readonly Color ShadowDark = Color.Black.WithAlpha(0.22f);
    /// <summary>A shadow whose piece lies close enough: a gold glow round it, which shows past the piece.</summary>
    static readonly Color ShadowLit = Palette.Gold.WithAlpha(0.6f);
    static readonly Halo ShadowGlow = new(Palette.Gold, 14);

    /// <summary>The face with a shadow of every part at its place.</summary>
    static (GameObject Face, Image[] Shadows) FaceWithShadows(GameObject root)
    {
        var face = Ui.Picture(root, "Face", Face, FaceAt).GameObject;
        var shadows = new Image[Parts.Length];
        for (int i = 0; i < Parts.Length; i++)
        {
            shadows[i] = Ui.Picture(root, "Shadow" + i, Parts[i].Sprite, Parts[i].Place, Parts[i].Size);
            shadows[i].Color = ShadowDark;
        }
        return (face, shadows);
    }

    static void BuildStage(GameObject root, StageRow row)
    {
        StageKit.Caption(root, row);
        var stage = root.AddComponent<GS21>();
        // Whole again, the face beams: it glows and its cheeks blush.
        var (face, shadows) = FaceWithShadows(root);
        StageKit.WinGlowUnder(face, round: true);
        Ui.Picture(face, "Blush", Blush, Vec2.Zero).GameObject.AddComponent<WinReveal>();
        StageKit.Help(root, row, P(0, -125));
        Ui.Picture(root, "Tray", Tray, P(0, -350));
        for (int i = 0; i < Parts.Length; i++)
        {
            int index = i;
            var image = Ui.Picture(root, "Piece" + i, Parts[i].Sprite, Parts[i].Place, Parts[i].Size, takesInput: true);
            var piece = image.GameObject.AddComponent<GS21Move>();
            piece.mPosBegin = Parts[i].Start;
            (piece.mShadow, piece.ShadowDark, piece.ShadowLit, piece.ShadowGlow) = (shadows[i], ShadowDark, ShadowLit, ShadowGlow);
            PieceEvents.Bind(piece, () => stage.processTouchEnter(index), () => stage.processTouchUp(index), stage.ReleaseWithoutDrag);
            stage.arrMove.Add(piece);
        }
    }

    /// <summary>The face with every part in place, the ones the demonstration drags (<paramref name="order"/>)
    /// last, so they pass over the rest; it picks them up from there.</summary>
    static void BuildGuide(GameObject root, int[] order)
    {
        StageKit.Caption(root, "Watch: each piece goes onto its shadow");
        var guide = root.AddComponent<GH21>();
        FaceWithShadows(root);
        for (int i = 0; i < Parts.Length; i++)
            if (!order.Contains(i)) PartInPlace(root, i);
        (guide.mImg0, guide.mImg1) = (PartInPlace(root, order[0]), PartInPlace(root, order[1]));
    }

    static Image PartInPlace(GameObject root, int part) => Ui.Picture(root, "Piece" + part, Parts[part].Sprite, Parts[part].Place, Parts[part].Size);
}
