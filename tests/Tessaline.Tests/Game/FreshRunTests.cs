using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Tessaline.Platform;

namespace Tessaline.Tests;

/// <summary>A new game must find every static of the game as a fresh process would, including the statics
/// that later stages add: the fields are found by reflection, so a new one is covered without an edit here.</summary>
public class FreshRunTests
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The game with its own content and boot, but an empty first scene: what Boot leaves is read before
    /// anything of the game runs.</summary>
    sealed class BootProbe(IGameDefinition game, Action afterBoot) : IGameDefinition
    {
        public string FirstScene => "Probe";
        public string Glyphs => game.Glyphs;
        public void Register(ContentRegistry content)
        {
            game.Register(content);
            content.Scene("Probe", _ => { });
        }
        public void Boot(Game g)
        {
            game.Boot(g);
            afterBoot();
        }
    }

    /// <summary>Every static field that code can assign, outside the compiler's own caches.</summary>
    static List<FieldInfo> MutableStatics(Assembly assembly) =>
    [
        .. from type in assembly.GetTypes()
           where !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && !type.ContainsGenericParameters
           from field in type.GetFields(Statics)
           where !field.IsInitOnly && !field.IsLiteral
           select field,
    ];

    static string Key(FieldInfo field) => field.DeclaringType!.FullName + "." + field.Name;

    static string Describe(object? value) => value switch
    {
        null => "null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        string or bool => value.ToString()!,
        _ => "a " + value.GetType().FullName,
    };

    /// <summary>What each field holds in a process that has run nothing: a second copy of the game's assembly.</summary>
    static Dictionary<string, string> FreshProcessValues()
    {
        var context = new AssemblyLoadContext("fresh process", isCollectible: true);
        try
        {
            var copy = context.LoadFromAssemblyPath(typeof(TessalineGame).Assembly.Location);
            return MutableStatics(copy).ToDictionary(Key, field => Describe(field.GetValue(null)));
        }
        finally
        {
            context.Unload();
        }
    }

    /// <summary>A value the field cannot hold at the start of a run.</summary>
    static object? LeftOver(FieldInfo field)
    {
        var type = field.FieldType;
        object? now = field.GetValue(null);
        if (type == typeof(bool)) return !(bool)now!;
        if (type == typeof(int)) return (int)now! + 1000;
        if (type == typeof(int?)) return ((int?)now ?? 0) + 1000;
        if (type == typeof(DateOnly?)) return ((DateOnly?)now ?? DateOnly.MinValue).AddDays(1000);
        if (type == typeof(long)) return (long)now! + 1000;
        if (type == typeof(float)) return (float)now! + 1000;
        if (type == typeof(double)) return (double)now! + 1000;
        if (type == typeof(string)) return now + " left over";
        if (type.IsEnum) return Enum.ToObject(type, Convert.ToInt64(now, CultureInfo.InvariantCulture) + 1);
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        if (type is { IsValueType: false, IsAbstract: false, IsInterface: false }) return RuntimeHelpers.GetUninitializedObject(type);
        throw new NotSupportedException($"{Key(field)}: give a {type.Name} a left-over value here");
    }

    [Fact]
    public void A_new_game_resets_every_mutable_static_of_the_game_to_what_a_fresh_process_holds()
    {
        var fields = MutableStatics(typeof(TessalineGame).Assembly);
        Assert.Contains(fields, f => Key(f) == "Tessaline.GameTouchTutorial.mGTT");
        Assert.Contains(fields, f => Key(f) == "Tessaline.ControlGames.mLevel");
        Assert.Contains(fields, f => Key(f) == "Tessaline.SceneShop.isSendGames");
        var fresh = FreshProcessValues();

        using (var earlier = new GameRun().ToMenu().PlayLevel(3))
        {
            foreach (var field in fields) field.SetValue(null, LeftOver(field));
        }
        var afterBoot = new Dictionary<string, string>();
        using var next = HeadlessHost.Start(new BootProbe(new TessalineGame(), () =>
        {
            foreach (var field in fields) afterBoot[Key(field)] = Describe(field.GetValue(null));
        }), GameRun.NewFolder());

        var leaked = fields.Select(Key).Where(key => afterBoot[key] != fresh[key]).Select(key => $"{key} = {afterBoot[key]}, fresh {fresh[key]}");
        Assert.Empty(leaked);
    }
}
