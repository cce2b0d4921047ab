using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>A one-scene game built by the test, and the plain elements its scenes are made of.</summary>
static class InterfaceFixture
{
    sealed class Definition(Action<Game> scene) : IGameDefinition
    {
        public string FirstScene => "Board";
        public string Glyphs => "";
        public void Register(ContentRegistry content) => content.Scene("Board", scene);
        public void Boot(Game game) { }
    }

    public static HeadlessHost Start(Action<Game> scene, bool sleepsWhenStill = false) =>
        HeadlessHost.Start(new Definition(scene), Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N")),
            sleepsWhenStill: sleepsWhenStill);

    public static GameObject Element(GameObject parent, string name, Vec2 position, Vec2 size, bool takesInput = true)
    {
        var obj = parent.AddChild(name);
        obj.Rect.AnchoredPosition = position;
        obj.Rect.Size = size;
        obj.AddComponent<Image>().RaycastTarget = takesInput;
        return obj;
    }

    /// <summary>A scroll view "View" of <paramref name="size"/> at the parent's centre, and its content, hung from the
    /// view's top edge and <paramref name="contentHeight"/> tall.</summary>
    public static GameObject ScrollContent(GameObject parent, Vec2 size, float contentHeight, out ScrollView view)
    {
        var viewport = Element(parent, "View", Vec2.Zero, size);
        view = viewport.AddComponent<ScrollView>();
        var content = viewport.AddChild("Content");
        content.Rect.Anchor = new Vec2(0.5f, 1);
        content.Rect.Pivot = new Vec2(0.5f, 1);
        content.Rect.Size = new Vec2(size.X, contentHeight);
        view.Content = content.Rect;
        return content;
    }

    public static GameObject Canvas(Game game)
    {
        var canvas = game.CreateObject("Canvas");
        canvas.Rect.Size = new Vec2(CanvasUnits.Width, CanvasUnits.Height);
        return canvas;
    }
}
