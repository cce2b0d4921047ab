using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>What the tests of wiped attempts read: the items shaking now, and a shake followed to its end.</summary>
public static class ShakeChecks
{
    public static List<GameObject> Shaking(GameRun run) =>
        [.. run.Game.FindAll<WrongShake>().Where(shake => shake.IsShaking).Select(shake => shake.GameObject)];

    /// <summary>Exactly <paramref name="items"/> shake, each swung sideways from where it stood; a shake later none
    /// shakes and each stands exactly at <paramref name="rest"/> again.</summary>
    public static void AssertShakeSettles(GameRun run, List<GameObject> items, List<Vec2> rest)
    {
        Assert.Equal(items.ToHashSet(), Shaking(run).ToHashSet());
        for (int i = 0; i < items.Count; i++)
        {
            var now = items[i].Rect.AnchoredPosition;
            Assert.True(MathF.Abs(now.X - rest[i].X) > WrongShake.Amplitude / 3, $"{items[i].Name} does not swing sideways");
            Assert.Equal(rest[i].Y, now.Y);
        }
        run.Host.StepSeconds(WrongShake.Seconds);
        Assert.Empty(Shaking(run));
        Assert.Equal(rest, items.Select(item => item.Rect.AnchoredPosition));
    }
}
