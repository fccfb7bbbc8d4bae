using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Desktop.Textures;

/// <summary>
/// The sprites a component keeps in its public fields and properties, alone or in lists and arrays,
/// to show later (an on and an off face, the looks of a pressed button): art a scene may need
/// without any renderer showing it yet.
/// </summary>
public static class SpriteFields
{
    private static readonly ConcurrentDictionary<Type, Func<object, object?>[]> Readers = new();

    public static IEnumerable<Sprite> Of(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        foreach (var read in Readers.GetOrAdd(component.GetType(), ReadersOf))
        {
            object? value;
            try
            {
                value = read(component);
            }
            catch (TargetInvocationException)
            {
                // A property that cannot be read now holds nothing to show.
                continue;
            }

            switch (value)
            {
                case Sprite sprite:
                    yield return sprite;
                    break;
                case IEnumerable list:
                    foreach (var item in list)
                    {
                        if (item is Sprite listed)
                        {
                            yield return listed;
                        }
                    }

                    break;
            }
        }
    }

    private static Func<object, object?>[] ReadersOf(Type type)
    {
        const BindingFlags publicFields = BindingFlags.Public | BindingFlags.Instance;
        var fields = type.GetFields(publicFields)
            .Where(f => HoldsSprites(f.FieldType))
            .Select(f => (Func<object, object?>)f.GetValue);
        var properties = type.GetProperties(publicFields)
            .Where(p => p.CanRead && p.GetIndexParameters().Length == 0 && HoldsSprites(p.PropertyType))
            .Select(p => (Func<object, object?>)p.GetValue);
        return [.. fields, .. properties];
    }

    private static bool HoldsSprites(Type type) =>
        type == typeof(Sprite) || typeof(IEnumerable<Sprite>).IsAssignableFrom(type);
}
