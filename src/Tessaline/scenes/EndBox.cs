using Tessaline.Platform;

namespace Tessaline;

/// <summary>A decoration of the win scene that switches its animation to the celebrating state once
/// its delay has run out.</summary>
public sealed class EndBox : Component, IAnimating
{
    public const string Parameter = "m";

    public float timeUpdate;
    public Animator ani = null!;

    protected override void OnCreate() => ani = GameObject.RequireComponent<Animator>();

    public float NextStepIn => timeUpdate > 0 ? timeUpdate : Stillness.Never;

    protected override void OnUpdate()
    {
        if (timeUpdate <= 0) return;
        timeUpdate -= Game.Time.DeltaTime;
        if (timeUpdate > 0) return;
        ani.SetInteger(Parameter, 1);
        Game.Log.Info($"{GameObject.Name}: celebrating");
    }
}
