using System.Reflection;

namespace Game.Frame;

/// <summary>
/// The game keeps controllers and counters in static fields, as a new process starts them: at their
/// default values. Resetting them all returns the game to a fresh start (tests, a new world).
/// </summary>
public static class GameStatics
{
    private static readonly FieldInfo[] Fields = typeof(GameStatics).Assembly.GetTypes()
        .Where(t => !t.IsGenericTypeDefinition && t.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
        .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(f => !f.IsInitOnly && !f.IsLiteral && f.GetCustomAttribute<System.Runtime.CompilerServices.CompilerGeneratedAttribute>() is null)
        .ToArray();

    public static void Reset()
    {
        foreach (var f in Fields)
        {
            f.SetValue(null, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
        }
    }
}
