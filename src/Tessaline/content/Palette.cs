using Tessaline.Platform;

namespace Tessaline.Content;

/// <summary>The one palette of the game. Colours always come with a shape or a word as well.</summary>
public static class Palette
{
    public static readonly Color Background = Color.Hex("#1b2745");
    public static readonly Color BackgroundTop = Color.Hex("#2b3f73");
    public static readonly Color BackgroundBottom = Color.Hex("#141d36");
    public static readonly Color Ink = Color.Hex("#24304f");
    public static readonly Color InkSoft = Color.Hex("#6b7593");
    public static readonly Color Paper = Color.Hex("#fbf6ec");
    public static readonly Color PaperShade = Color.Hex("#e9e0cf");
    public static readonly Color White = Color.Hex("#ffffff");
    public static readonly Color Shadow = Color.Hex("#0b1226").WithAlpha(0.45f);
    public static readonly Color Dim = Color.Hex("#0b1226").WithAlpha(0.7f);
    public static readonly Color Orange = Color.Hex("#ff9f43");
    public static readonly Color OrangeDeep = Color.Hex("#e8771c");
    public static readonly Color Gold = Color.Hex("#ffd166");
    public static readonly Color GoldDeep = Color.Hex("#e0a526");
    public static readonly Color Teal = Color.Hex("#2ec4b6");
    public static readonly Color TealDeep = Color.Hex("#1a9488");
    public static readonly Color Coral = Color.Hex("#ef476f");
    public static readonly Color CoralDeep = Color.Hex("#c42e54");
    /// <summary>Only for "that was wrong": the flash of a wiped attempt.</summary>
    public static readonly Color Red = Color.Hex("#ff3b3b");
    public static readonly Color Violet = Color.Hex("#8e7dd6");
    public static readonly Color VioletDeep = Color.Hex("#6a58b8");
    public static readonly Color Sky = Color.Hex("#4cc9f0");
    public static readonly Color SkyDeep = Color.Hex("#2a9fc9");
    public static readonly Color Green = Color.Hex("#5fd17a");
    public static readonly Color GreenDeep = Color.Hex("#3aa457");
    public static readonly Color Grey = Color.Hex("#a4abbd");
    public static readonly Color GreyDeep = Color.Hex("#7c849a");
}

/// <summary>The type scale, in canvas units.</summary>
public static class TypeScale
{
    public const float Title = 150;
    public const float Headline = 76;
    public const float Button = 64;
    public const float Body = 48;
    /// <summary>The smallest type: in the smallest window (270 × 480, a quarter of the canvas) it is 12 pixels
    /// tall, and nothing is drawn smaller. Help lines and notes tell themselves from the body by colour.</summary>
    public const float Caption = 48;

    /// <summary>The size for text inside an element drawn at <paramref name="scale"/> (a small drawing on an answer
    /// card): <paramref name="size"/>, or larger where that would come out below the smallest type.</summary>
    public static float AtScale(float size, float scale) => MathF.Max(size, Caption / scale);
}
