using Tessaline.Platform;

namespace Tessaline;

/// <summary>A turning piece: four coloured quarters that turn a quarter counter-clockwise when started. It turns
/// visibly through 90°, then snaps back to 0° with its colours moved one place, which looks the same.</summary>
public sealed class GS28Move : Component, IAnimating
{
    public const string QuarterSprite = "i/28_";

    public List<Image> arrImg = [];
    public List<int> arrValue = [];
    /// <summary>The colour each quarter must show; negative for any.</summary>
    public List<int> arrAnswer = [];
    /// <summary>Degrees a second.</summary>
    public float mSpeed;
    public bool isUpdateRotated;
    public int inAngle;
    public float inAngleTarget;

    /// <summary>Each colour's sprite, loaded before the first turn: the frame a turn ends in allocates nothing.</summary>
    readonly Sprite?[] _colours = new Sprite?[Content.RotatingSprites.ColourCount];

    protected override void OnCreate()
    {
        isUpdateRotated = false;
        inAngle = 0;
        for (int c = 0; c < _colours.Length; c++) Colour(c);
    }

    /// <summary>A colour's sprite, loaded the first time it is needed: the stage may lay out its board before this
    /// piece's creation.</summary>
    Sprite Colour(int colour) => _colours[colour] ??= Game.Content.LoadSprite(Content.RotatingSprites.Quarter(colour));

    protected override void OnDestroy()
    {
        arrImg.Clear();
        arrValue.Clear();
        arrAnswer.Clear();
    }

    public float NextStepIn => isUpdateRotated ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (!isUpdateRotated) return;
        float a = (Rect.Rotation % 360 + 360) % 360 + Game.Time.DeltaTime * mSpeed;
        if (a > inAngleTarget)
        {
            isUpdateRotated = false;
            RotatingRules.Turn(arrValue);
            inAngle = 0;
            loadImage();
            a = 0;
        }
        Rect.Rotation = a;
    }

    public void setRotated()
    {
        if (isUpdateRotated) return;
        isUpdateRotated = true;
        inAngleTarget = inAngle * 90 + 90;
        inAngle++;
    }

    public void loadImage()
    {
        for (int k = 0; k < arrImg.Count; k++) arrImg[k].Sprite = Colour(arrValue[k]);
    }

    public void setColor(int inB, int inC)
    {
        arrValue[inB] = inC;
        arrImg[inB].Sprite = Colour(inC);
        arrImg[inB].GameObject.SetActive(true);
    }

    public void setHiddenItem(int mValue) => arrImg[mValue].GameObject.SetActive(false);

    /// <summary>At rest at 0°, every quarter shown in the colour of its spot along the row (<paramref name="spots"/>),
    /// this being piece <paramref name="piece"/>.</summary>
    public void Settle(IReadOnlyList<int> spots, int piece)
    {
        isUpdateRotated = false;
        inAngle = 0;
        Rect.Rotation = 0;
        for (int k = 0; k < arrValue.Count; k++) setColor(k, spots[RotatingRules.Spot(piece, k)]);
    }

    public bool isWin() => RotatingRules.Matches(arrValue, arrAnswer);
}
