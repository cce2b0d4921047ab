using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>What the tests of wiped attempts read: the items shaking now, and a shake followed to its end.</summary>
public static class ShakeChecks
{
    public static List<GameObject> Shaking(GameRun run) =>
        [.. run.Game.FindAll<WrongShake>().Where(shake => shake.IsShaking).Select(shake => shake.GameObject)];

    /// <summary>Exactly <paramref name="items"/> shake, each swung sideways from where it stood under a red flash;
    /// a shake later none shakes or flashes and each stands exactly at <paramref name="rest"/> again.</summary>
    public static void AssertShakeSettles(GameRun run, List<GameObject> items, List<Vec2> rest)
    {
        Assert.Equal(items.ToHashSet(), Shaking(run).ToHashSet());
        for (int i = 0; i < items.Count; i++)
        {
            var now = items[i].Rect.AnchoredPosition;
            Assert.True(MathF.Abs(now.X - rest[i].X) > WrongShake.Amplitude / 3, $"{items[i].Name} does not swing sideways");
            Assert.Equal(rest[i].Y, now.Y);
            Assert.True(IsFlashing(items[i]), $"{items[i].Name} does not flash red");
        }
        run.Host.StepSeconds(WrongShake.Seconds);
        Assert.Empty(Shaking(run));
        Assert.Equal(rest, items.Select(item => item.Rect.AnchoredPosition));
        Assert.DoesNotContain(items, IsFlashing);
    }

    /// <summary>Whether the item's picture is washed over in a strong red.</summary>
    public static bool IsFlashing(GameObject item)
    {
        var wash = item.RequireComponent<Image>().Wash;
        return wash.A > 0.3f && wash.R > 0.8f && wash.G < 0.5f && wash.B < 0.6f;
    }
}
