using Tessaline.Platform;

namespace Tessaline;

/// <summary>The hint offer: 45 coins to watch the level solved or to see its answer, whichever its hint is, or the
/// coins panel when the balance is short. A level whose hint is not written yet is offered nothing, so nothing is
/// sold that cannot be given.</summary>
public sealed class GameHint : Component
{
    public const int Price = 45;
    public const string NoHintYet = "No hint for this level yet.";
    public const string GuidedOffer = "Watch this level solved,\nstep by step.";
    public const string AnswerOffer = "See the answer,\nand why it is right.";

    public GameObject mPanelCoins = null!;
    /// <summary>What the hint shows; for a level without one, that there is none yet.</summary>
    public Label mTextOffer = null!;
    public GameObject mBtnBuy = null!;
    /// <summary>Stands in for the buy button when there is no hint to sell: it only closes the offer.</summary>
    public GameObject mBtnNoHint = null!;

    /// <summary>Whether the current level has a hint to give.</summary>
    public bool HasHint => Game.Content.HasTemplate(SceneHints.TemplatePath(ControlGames.mLevel));

    /// <summary>Runs when the offer is first shown, so only a player who asks for a hint pays for finding out which
    /// kind it is.</summary>
    protected override void OnCreate()
    {
        if (HasHint)
        {
            mTextOffer.Text = SceneHints.ShowsAnswerCard(Game, ControlGames.mLevel) ? AnswerOffer : GuidedOffer;
            return;
        }
        mTextOffer.Text = NoHintYet;
        mBtnBuy.SetActive(false);
        mBtnNoHint.SetActive(true);
    }

    public void buttonHint()
    {
        if (!HasHint) return;
        if (ControlData.inCoin < Price)
        {
            GameCoins.Open(mPanelCoins, afterFailedPurchase: true);
            GameObject.SetActive(false);
            return;
        }
        if (!ControlScene.CanSwitch) return;
        ControlData.mData!.addCoins(-Price);
        ControlData.mData.setLvHint(ControlGames.mLevel);
        ControlScene.mControl?.sendScene(SceneNames.Hints);
    }

    public void buttonCloseHint() => GameObject.SetActive(false);
}
