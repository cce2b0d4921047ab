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
    readonly Sprite[] _colours = new Sprite[Content.RotatingSprites.ColourCount];

    protected override void OnCreate()
    {
        isUpdateRotated = false;
        inAngle = 0;
        for (int c = 0; c < _colours.Length; c++) _colours[c] = Game.Content.LoadSprite(Content.RotatingSprites.Quarter(c));
    }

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
        for (int k = 0; k < arrImg.Count; k++) arrImg[k].Sprite = _colours[arrValue[k]];
    }

    public void setColor(int inB, int inC)
    {
        arrValue[inB] = inC;
        arrImg[inB].Sprite = _colours[inC];
        arrImg[inB].GameObject.SetActive(true);
    }

    public void setHiddenItem(int mValue) => arrImg[mValue].GameObject.SetActive(false);

    public bool isWin() => RotatingRules.Matches(arrValue, arrAnswer);
}
