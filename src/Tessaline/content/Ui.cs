using Tessaline.Platform;

namespace Tessaline.Content;

/// <summary>Builders for the interface elements that the layouts share.</summary>
public static class Ui
{
    public static GameObject Canvas(Game game, string name = "Canvas")
    {
        var canvas = game.CreateObject(name);
        canvas.Rect.Size = new Vec2(CanvasUnits.Width, CanvasUnits.Height);
        return canvas;
    }

    public static GameObject Node(GameObject parent, string name, Vec2 position, Vec2 size)
    {
        var node = parent.AddChild(name);
        node.Rect.AnchoredPosition = position;
        node.Rect.Size = size;
        return node;
    }

    /// <summary>A picture at its drawing's native size, or stretched to <paramref name="size"/>.</summary>
    public static Image Picture(GameObject parent, string name, string sprite, Vec2 position, Vec2? size = null, bool takesInput = false) =>
        Picture(parent, name, parent.Game.Content.LoadSprite(sprite), position, size, takesInput);

    /// <summary>A picture of a drawing made for it rather than registered.</summary>
    public static Image Picture(GameObject parent, string name, Sprite sprite, Vec2 position, Vec2? size = null, bool takesInput = false)
    {
        var node = Node(parent, name, position, Vec2.Zero);
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = takesInput;
        if (size is { } s) node.Rect.Size = s;
        else image.SetNativeSize();
        return image;
    }

    /// <summary>A label as tall as <paramref name="text"/>'s lines with a little room; a text set later that has more
    /// lines needs its height set too (<see cref="TextHeight"/>).</summary>
    public static Label Text(GameObject parent, string name, string text, Vec2 position, float fontSize, Color color,
        float width = 960, TextAlign align = TextAlign.Center)
    {
        var node = Node(parent, name, position, new Vec2(width, TextHeight(fontSize, text.Count(c => c == '\n') + 1)));
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Align = align;
        return label;
    }

    /// <summary>The height of a label that holds <paramref name="lines"/> lines.</summary>
    public static float TextHeight(float fontSize, int lines) => fontSize * (1.4f + (lines - 1) * FontMetrics.LineSpacing);

    /// <summary>A button that grows while pressed and runs <paramref name="onClick"/> when tapped.</summary>
    public static Button Button(GameObject parent, string name, string sprite, Vec2 position, Action onClick)
    {
        var image = Picture(parent, name, sprite, position, takesInput: true);
        var node = image.GameObject;
        var button = node.AddComponent<Button>();
        button.OnClick(onClick);
        var grow = node.AddComponent<EffButton>();
        var trigger = node.AddComponent<PointerTrigger>();
        trigger.Down = _ => grow.btnPointDown();
        trigger.Up = _ => grow.btnPointUp();
        return button;
    }

    /// <summary>A button with a caption on its face.</summary>
    public static Button CaptionButton(GameObject parent, string name, string sprite, Vec2 position, string caption, Action onClick,
        float fontSize = TypeScale.Button)
    {
        var button = Button(parent, name, sprite, position, onClick);
        Text(button.GameObject, "Caption", caption, new Vec2(0, 7), fontSize, Palette.White, button.Rect.Size.X);
        return button;
    }

    /// <summary>Makes the back key press this button while it is shown.</summary>
    public static Button WithBackKey(this Button button)
    {
        button.GameObject.AddComponent<BackKey>();
        return button;
    }

    /// <summary>Makes the keyboard focus land on this button when it comes to the button's panel.</summary>
    public static Button WithFirstFocus(this Button button)
    {
        button.GameObject.AddComponent<FocusFirst>();
        return button;
    }

    /// <summary>A full-screen shade that blocks taps on what lies beneath.</summary>
    public static Image Shade(GameObject parent, string name = "Shade") =>
        Picture(parent, name, UiSprites.Dim, Vec2.Zero, new Vec2(CanvasUnits.Width, CanvasUnits.Height), takesInput: true);

    /// <summary>The black cover that fades the scene in.</summary>
    public static AniAppear FadeIn(GameObject canvas)
    {
        var cover = Picture(canvas, "FadeIn", UiSprites.Cover, Vec2.Zero, new Vec2(CanvasUnits.Width, CanvasUnits.Height));
        cover.Color = Color.Black;
        return cover.GameObject.AddComponent<AniAppear>();
    }

    /// <summary>A scene's canvas with the backdrop drawn first.</summary>
    public static GameObject Screen(Game game)
    {
        var canvas = Canvas(game);
        Picture(canvas, "Background", UiSprites.Background, Vec2.Zero);
        return canvas;
    }

    /// <summary>A paper card that slides in whenever it is shown.</summary>
    public static GameObject DialogCard(GameObject parent, Vec2 position)
    {
        var card = Picture(parent, "Card", UiSprites.Card, position).GameObject;
        card.AddComponent<EffDialog>();
        return card;
    }
}
