using Tessaline.Platform;

namespace Tessaline;

/// <summary>The "Reduce motion" switch, kept under its own key like the sound switches: on only at 1, off by
/// default. On, the runtime's reduced motion stops what moves for its own sake (twinkles, pulses, turning rays),
/// and the wrong-move shake and the fireworks show as a flash.</summary>
public static class ControlMotion
{
    public const string TEXT_MOTION = "motion";

    /// <summary>At boot, after the stored values are brought into range.</summary>
    public static void loadMotion(Game game) => game.ReduceMotion = game.Store.GetInt(TEXT_MOTION, 0) == 1;

    public static void btnMotion(Game game)
    {
        game.ReduceMotion = !game.ReduceMotion;
        game.Store.SetInt(TEXT_MOTION, game.ReduceMotion ? 1 : 0);
        game.Store.Save();
    }
}
