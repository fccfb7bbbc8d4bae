using System.Collections;

namespace Engine.Core;

/// <summary>
/// The live components of one type on an object, in order. A struct with a struct enumerator, so a
/// foreach over it allocates nothing; LINQ still works through <see cref="IEnumerable{T}"/>.
/// </summary>
public readonly struct ComponentsOf<T>(List<Component> components) : IEnumerable<T> where T : class
{
    public Enumerator GetEnumerator() => new(components);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<Component> components) : IEnumerator<T>
    {
        private int index = -1;

        public T Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            while (++index < components.Count)
            {
                if (components[index] is T match && !components[index].IsDestroyed)
                {
                    Current = match;
                    return true;
                }
            }

            return false;
        }

        public void Reset() => index = -1;

        public readonly void Dispose()
        {
        }
    }
}
