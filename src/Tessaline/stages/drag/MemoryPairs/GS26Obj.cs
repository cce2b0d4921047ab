using Tessaline.Platform;

namespace Tessaline;

/// <summary>A memory card. It flips by narrowing its horizontal scale to nothing, changing its picture and
/// widening again, each half in about a sixth of a second.</summary>
public sealed class GS26Obj : Component, IAnimating
{
    public readonly int INS_BG;
    public readonly int INS_BG_SUB;
    public readonly int INS_BG_ADD;
    public readonly int INS_ITEM;
    public readonly int INS_ITEM_SUB;
    public readonly int INS_ITEM_ADD;

    public const string BackPath = "I/26_00";

    /// <summary>Seconds before a card still without a picture id asks again.</summary>
    public const float LoadRetry = 0.3f;

    public int inID = -1;
    public bool isOpenForever;
    public bool isUpdate;
    public float mRatio;
    public int inS;
    public Sprite mS_Bg = null!;
    public Sprite mS_Sel = null!;
    public RectTransform mRT = null!;

    Image _image = null!;

    public GS26Obj()
    {
        INS_BG = 0;
        INS_BG_SUB = 1;
        INS_BG_ADD = 2;
        INS_ITEM = 3;
        INS_ITEM_SUB = 5;
        INS_ITEM_ADD = 4;
    }

    public static string FacePath(int id) => "I/26_" + id;

    protected override void OnCreate()
    {
        mRatio = 6;
        inS = INS_BG;
        _image = GameObject.RequireComponent<Image>();
        mLoadImg();
        mRT = Rect;
    }

    public void mLoadImg()
    {
        if (inID < 0)
        {
            Game.Scheduler.Invoke(this, nameof(mLoadImg), LoadRetry, mLoadImg);
            return;
        }
        mS_Bg = Game.Content.LoadSprite(BackPath);
        mS_Sel = Game.Content.LoadSprite(FacePath(inID));
    }

    public void setOpenTrue()
    {
        if (isOpenForever) return;
        isUpdate = true;
        inS = INS_BG_SUB;
    }

    public void setOpenForever()
    {
        isOpenForever = true;
        isUpdate = true;
        inS = INS_BG_SUB;
    }

    public void setClose()
    {
        if (isOpenForever || inS != INS_ITEM) return;
        isUpdate = true;
        inS = INS_ITEM_SUB;
    }

    /// <summary>Lies as <paramref name="face"/> says at once, with the pictures of its id: no flip under way.</summary>
    public void Lay(CardFace face)
    {
        isUpdate = false;
        isOpenForever = face == CardFace.OpenForGood;
        inS = face == CardFace.Down ? INS_BG : INS_ITEM;
        if (_image == null) return;
        mLoadImg();
        _image.Sprite = face == CardFace.Down ? mS_Bg : mS_Sel;
        SetWidth(1);
    }

    public bool isCanOpen() => !isOpenForever && inS == INS_BG;

    public bool isWin() => isOpenForever || inS == INS_ITEM;

    public float NextStepIn => isUpdate ? 0 : Stillness.Never;

    protected override void OnUpdate()
    {
        if (!isUpdate) return;
        float step = Game.Time.DeltaTime * mRatio;
        float s = mRT.Scale.X;
        if (inS == INS_BG_SUB) Narrow(s - step, INS_ITEM_ADD, mS_Sel);
        else if (inS == INS_ITEM_SUB) Narrow(s - step, INS_BG_ADD, mS_Bg);
        else if (inS == INS_ITEM_ADD) Widen(s + step, INS_ITEM);
        else if (inS == INS_BG_ADD) Widen(s + step, INS_BG);
    }

    /// <summary>Past the edge the picture changes and the card starts to widen; the scale is left for that frame.</summary>
    void Narrow(float s, int widening, Sprite picture)
    {
        if (s < 0)
        {
            inS = widening;
            _image.Sprite = picture;
            return;
        }
        SetWidth(s);
    }

    /// <summary>At full width the card rests, face up or face down.</summary>
    void Widen(float s, int resting)
    {
        if (s > 1)
        {
            s = 1;
            inS = resting;
            isUpdate = false;
        }
        SetWidth(s);
    }

    void SetWidth(float s) => mRT.Scale = mRT.Scale with { X = s };
}
