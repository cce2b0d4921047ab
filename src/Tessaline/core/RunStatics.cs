using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tessaline;

/// <summary>The game keeps its run in statics, as one process would. Every static field of the game that code can
/// assign is found here, with the value it holds when the first game of the process boots (its declared value:
/// nothing of the game has run yet), and every new game writes those values back. So no run sees what an earlier
/// one left, and a static added later is covered without being listed anywhere.</summary>
static class RunStatics
{
    static readonly (FieldInfo Field, object? Declared)[] Fields = FindAll();

    public static void Reset()
    {
        foreach (var (field, declared) in Fields) field.SetValue(null, declared);
    }

    // A trimmed build (the native one) would drop the types and fields this walk looks for, and the walk would
    // find nothing without a word: Tessaline.Desktop keeps the whole game assembly (TrimmerRootAssembly), and a
    // walk that finds no static at all stops the boot instead.
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "the game assembly is kept whole wherever it is trimmed")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "the game assembly is kept whole wherever it is trimmed")]
    static (FieldInfo, object?)[] FindAll()
    {
        (FieldInfo, object?)[] found =
        [
            .. from type in typeof(RunStatics).Assembly.GetTypes()
               where !type.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false) && !type.ContainsGenericParameters
               from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
               where !field.IsInitOnly && !field.IsLiteral
               select (field, Declared(field)),
        ];
        return found.Length > 0
            ? found
            : throw new InvalidOperationException("no static field of the game can be found: a trimmed build must keep the game assembly whole");
    }

    // A value, a string or nothing can be written back as it was declared; a shared object cannot, because a
    // run may have changed what is inside it.
    static object? Declared(FieldInfo field)
    {
        object? value = field.GetValue(null);
        if (value is null or string || value.GetType().IsValueType) return value;
        throw new InvalidOperationException(
            $"{field.DeclaringType}.{field.Name} starts as a shared {value.GetType().Name} that one run could change for the next: " +
            "make the field readonly, or start it as null and make the object when the run needs it");
    }
}
