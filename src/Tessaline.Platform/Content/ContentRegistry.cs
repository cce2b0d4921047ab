namespace Tessaline.Platform;

public sealed class ContentNotFoundException(string kind, string path)
    : Exception($"no {kind} is registered under '{path}'")
{
    public string Path { get; } = path;
}

/// <summary>Everything loadable by name: scene layouts, templates, sprites and sound clips. Sprites and
/// clips are made on first use and kept. A path is registered once: a second registration is a fault at
/// start-up, so two pieces of content can never silently fight over one path.</summary>
public sealed class ContentRegistry
{
    readonly Dictionary<string, Action<Game>> _scenes = new();
    readonly Dictionary<string, Action<GameObject>> _templates = new();
    readonly Dictionary<string, Func<Sprite>> _spriteFactories = new();
    readonly Dictionary<string, Sprite> _sprites = new();
    readonly Dictionary<string, Func<AudioClip>> _clipFactories = new();
    readonly Dictionary<string, AudioClip> _clips = new();

    public void Scene(string name, Action<Game> layout) => Add(_scenes, "scene", name, layout);
    public void Template(string path, Action<GameObject> build) => Add(_templates, "template", path, build);
    public void Sprite(string path, Func<Sprite> drawing) => Add(_spriteFactories, "sprite", path, drawing);
    public void Clip(string path, Func<AudioClip> synthesis) => Add(_clipFactories, "sound clip", path, synthesis);

    /// <summary>Swaps the builder of a template that is registered (tests use it to stand in for a stage).</summary>
    public void ReplaceTemplate(string path, Action<GameObject> build)
    {
        if (!_templates.ContainsKey(path)) throw new ContentNotFoundException("template", path);
        _templates[path] = build;
    }

    static void Add<T>(Dictionary<string, T> registered, string kind, string path, T content)
    {
        if (!registered.TryAdd(path, content)) throw new InvalidOperationException($"the {kind} '{path}' is registered twice");
    }

    public bool HasScene(string name) => _scenes.ContainsKey(name);
    public bool HasTemplate(string path) => _templates.ContainsKey(path);
    public bool HasSprite(string path) => _spriteFactories.ContainsKey(path);

    public IEnumerable<string> SpritePaths => _spriteFactories.Keys;
    public IEnumerable<string> ClipPaths => _clipFactories.Keys;

    internal Action<Game> SceneLayout(string name) =>
        _scenes.TryGetValue(name, out var layout) ? layout : throw new ContentNotFoundException("scene", name);

    internal Action<GameObject> TemplateBuilder(string path) =>
        _templates.TryGetValue(path, out var build) ? build : throw new ContentNotFoundException("template", path);

    public Sprite LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var sprite)) return sprite;
        if (!_spriteFactories.TryGetValue(path, out var factory)) throw new ContentNotFoundException("sprite", path);
        sprite = factory();
        _sprites[path] = sprite;
        return sprite;
    }

    public AudioClip LoadClip(string path)
    {
        if (_clips.TryGetValue(path, out var clip)) return clip;
        if (!_clipFactories.TryGetValue(path, out var factory)) throw new ContentNotFoundException("sound clip", path);
        clip = factory();
        _clips[path] = clip;
        return clip;
    }
}
