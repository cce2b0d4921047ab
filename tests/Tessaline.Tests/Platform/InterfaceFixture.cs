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

    public static HeadlessHost Start(Action<Game> scene) =>
        HeadlessHost.Start(new Definition(scene), Path.Combine(Path.GetTempPath(), "tessaline-tests", Guid.NewGuid().ToString("N")));

    public static GameObject Element(GameObject parent, string name, Vec2 position, Vec2 size, bool takesInput = true)
    {
        var obj = parent.AddChild(name);
        obj.Rect.AnchoredPosition = position;
        obj.Rect.Size = size;
        obj.AddComponent<Image>().RaycastTarget = takesInput;
        return obj;
    }

    public static GameObject Canvas(Game game)
    {
        var canvas = game.CreateObject("Canvas");
        canvas.Rect.Size = new Vec2(CanvasUnits.Width, CanvasUnits.Height);
        return canvas;
    }
}
