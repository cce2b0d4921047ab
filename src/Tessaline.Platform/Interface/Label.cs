namespace Tessaline.Platform;

public enum TextAlign { Left, Center, Right }

/// <summary>A text label centred vertically in its rectangle; '\n' starts a new line.</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 48;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool RaycastTarget { get; set; }
}
