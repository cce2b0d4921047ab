using Tessaline.Platform;

namespace Tessaline;

/// <summary>One level of the pause panel's grid: shows the level's number and status, and opens it when
/// it is open.</summary>
public sealed class GamesBtnLevel : Component
{
    public const string SpritePass = "ui/img_level_pass";
    public const string SpriteUnlock = "ui/img_level_unlock";

    public Image imgButton = null!;
    public Label mTextLevel = null!;
    public Image imgStatus = null!;
    public int inB;
    public bool isActive = true;

    public void setLevel(int inL) => inB = inL;

    protected override void OnStart()
    {
        int status = ControlData.mData!.getLevelStatus(inB);
        mTextLevel.Text = inB.ToString("00");
        if (status == ControlGames.LV_WIN)
        {
            imgStatus.Sprite = Game.Content.LoadSprite(SpritePass);
            imgButton.Sprite = Game.Content.LoadSprite(SpriteUnlock);
        }
        else if (status == ControlGames.LV_PLAY) imgStatus.GameObject.SetActive(false);
        else
        {
            isActive = false;
            // A locked level offers nothing to point at or to reach with the keys.
            GetComponent<Button>()?.Interactable = false;
        }
    }

    public void btnLevel()
    {
        if (!isActive || !ControlScene.CanSwitch) return;
        Catalogue.EndPreview();
        ControlGames.mLevel = inB;
        ControlScene.mControl?.sendSceneGames();
    }
}
