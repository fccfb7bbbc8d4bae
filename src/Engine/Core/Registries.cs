/*
 * Keeps one set per requested type, so repeated queries need no walk over the scene. Get fills a
 * new set from existing objects, and Lifecycle then reports each component added or finished.
 */
namespace Engine.Core;

/// <summary>Typed sets of live components, made on first request and kept up to date.</summary>
internal sealed class Registries(World world)
{
    private readonly Dictionary<Type, IComponentSet> sets = [];

    public ComponentSet<T> Get<T>() where T : class
    {
        if (sets.TryGetValue(typeof(T), out var existing))
        {
            return (ComponentSet<T>)existing;
        }

        var set = new ComponentSet<T>();
        IComponentSet untyped = set;
        foreach (var o in world.AllObjects())
        {
            foreach (var c in o.Components)
            {
                if (!c.IsDestroyed && untyped.Accepts(c))
                {
                    untyped.Add(c);
                }
            }
        }

        sets[typeof(T)] = set;
        return set;
    }

    public void Add(Component component)
    {
        foreach (var set in sets.Values)
        {
            // One component can join several sets, for example those for its own class and for
            // Behaviour.
            if (set.Accepts(component))
            {
                set.Add(component);
            }
        }
    }

    public void Remove(Component component)
    {
        foreach (var set in sets.Values)
        {
            // Needs no Accepts test, since a set ignores components it does not hold.
            set.Remove(component);
        }
    }
}
