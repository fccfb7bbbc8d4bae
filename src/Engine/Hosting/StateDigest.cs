using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// A short fingerprint of what the world holds now: every object's name, whether it is shown, where it
/// stands, its colour and what its text says, with the scene and the time scale. Two runs that agree on it every
/// second went the same way; the first second they differ says where to look.
/// </summary>
public static class StateDigest
{
    public static ulong Of(World world)
    {
        var hash = new Fnv();
        hash.Add(world.Scenes.ActiveSceneName);
        hash.Add(world.Clock.TimeScale);
        foreach (var o in world.AllObjects())
        {
            hash.Add(o.Name);
            hash.Add(o.ActiveInHierarchy ? 1 : 0);
            var t = o.Transform;
            hash.Add(t.LocalPosition);
            hash.Add(t.LocalEulerAngles);
            hash.Add(t.LocalScale);
            if (o.GetComponent<SpriteRenderer>() is { } sprite)
            {
                hash.Add(sprite.Color);
            }

            if (o.GetComponent<Graphic>() is { } graphic)
            {
                hash.Add(graphic.Color);
            }

            if (o.GetComponent<TextLabel>() is { } label)
            {
                hash.Add(label.Text);
            }
        }

        return hash.Value;
    }

    /// <summary>FNV-1a over exact bits: a float that differs in its last bit changes the digest.</summary>
    private struct Fnv()
    {
        public ulong Value { get; private set; } = 14695981039346656037UL;

        public void Add(int value)
        {
            for (var i = 0; i < 4; i++)
            {
                Value = unchecked((Value ^ (byte)(value >> (8 * i))) * 1099511628211UL);
            }
        }

        public void Add(float value) => Add(BitConverter.SingleToInt32Bits(value));

        public void Add(Vector3 v)
        {
            Add(v.X);
            Add(v.Y);
            Add(v.Z);
        }

        public void Add(Color c)
        {
            Add(c.R);
            Add(c.G);
            Add(c.B);
            Add(c.A);
        }

        public void Add(string text)
        {
            Add(text.Length);
            foreach (var c in text)
            {
                Add(c);
            }
        }
    }
}
