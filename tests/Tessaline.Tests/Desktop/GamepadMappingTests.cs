using Raylib_cs;
using Tessaline.Desktop;
using Tessaline.Platform;

namespace Tessaline.Tests;

public class GamepadMappingTests
{
    public static TheoryData<GamepadButton, string> Buttons => new()
    {
        { GamepadButton.LeftFaceUp, "Up" },
        { GamepadButton.LeftFaceDown, "Down" },
        { GamepadButton.LeftFaceLeft, "Left" },
        { GamepadButton.LeftFaceRight, "Right" },
        { GamepadButton.RightFaceDown, "Enter" },
        { GamepadButton.RightFaceRight, "back" },
        { GamepadButton.MiddleRight, "back" },
        { GamepadButton.LeftTrigger1, "ShiftTab" },
        { GamepadButton.RightTrigger1, "Tab" },
        { GamepadButton.RightFaceLeft, "Undo" },
        { GamepadButton.RightFaceUp, "nothing" },
        { GamepadButton.MiddleLeft, "nothing" },
        { GamepadButton.LeftTrigger2, "nothing" },
    };

    /// <summary>Each button presses the key a keyboard player would, and the poll asks about exactly those.</summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_presses_the_key_it_stands_for(GamepadButton button, string expected)
    {
        var press = GamepadMapping.ForButton(button);
        string got = press switch { null => "nothing", { Back: true } => "back", { } p => p.Key.ToString() };
        Assert.Equal(expected, got);
        Assert.Equal(press != null, GamepadMapping.MappedButtons.Contains(button));
    }

    /// <summary>The stick leans as the arrows point (raylib's y grows downwards); the larger axis wins, and a
    /// light touch inside the threshold is no press.</summary>
    [Theory]
    [InlineData(0f, 0f, null)]
    [InlineData(0.49f, -0.49f, null)]
    [InlineData(-0.8f, 0.1f, Key.Left)]
    [InlineData(0.5f, 0f, Key.Right)]
    [InlineData(0.3f, -0.9f, Key.Up)]
    [InlineData(-0.6f, 0.7f, Key.Down)]
    [InlineData(0.7f, 0.7f, Key.Right)]
    public void The_stick_leans_as_an_arrow_key(float x, float y, Key? expected) =>
        Assert.Equal(expected, GamepadMapping.ForStick(x, y));
}
