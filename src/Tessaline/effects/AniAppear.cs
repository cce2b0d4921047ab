using Tessaline.Platform;

namespace Tessaline;

/// <summary>A black cover that fades out over a second and then removes itself.</summary>
public sealed class AniAppear : Component, IAnimating
{
    public Image mImage = null!;
    public float anpha;

    protected override void OnCreate()
    {
        mImage = GameObject.RequireComponent<Image>();
        anpha = 1;
    }

    /// <summary>It fades until it removes itself.</summary>
    public float NextStepIn => 0;

    protected override void OnUpdate()
    {
        anpha -= Game.Time.DeltaTime;
        if (anpha < 0)
        {
            Game.Destroy(GameObject);
            return;
        }
        mImage.Color = Color.Black.WithAlpha(anpha);
    }
}
